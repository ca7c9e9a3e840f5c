using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Shapes of one attachment, in bone space (x along the bone, y to its left), drawn in the order added.
/// <see cref="At"/> places the whole attachment within the bone.
/// </summary>
public sealed class AttachmentBuilder
{
    private readonly List<Shape> shapes = new();
    private Affine2 offset = Affine2.Identity;

    internal Attachment Build(string name) => new(name, offset, shapes);

    /// <summary>Moves, turns (degrees) and scales the attachment's shapes within the bone.</summary>
    public AttachmentBuilder At(float x, float y, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        offset = Affine2.FromTrs(new Vector2(x, y), rotation, 1f, 1f, new Vector2(scaleX, scaleY));
        return this;
    }

    public AttachmentBuilder Rect(float x, float y, float width, float height, Paint paint) =>
        Add(new RectShape(new Vector2(x, y), new Vector2(width, height), paint));

    public AttachmentBuilder RoundedRect(float x, float y, float width, float height, float radius, Paint paint) =>
        Add(new RoundedRectShape(new Vector2(x, y), new Vector2(width, height), radius, paint));

    public AttachmentBuilder Circle(float x, float y, float radius, Paint paint) =>
        Add(new CircleShape(new Vector2(x, y), radius, paint));

    public AttachmentBuilder Polygon(Paint paint, params (float X, float Y)[] points) =>
        Add(new PolygonShape(points.Select(p => new Vector2(p.X, p.Y)), paint));

    /// <summary>Strokes through the points in order.</summary>
    public AttachmentBuilder Line(float width, Color color, params (float X, float Y)[] points) =>
        Add(new LineShape(points.Select(p => new Vector2(p.X, p.Y)), width, color));

    /// <summary>A registered sprite fitted into a box centred on (x, y).</summary>
    public AttachmentBuilder Sprite(string spriteName, float x, float y, float width, float height) =>
        Add(new SpriteShape(spriteName, new Vector2(x, y), new Vector2(width, height)));

    public AttachmentBuilder Add(Shape shape)
    {
        shapes.Add(shape);
        return this;
    }
}
