using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Combat;

/// <summary>
/// A thrown stick of dynamite. It flies as a plain body and explodes when its flight can no longer decide
/// anything; its blast, bounces and targets belong to combat.
/// </summary>
public sealed class PlayerDynamite : Component
{
    public float throwForce;
    public bool exploded;

    private Rigidbody2D? body;
    private readonly FlightWatch watch = new();

    private Rigidbody2D? Body => body ??= GetComponent<Rigidbody2D>();

    public void fly(Vector2 direction)
    {
        if (Body != null) Body.Velocity = direction.Normalized() * throwForce;
    }

    protected override void Update()
    {
        if (Body != null && watch.Expired(Transform.Position.XY(), Body.Velocity, Time.DeltaTime)) explode();
    }

    public void explode()
    {
        if (exploded) return;
        exploded = true;
        Destroy(SceneObject);
    }
}
