using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;

namespace Ricochet.Game.Props;

/// <summary>A heavy plank (plain or with steel caps): moving fast, it sets off bomb boxes, breaks ice and frees hostages.</summary>
public sealed class WoodenBar : Component
{
    public float FORCE_TO_DESTROY_OBJECTS;

    private Rigidbody2D? body;

    protected override void Start() => body = GetComponent<Rigidbody2D>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.SceneObject;
        switch (other.Tag)
        {
            case "bombBox":
                if (PropSpeed.Exceeds(body, FORCE_TO_DESTROY_OBJECTS)) other.GetComponent<BombBox>()?.blow();
                break;
            case "iceCube":
                if (PropSpeed.Exceeds(body, FORCE_TO_DESTROY_OBJECTS)) other.GetComponent<IceCube>()?.breakTheIce();
                break;
            case "hostage":
                if (PropSpeed.Exceeds(body, FORCE_TO_DESTROY_OBJECTS)) other.GetComponent<Hostage>()?.winAnimation();
                break;
        }
    }
}
