using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Props;

/// <summary>A steel box: moving fast, it sets off bomb boxes, breaks ice and frees hostages (it never fires a cannon).</summary>
public sealed class MetalBox : Component
{
    public float FORCE_TO_TRIGGER_CANNON;

    private Rigidbody2D? body;

    protected override void Start() => body = GetComponent<Rigidbody2D>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (PropSpeed.Exceeds(body, FORCE_TO_TRIGGER_CANNON)) HeavyImpact.strike(collision.SceneObject);
    }
}
