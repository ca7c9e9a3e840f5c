using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Ricochet.Engine.Physics;

/// <summary>Builds Aether shapes in body space. Every shape has density 1; bodies then get their set mass.</summary>
internal static class ShapeFactory
{
    public const float Density = 1f;

    /// <summary>Shapes thinner than this would give Aether degenerate polygons.</summary>
    private const float MinExtent = 0.001f;

    public static Shape Circle(Vector2 centre, float radius) =>
        new CircleShape(MathF.Max(radius, MinExtent), Density) { Position = centre.ToAether() };

    /// <summary>A convex polygon from corners already placed in body space.</summary>
    public static Shape Polygon(ReadOnlySpan<Vector2> corners)
    {
        var vertices = new Vertices(corners.Length);
        var centre = Vector2.Zero;
        foreach (var c in corners)
        {
            vertices.Add(c.ToAether());
            centre += c / corners.Length;
        }
        // A mirrored placement reverses the winding; Aether wants counter-clockwise outlines.
        vertices.ForceCounterClockWise();
        if (MathF.Abs(vertices.GetArea()) < MinExtent * MinExtent)
            return Circle(centre, MinExtent);
        return new PolygonShape(vertices, Density);
    }
}
