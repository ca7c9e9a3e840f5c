/*
 * Keeps a polygon outline in object coordinates and, on BuildShapes, places it in body space and
 * adds it to the buffer as one convex shape or several; assigning a new outline calls
 * ShapeChanged.
 */
using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Ricochet.Engine.Physics;

/// <summary>A simple polygon given by its outline; concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f) };

    /// <summary>The outline in the object's own coordinates (at least three points, either winding).</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            if (value.Count < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(value));
            // Copied, so later edits to the caller's list cannot alter the outline without
            // ShapeChanged being called.
            points = value.ToArray();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in Affine2 toBody, ShapeBuffer into)
    {
        var outline = new Vertices(points.Length);
        foreach (var p in points) outline.Add(Place(toBody, p).ToAether());
        // Done after placing, since a mirrored toBody reverses the winding; the convexity test and
        // the partition below both rely on counter-clockwise order.
        outline.ForceCounterClockWise();
        // A convex outline with more corners than MaxPolygonVertices is partitioned too, as one
        // shape cannot hold it.
        if (outline.IsConvex() && outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
        {
            into.Add(new PolygonShape(outline, ShapeFactory.Density));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            into.Add(new PolygonShape(piece, ShapeFactory.Density));
    }
}
