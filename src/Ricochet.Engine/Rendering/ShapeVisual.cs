namespace Ricochet.Engine;

/// <summary>Draws code that paints with the canvas directly (gradients, procedural looks).</summary>
public delegate void ShapePainter(ICanvas canvas, in Affine2 localToTarget, Color tint);

/// <summary>
/// Draws a list of shapes in order, then the painter if one is set. Shapes are in the object's local
/// coordinates, so moving, turning, scaling or mirroring the object moves the drawing with it.
/// </summary>
public sealed class ShapeVisual : Visual
{
    public List<VisualShape> Shapes { get; } = new();

    public ShapePainter? Painter { get; set; }

    public ShapeVisual Add(VisualShape shape)
    {
        Shapes.Add(shape);
        return this;
    }

    public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint)
    {
        var shapes = Shapes;
        for (int i = 0; i < shapes.Count; i++) shapes[i].Draw(canvas, localToTarget, tint);
        Painter?.Invoke(canvas, localToTarget, tint);
    }
}
