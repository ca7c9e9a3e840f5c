using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Gives a polygon new corners in the lists it already has. Aether's own setter makes new lists every time (the
/// corners, their hull and the normals); this follows the same steps in the same arithmetic — the hull by gift
/// wrapping from the rightmost, lowest corner, the normals from the edges, the mass from the corners — so the
/// polygon holds, bit for bit, what the setter would have given it.
/// </summary>
internal static class PolygonCorners
{
    public static void Set(PolygonShape polygon, Vertices outline)
    {
        var corners = polygon.Vertices;
        corners.Clear();
        if (Settings.UseConvexHullPolygons && outline.Count > 3) Hull(outline, corners);
        else
        {
            for (int i = 0; i < outline.Count; i++) corners.Add(outline[i]);
            if (Settings.UseConvexHullPolygons) corners.ForceCounterClockWise();
        }

        var normals = polygon.Normals;
        normals.Clear();
        for (int i = 0; i < corners.Count; i++)
        {
            int next = i + 1 < corners.Count ? i + 1 : 0;
            var edge = corners[next] - corners[i];
            var normal = new Vector2(edge.Y, -edge.X);
            normal.Normalize();
            normals.Add(normal);
        }
        // The density setter works the mass out again from the corners.
        polygon.Density = polygon.Density;
    }

    private static void Hull(Vertices points, Vertices into)
    {
        int start = 0;
        float right = points[0].X;
        for (int i = 1; i < points.Count; i++)
        {
            float x = points[i].X;
            if (x > right || (x == right && points[i].Y < points[start].Y))
            {
                start = i;
                right = x;
            }
        }
        Span<int> hull = stackalloc int[points.Count];
        int count = 0;
        int at = start;
        int next;
        do
        {
            hull[count] = at;
            next = 0;
            for (int j = 1; j < points.Count; j++)
            {
                if (next == at)
                {
                    next = j;
                    continue;
                }
                var a = points[next] - points[hull[count]];
                var b = points[j] - points[hull[count]];
                float cross = MathUtils.Cross(ref a, ref b);
                if (cross < 0f) next = j;
                if (cross == 0f && b.LengthSquared() > a.LengthSquared()) next = j;
            }
            count++;
            at = next;
        }
        while (next != start);
        for (int k = 0; k < count; k++) into.Add(points[hull[k]]);
    }
}
