using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;

namespace Ricochet.Game.Props;

/// <summary>A rolling steel ball: moving fast, it fires cannons, sets off bomb boxes, breaks ice and wooden boxes, frees hostages.</summary>
public sealed class MetalBall : Component
{
    public float FORCE_TO_TRIGGER_CANNON;

    private Rigidbody2D? body;

    protected override void Start() => body = GetComponent<Rigidbody2D>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.SceneObject;
        switch (other.Tag)
        {
            case "canon":
                if (Fast) other.Transform.Parent?.SceneObject.GetComponent<Canon>()?.shoot();
                break;
            case "bombBox":
                if (Fast) other.GetComponent<BombBox>()?.blow();
                break;
            case "iceCube":
                if (Fast) other.GetComponent<IceCube>()?.breakTheIce();
                break;
            case "woodenBox":
                if (Fast) other.GetComponent<WoodenBox>()?.breakBox();
                break;
            case "hostage":
                if (Fast) other.GetComponent<Hostage>()?.winAnimation();
                break;
        }
    }

    private bool Fast => PropSpeed.Exceeds(body, FORCE_TO_TRIGGER_CANNON);
}
