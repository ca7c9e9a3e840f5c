
namespace Ricochet.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/>; under uneven scale it takes the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override void PrepareAhead()
    {
        base.PrepareAhead();
        PrepareCircles(1);
    }

    internal override void BuildShapes(in Affine2 toBody, ShapeBuffer into) =>
        into.AddCircle(Place(toBody, System.Numerics.Vector2.Zero), radius * RadiusScale(toBody));
}
