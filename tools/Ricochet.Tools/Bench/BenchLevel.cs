using System.Numerics;

namespace Ricochet.Tools.Bench;

/// <summary>
/// A level-sized scene for the physics benchmark: walls and floor, five stacks of boxes, a bouncing projectile
/// and trigger zones on its path. The engine and the bare Aether world are both built from this one list.
/// </summary>
internal static class BenchLevel
{
    public const int Stacks = 5;
    public const int BoxesPerStack = 8;
    public const float BoxSize = 0.5f;
    public const float ShotRadius = 0.1f;
    public static readonly Vector2 ShotStart = new(-8f, 1f);
    public static readonly Vector2 ShotVelocity = new(18f, 7f);

    /// <summary>Static solids: centre and size (floor, ceiling, two walls, a ledge).</summary>
    public static readonly (Vector2 Centre, Vector2 Size)[] Solids =
    {
        (new Vector2(0f, -5.2f), new Vector2(19.2f, 0.4f)),
        (new Vector2(0f, 5.2f), new Vector2(19.2f, 0.4f)),
        (new Vector2(-9.4f, 0f), new Vector2(0.4f, 10.8f)),
        (new Vector2(9.4f, 0f), new Vector2(0.4f, 10.8f)),
        (new Vector2(-4f, -1f), new Vector2(3f, 0.3f)),
    };

    /// <summary>Trigger zones: centre and radius.</summary>
    public static readonly (Vector2 Centre, float Radius)[] Zones =
    {
        (new Vector2(-6f, 2f), 0.6f), (new Vector2(-2f, 3f), 0.6f), (new Vector2(2f, 3.5f), 0.6f),
        (new Vector2(6f, 2f), 0.6f), (new Vector2(0f, 0f), 0.8f), (new Vector2(-6f, -3f), 0.6f),
    };

    public static IEnumerable<Vector2> BoxCentres()
    {
        for (int s = 0; s < Stacks; s++)
            for (int i = 0; i < BoxesPerStack; i++)
                yield return new Vector2(1f + s * 1.5f, -5f + BoxSize * 0.5f + i * BoxSize);
    }

    public static int BodyCount => Solids.Length + Zones.Length + Stacks * BoxesPerStack + 1;
}
