/*
 * Builds a capsule in body space from two circles and, when it is longer than wide, a polygon
 * between their centres. Setting the size or direction calls ShapeChanged, and the counts prepared
 * ahead match the most pieces BuildShapes can add.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Ricochet.Engine.Physics;

public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}

/// <summary>A box of <see cref="Size"/> with round ends along <see cref="Direction"/> (a box and two circles).</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection2D direction;

    public Vector2 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    public CapsuleDirection2D Direction
    {
        get => direction;
        set { direction = value; ShapeChanged(); }
    }

    /// <summary>Its two round ends and its box come ready made.</summary>
    internal override void PrepareAhead()
    {
        base.PrepareAhead();
        PrepareCircles(2);
        PreparePolygons(1);
    }

    /// <summary>
    /// Two circles and one polygon; keep this in step with PrepareAhead and BuildShapes.
    /// </summary>
    private protected override int PiecesAhead => 3;

    internal override void BuildShapes(in Affine2 toBody, ShapeBuffer into)
    {
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float width = MathF.Abs(vertical ? size.X : size.Y);
        float length = MathF.Abs(vertical ? size.Y : size.X);
        float r = width * 0.5f;
        // Distance from the middle to each circle's centre: the default size (0.5, 1) gives r 0.25
        // and half 0.25. A length below the width gives 0 rather than a negative distance.
        float half = MathF.Max(length * 0.5f - r, 0f);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var across = vertical ? Vector2.UnitX : Vector2.UnitY;
        float radius = r * RadiusScale(toBody);
        into.AddCircle(Place(toBody, axis * half), radius);
        into.AddCircle(Place(toBody, -axis * half), radius);
        // With no straight part the box would have no area, so only the two circles, both at the
        // same centre, remain.
        if (half <= 0f) return;
        Span<Vector2> corners = stackalloc Vector2[]
        {
            Place(toBody, -axis * half - across * r), Place(toBody, -axis * half + across * r),
            Place(toBody, axis * half + across * r), Place(toBody, axis * half - across * r),
        };
        into.AddPolygon(corners);
    }
}
