using System.Numerics;

namespace Ricochet.Engine;

/// <summary>Outlines of curved shapes as point loops (counter-clockwise), written into caller-owned spans.</summary>
public static class ShapeGeometry
{
    public const int DefaultArcSegments = 8;
    public const int DefaultCircleSegments = 48;

    /// <summary>Points of a rounded rectangle whose four corner arcs have <paramref name="arcSegments"/> segments each.</summary>
    public static int RoundedRectPointCount(int arcSegments) => 4 * (arcSegments + 1);

    /// <summary>The radius is clamped to half the shorter side; returns the filled part of <paramref name="into"/>.</summary>
    public static ReadOnlySpan<Vector2> RoundedRect(Vector2 center, Vector2 size, float radius, int arcSegments, Span<Vector2> into)
    {
        var half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f;
        float r = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var inner = half - new Vector2(r);
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            // Corners in counter-clockwise order starting bottom right: (+,-), (+,+), (-,+), (-,-).
            var sign = corner switch { 0 => new Vector2(1, -1), 1 => new Vector2(1, 1), 2 => new Vector2(-1, 1), _ => new Vector2(-1, -1) };
            var c = center + inner * sign;
            float start = (corner * 90f - 90f) * VectorMath.Deg2Rad;
            for (int i = 0; i <= arcSegments; i++)
            {
                float a = start + i * (MathF.PI * 0.5f) / arcSegments;
                into[n++] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
        return into[..n];
    }

    /// <summary>Fills all of <paramref name="into"/> with evenly spaced points on the circle.</summary>
    public static ReadOnlySpan<Vector2> Circle(Vector2 center, float radius, Span<Vector2> into)
    {
        int n = into.Length;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            into[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return into;
    }

    /// <summary>Segments for a circle of <paramref name="pixelRadius"/> on screen, so edges stay smooth but cheap.</summary>
    public static int CircleSegmentsFor(float pixelRadius) => Math.Clamp((int)MathF.Ceiling(MathF.Tau * pixelRadius / 5f), 12, 128);

    /// <summary>How much a map scales lengths on average (the square root of its area factor).</summary>
    public static float ScaleOf(in Affine2 m) => MathF.Sqrt(MathF.Abs(m.Determinant));
}
