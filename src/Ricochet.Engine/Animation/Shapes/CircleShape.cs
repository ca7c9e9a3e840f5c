/*
 * Draws a disc as a canvas circle fill and a polygon outline that the constructor builds once for
 * every later draw.
 */
using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>A disc; its outline is a fine polygon so it follows any scaling of the bone.</summary>
public sealed class CircleShape : Shape
{
    private const int OutlineSegments = 24;
    private readonly Vector2[] outline;

    public CircleShape(Vector2 center, float radius, Paint paint)
    {
        Center = center;
        Radius = MathF.Max(0f, radius);
        Paint = paint;
        // Arc includes both ends of its sweep, so it yields 25 points with the last back at 0
        // degrees; Take drops that repeat and leaves 24 points, 15 degrees apart.
        outline = Arc(center, Radius, 0f, 360f, OutlineSegments).Take(OutlineSegments).ToArray();
    }

    public Vector2 Center { get; }
    public float Radius { get; }
    public Paint Paint { get; }

    public override void Draw(ICanvas canvas, in Affine2 m, Color tint)
    {
        if (Paint.HasFill) canvas.FillCircle(m, Center, Radius, Paint.Fill * tint);
        if (Paint.HasOutline) canvas.Outline(m, outline, Paint.OutlineWidth, Paint.Outline * tint);
    }
}
