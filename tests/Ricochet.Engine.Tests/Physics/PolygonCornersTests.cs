using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Ricochet.Engine.Physics;

namespace Ricochet.Engine.Tests.Physics;

/// <summary>New corners set in a polygon's own lists give it exactly what Aether's setter would.</summary>
public sealed class PolygonCornersTests
{
    public static TheoryData<float[]> Outlines => new()
    {
        { new[] { -0.5f, -0.1f, 0.5f, -0.1f, 0.5f, 0.1f, -0.5f, 0.1f } },
        // Turned a little, so no two corners share an x.
        { new[] { 0.31f, -0.52f, 0.77f, 0.18f, -0.29f, 0.61f, -0.73f, -0.2f } },
        // Clockwise, with a corner on an edge and two at the same rightmost x.
        { new[] { 0f, 0f, 0f, 1f, 1f, 1f, 1f, 0.5f, 1f, 0f } },
        { new[] { 0f, 0f, 2f, 0f, 1f, 1.5f } },
        { new[] { 0f, 0f, 1f, 1.5f, 2f, 0f } },
        { new[] { 1f, 0f, 0.31f, 0.95f, -0.81f, 0.59f, -0.81f, -0.59f, 0.31f, -0.95f } },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Corners_set_in_place_match_the_setter_bit_for_bit(float[] xy)
    {
        var outline = new Vertices();
        for (int i = 0; i < xy.Length; i += 2) outline.Add(new Vector2(xy[i], xy[i + 1]));

        var made = new PolygonShape(new Vertices(outline), ShapeFactory.Density);
        // A polygon that held other corners before, as the reused ones do.
        var reused = new PolygonShape(new Vertices { new(3f, 3f), new(4f, 3f), new(4f, 5f), new(3.5f, 6f), new(3f, 5f) }, ShapeFactory.Density);
        PolygonCorners.Set(reused, outline);

        Assert.Equal(Bits(made.Vertices), Bits(reused.Vertices));
        Assert.Equal(Bits(made.Normals), Bits(reused.Normals));
        Assert.Equal(made.MassData, reused.MassData);
    }

    private static List<(int, int)> Bits(Vertices list) =>
        list.Select(v => (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y))).ToList();
}
