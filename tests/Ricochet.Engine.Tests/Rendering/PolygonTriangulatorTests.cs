/*
 * Checks the triangulator on convex, concave, clockwise and degenerate outlines. The caller
 * supplies both the index buffer, sized by IndexCount, and a scratch buffer with one entry per
 * point. Correct cover is judged by winding and total area, not by comparing particular triangles.
 */
using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Engine.Tests.Rendering;

public class PolygonTriangulatorTests
{
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "square ccw", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },
        { "square cw", [new(0, 0), new(0, 1), new(1, 1), new(1, 0)] },
        { "L shape", [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        { "star", Star(5, 1f, 0.4f) },
        { "collinear points", [new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2)] },
        { "comb", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void TrianglesCoverThePolygonExactlyOnce(string name, Vector2[] points)
    {
        var indices = new int[PolygonTriangulator.IndexCount(points.Length)];
        int written = PolygonTriangulator.Triangulate(points, indices, new int[points.Length]);
        Assert.Equal(indices.Length, written);
        float area = 0f;
        for (int i = 0; i < written; i += 3)
        {
            var a = points[indices[i]];
            var b = points[indices[i + 1]];
            var c = points[indices[i + 2]];
            // Half the cross product is the signed area, positive for counter-clockwise corners.
            // Clockwise outlines must give such triangles too. The small tolerance admits flat
            // triangles from collinear points.
            float t = ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;
            Assert.True(t >= -1e-5f, $"{name}: triangle {i / 3} is turned over");
            area += t;
        }
        // With no negative triangle, errors cannot cancel out, so overlaps or spill outside the
        // outline would make the sum too large.
        Assert.Equal(MathF.Abs(PolygonTriangulator.SignedArea(points)), area, 3);
    }

    [Fact]
    public void DegenerateInputYieldsAFanNotALoop()
    {
        // All four points lie on one line, so there is no proper ear to cut, yet the call must end
        // with two triangles, or 6 indices.
        Vector2[] line = [new(0, 0), new(1, 0), new(2, 0), new(3, 0)];
        var indices = new int[PolygonTriangulator.IndexCount(line.Length)];
        Assert.Equal(6, PolygonTriangulator.Triangulate(line, indices, new int[line.Length]));
        // Two points make no triangle, so nothing is written even though the buffer has room.
        Assert.Equal(0, PolygonTriangulator.Triangulate([new(0, 0), new(1, 1)], indices, new int[2]));
    }

    [Fact]
    public void ConvexityCheck()
    {
        Assert.True(PolygonTriangulator.IsConvex([new(0, 0), new(1, 0), new(1, 1), new(0, 1)]));
        Assert.False(PolygonTriangulator.IsConvex(Star(5, 1f, 0.4f)));
    }

    private static Vector2[] Star(int tips, float outer, float inner)
    {
        var p = new Vector2[tips * 2];
        for (int i = 0; i < p.Length; i++)
        {
            // Points are spaced evenly and alternate between the radii: five tips give ten points,
            // 36 degrees apart.
            float a = i * MathF.PI / tips;
            float r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return p;
    }
}
