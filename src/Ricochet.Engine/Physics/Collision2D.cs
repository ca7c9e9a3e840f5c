namespace Ricochet.Engine.Physics;

/// <summary>A contact report delivered after a physics step (placeholder until the Aether wrapper lands).</summary>
public sealed class Collision2D
{
    public required Collider2D Collider { get; init; }
}
