/*
 * Strokes an open chain of points in one colour, from an array fixed at construction.
 */
using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>A chain of straight strokes through the given points (a sword, a headband tail, whiskers).</summary>
public sealed class LineShape : Shape
{
    private readonly Vector2[] points;

    public LineShape(IEnumerable<Vector2> points, float width, Color color)
    {
        // Copied so that the sequence is walked once and the caller's later changes to it don't
        // reach the shape.
        this.points = points.ToArray();
        if (this.points.Length < 2) throw new ArgumentException("A line needs at least two points.", nameof(points));
        Width = width;
        Color = color;
    }

    public IReadOnlyList<Vector2> Points => points;
    public float Width { get; }
    public Color Color { get; }

    public override void Draw(ICanvas canvas, in Affine2 m, Color tint)
    {
        var c = Color * tint;
        // Each point is joined to the one before it, so four points give three strokes and the
        // last is not joined to the first.
        for (int i = 1; i < points.Length; i++) canvas.Line(m, points[i - 1], points[i], Width, c);
    }
}
