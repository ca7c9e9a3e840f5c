using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// Splits a simple polygon (either winding, convex or not) into triangles by ear clipping, writing vertex
/// indices into caller-owned spans so drawing allocates nothing. Degenerate input still yields a fan, never a loop.
/// </summary>
public static class PolygonTriangulator
{
    /// <summary>Index slots needed for <paramref name="pointCount"/> points.</summary>
    public static int IndexCount(int pointCount) => pointCount < 3 ? 0 : 3 * (pointCount - 2);

    /// <summary>
    /// Writes three indices per triangle into <paramref name="indices"/> (at least <see cref="IndexCount"/> long),
    /// using <paramref name="work"/> (at least as long as the polygon) as scratch. Returns the indices written.
    /// </summary>
    public static int Triangulate(ReadOnlySpan<Vector2> points, Span<int> indices, Span<int> work)
    {
        int n = points.Length;
        if (n < 3) return 0;
        bool counterClockwise = SignedArea(points) >= 0f;
        for (int i = 0; i < n; i++) work[i] = counterClockwise ? i : n - 1 - i;

        int written = 0;
        int count = n;
        int at = 0;
        int misses = 0;
        while (count > 3)
        {
            int ip = (at + count - 1) % count, inx = (at + 1) % count;
            int a = work[ip], b = work[at], c = work[inx];
            if (IsEar(points, work[..count], a, b, c))
            {
                indices[written++] = a;
                indices[written++] = b;
                indices[written++] = c;
                work[(at + 1)..count].CopyTo(work[at..]);
                count--;
                if (at >= count) at = 0;
                misses = 0;
            }
            else if (++misses > count)
            {
                // No ear left (self-touching or collinear input): close the rest as a fan.
                for (int i = 1; i < count - 1; i++)
                {
                    indices[written++] = work[0];
                    indices[written++] = work[i];
                    indices[written++] = work[i + 1];
                }
                return written;
            }
            else
            {
                at = (at + 1) % count;
            }
        }
        indices[written++] = work[0];
        indices[written++] = work[1];
        indices[written++] = work[2];
        return written;
    }

    /// <summary>The signed area; positive for counter-clockwise points.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            sum += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return sum * 0.5f;
    }

    /// <summary>True when every turn goes the same way, so a fan from the first point covers the polygon.</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        int n = points.Length;
        if (n < 4) return true;
        int sign = 0;
        for (int i = 0; i < n; i++)
        {
            float cross = Cross(points[i], points[(i + 1) % n], points[(i + 2) % n]);
            if (MathF.Abs(cross) < 1e-12f) continue;
            int s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> ring, int a, int b, int c)
    {
        var pa = points[a];
        var pb = points[b];
        var pc = points[c];
        if (Cross(pa, pb, pc) <= 1e-12f) return false;
        foreach (int k in ring)
        {
            if (k == a || k == b || k == c) continue;
            var p = points[k];
            if (p == pa || p == pb || p == pc) continue;
            if (Cross(pa, pb, p) >= 0f && Cross(pb, pc, p) >= 0f && Cross(pc, pa, p) >= 0f) return false;
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
