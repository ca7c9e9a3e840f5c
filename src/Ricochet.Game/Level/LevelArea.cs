using System.Numerics;

namespace Ricochet.Game.Level;

/// <summary>The play field: 19.2 x 10.8 units round the origin, where the level camera looks.</summary>
public static class LevelArea
{
    public const float Width = 19.2f;
    public const float Height = 10.8f;

    /// <summary>How far past the edge of the field a projectile may go before it counts as gone.</summary>
    public const float Margin = 1.5f;

    public static bool Contains(Vector2 point) =>
        MathF.Abs(point.X) <= Width / 2f + Margin && MathF.Abs(point.Y) <= Height / 2f + Margin;
}
