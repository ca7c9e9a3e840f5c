/*
 * Draws a rectangle, filling it from its centre and size and outlining it from four corners worked
 * out once at construction.
 */
using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>An axis-aligned (in attachment space) rectangle given by its centre and size.</summary>
public sealed class RectShape(Vector2 center, Vector2 size, Paint paint) : Shape
{
    /// <summary>
    /// In order around the edge, as the outline needs: centre (0, 0) and size (4, 2) give (-2, -1),
    /// (2, -1), (2, 1), (-2, 1).
    /// </summary>
    private readonly Vector2[] corners =
    [
        center + new Vector2(-size.X, -size.Y) * 0.5f,
        center + new Vector2(size.X, -size.Y) * 0.5f,
        center + new Vector2(size.X, size.Y) * 0.5f,
        center + new Vector2(-size.X, size.Y) * 0.5f,
    ];

    public Vector2 Center { get; } = center;
    public Vector2 Size { get; } = size;
    public Paint Paint { get; } = paint;

    public override void Draw(ICanvas canvas, in Affine2 m, Color tint)
    {
        if (Paint.HasFill) canvas.FillRect(m, Center, Size, Paint.Fill * tint);
        if (Paint.HasOutline) canvas.Outline(m, corners, Paint.OutlineWidth, Paint.Outline * tint);
    }
}
