using System.Numerics;

namespace Ricochet.Engine.Physics;

/// <summary>The physics world of one engine (placeholder until the Aether wrapper lands).</summary>
public sealed class PhysicsWorld
{
    private readonly EngineContext context;

    internal PhysicsWorld(EngineContext context) => this.context = context;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    internal void Step(float dt) { _ = context; _ = dt; }

    internal void DeliverMessages() { }
}
