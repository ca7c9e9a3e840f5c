using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Ricochet.Engine.Physics;

/// <summary>
/// The shapes a collider builds for its fixtures, out of scratch shapes the world reuses: a fixture keeps a
/// copy of the shape it is made from, so the shape itself is free again once the fixtures are made.
/// </summary>
internal sealed class ShapeBuffer
{
    // Two ready, as a capsule takes two: the first capsule joining in play (a ragdoll's) makes none.
    private readonly List<CircleShape> circles = [(CircleShape)ShapeFactory.Circle(Vector2.Zero, 0f), (CircleShape)ShapeFactory.Circle(Vector2.Zero, 0f)];
    private readonly List<PolygonShape> polygons = new();
    private readonly Vertices outline = new();
    private int circlesUsed, polygonsUsed;

    public List<Shape> Shapes { get; } = new();

    public void Clear()
    {
        Shapes.Clear();
        circlesUsed = polygonsUsed = 0;
    }

    public void Add(Shape shape) => Shapes.Add(shape);

    public void AddCircle(Vector2 centre, float radius) => Shapes.Add(ShapeFactory.Circle(NextCircle(), centre, radius));

    public void AddPolygon(ReadOnlySpan<Vector2> corners)
    {
        var polygon = polygonsUsed < polygons.Count ? polygons[polygonsUsed] : null;
        var circle = circlesUsed < circles.Count ? circles[circlesUsed] : null;
        var shape = ShapeFactory.Polygon(corners, outline, polygon, circle);
        if (shape is PolygonShape made)
        {
            if (polygon == null) polygons.Add(made);
            polygonsUsed++;
        }
        else
        {
            if (circle == null) circles.Add((CircleShape)shape);
            circlesUsed++;
        }
        Shapes.Add(shape);
    }

    private CircleShape NextCircle()
    {
        if (circlesUsed == circles.Count) circles.Add((CircleShape)ShapeFactory.Circle(Vector2.Zero, 0f));
        return circles[circlesUsed++];
    }
}
