using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Props;

/// <summary>A heavy plank (plain or with steel caps): moving fast, it sets off bomb boxes, breaks ice and frees hostages.</summary>
public sealed class WoodenBar : Component
{
    public float FORCE_TO_DESTROY_OBJECTS;

    private Rigidbody2D? body;

    protected override void Start() => body = GetComponent<Rigidbody2D>();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (PropSpeed.Exceeds(body, FORCE_TO_DESTROY_OBJECTS)) HeavyImpact.strike(collision.SceneObject);
    }
}
