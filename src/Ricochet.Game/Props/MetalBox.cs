using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;

namespace Ricochet.Game.Props;

/// <summary>A steel box: moving fast, it sets off bomb boxes, breaks ice and frees hostages (it never fires a cannon).</summary>
public sealed class MetalBox : Component
{
    public float FORCE_TO_TRIGGER_CANNON;

    private Rigidbody2D? body;

    protected override void Start() => body = GetComponent<Rigidbody2D>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.SceneObject;
        switch (other.Tag)
        {
            case "bombBox":
                if (PropSpeed.Exceeds(body, FORCE_TO_TRIGGER_CANNON)) other.GetComponent<BombBox>()?.blow();
                break;
            case "iceCube":
                if (PropSpeed.Exceeds(body, FORCE_TO_TRIGGER_CANNON)) other.GetComponent<IceCube>()?.breakTheIce();
                break;
            case "hostage":
                if (PropSpeed.Exceeds(body, FORCE_TO_TRIGGER_CANNON)) other.GetComponent<Hostage>()?.winAnimation();
                break;
        }
    }
}
