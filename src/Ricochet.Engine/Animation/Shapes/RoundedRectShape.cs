/*
 * Draws a rounded rectangle whose fill uses the capped radius and whose outline is a polygon built
 * from that same radius, so the two agree.
 */
using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>A rectangle with rounded corners; the radius is capped at half the shorter side.</summary>
public sealed class RoundedRectShape : Shape
{
    private const int CornerSegments = 5;
    private readonly Vector2[] outline;

    public RoundedRectShape(Vector2 center, Vector2 size, float radius, Paint paint)
    {
        Center = center;
        Size = size;
        // Size (10, 4) with radius 3 is capped to 2. A negative size makes the upper bound
        // negative, and Math.Clamp then throws.
        Radius = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) * 0.5f);
        Paint = paint;
        // Offset from the centre to the corner arcs' centres: size (10, 4) and radius 2 give (3,
        // 0).
        var h = size * 0.5f - new Vector2(Radius);
        // Four quarter turns of six points each, in angle order; the straight sides are the gaps
        // between one arc's end and the next one's start.
        outline = Arc(center + new Vector2(h.X, -h.Y), Radius, -90f, 90f, CornerSegments)
            .Concat(Arc(center + h, Radius, 0f, 90f, CornerSegments))
            .Concat(Arc(center + new Vector2(-h.X, h.Y), Radius, 90f, 90f, CornerSegments))
            .Concat(Arc(center - h, Radius, 180f, 90f, CornerSegments))
            .ToArray();
    }

    public Vector2 Center { get; }
    public Vector2 Size { get; }
    public float Radius { get; }
    public Paint Paint { get; }

    public override void Draw(ICanvas canvas, in Affine2 m, Color tint)
    {
        if (Paint.HasFill) canvas.FillRoundedRect(m, Center, Size, Radius, Paint.Fill * tint);
        if (Paint.HasOutline) canvas.Outline(m, outline, Paint.OutlineWidth, Paint.Outline * tint);
    }
}
