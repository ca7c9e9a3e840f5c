/*
 * Builds a box as one four-cornered polygon in body space; every assignment to the size calls
 * ShapeChanged, even with an equal value.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Ricochet.Engine.Physics;

/// <summary>A box of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override void BuildShapes(in Affine2 toBody, ShapeBuffer into)
    {
        var h = size * 0.5f;
        // Neighbouring corners follow each other around the edge: size (2, 1) gives (-1, -0.5),
        // (1, -0.5), (1, 0.5), (-1, 0.5) before placement.
        Span<Vector2> corners = stackalloc Vector2[]
        {
            Place(toBody, new(-h.X, -h.Y)), Place(toBody, new(h.X, -h.Y)), Place(toBody, new(h.X, h.Y)), Place(toBody, new(-h.X, h.Y)),
        };
        into.AddPolygon(corners);
    }
}
