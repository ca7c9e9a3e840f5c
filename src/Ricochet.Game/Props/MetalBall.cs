using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Props;

/// <summary>A rolling steel ball: moving fast, it fires cannons, sets off bomb boxes, breaks ice and wooden boxes, frees hostages.</summary>
public sealed class MetalBall : Component
{
    public float FORCE_TO_TRIGGER_CANNON;

    private Rigidbody2D? body;

    protected override void Start() => body = GetComponent<Rigidbody2D>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!PropSpeed.Exceeds(body, FORCE_TO_TRIGGER_CANNON)) return;
        var other = collision.SceneObject;
        switch (other.Tag)
        {
            case GameTags.Canon:
                Canon.shootThroughBody(other);
                break;
            case GameTags.WoodenBox:
                other.GetComponent<WoodenBox>()?.breakBox();
                break;
            default:
                HeavyImpact.strike(other);
                break;
        }
    }
}
