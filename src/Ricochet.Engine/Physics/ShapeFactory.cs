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

    public static Shape Circle(Vector2 centre, float radius) => Circle(new CircleShape(MinExtent, Density), centre, radius);

    /// <summary>
    /// Gives an existing circle a new radius and centre. What it holds then is computed from those alone, so it
    /// is the same, bit for bit, as a circle made new with them.
    /// </summary>
    public static CircleShape Circle(CircleShape shape, Vector2 centre, float radius)
    {
        shape.Radius = MathF.Max(radius, MinExtent);
        shape.Position = centre.ToAether();
        return shape;
    }

    /// <summary>
    /// A convex polygon from corners already placed in body space, built in a caller's outline list, and in a
    /// caller's polygon (or circle, for a polygon too thin to keep) when given: a polygon takes its new corners
    /// in its own lists, and ends up as one made new.
    /// </summary>
    public static Shape Polygon(ReadOnlySpan<Vector2> corners, Vertices outline, PolygonShape? polygon, CircleShape? circle)
    {
        outline.Clear();
        var centre = Vector2.Zero;
        foreach (var c in corners)
        {
            outline.Add(c.ToAether());
            centre += c / corners.Length;
        }
        // A mirrored placement reverses the winding; Aether wants counter-clockwise outlines.
        outline.ForceCounterClockWise();
        if (MathF.Abs(outline.GetArea()) < MinExtent * MinExtent)
            return circle == null ? Circle(centre, MinExtent) : Circle(circle, centre, MinExtent);
        if (polygon == null) return new PolygonShape(outline, Density);
        PolygonCorners.Set(polygon, outline);
        return polygon;
    }
}
