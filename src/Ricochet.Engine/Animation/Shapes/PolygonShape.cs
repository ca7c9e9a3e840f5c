/*
 * Fills and outlines one array of points, taken and checked at construction and then reused by
 * every draw.
 */
using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>A filled, outlined polygon (convex or simple; the canvas triangulates it).</summary>
public sealed class PolygonShape : Shape
{
    private readonly Vector2[] points;

    public PolygonShape(IEnumerable<Vector2> points, Paint paint)
    {
        // The copy lets the length be checked without walking the caller's sequence again.
        this.points = points.ToArray();
        if (this.points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        Paint = paint;
    }

    public IReadOnlyList<Vector2> Points => points;

    public Paint Paint { get; }

    public override void Draw(ICanvas canvas, in Affine2 m, Color tint)
    {
        // The fill goes first so the outline, drawn from the same points, lies over its edge.
        if (Paint.HasFill) canvas.FillPolygon(m, points, Paint.Fill * tint);
        if (Paint.HasOutline) canvas.Outline(m, points, Paint.OutlineWidth, Paint.Outline * tint);
    }
}
