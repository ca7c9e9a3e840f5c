namespace Ricochet.Engine.Animation;

/// <summary>
/// What a slot shows: shapes in the bone's space (x along the bone), optionally placed by an offset.
/// Immutable once built, so one attachment serves every skeleton made from the same data.
/// </summary>
public sealed class Attachment
{
    private readonly Shape[] shapes;

    internal Attachment(string name, Affine2 offset, IEnumerable<Shape> shapes)
    {
        Name = name;
        Offset = offset;
        this.shapes = shapes.ToArray();
    }

    public string Name { get; }

    /// <summary>Maps the shapes' coordinates into the bone's space.</summary>
    public Affine2 Offset { get; }

    public IReadOnlyList<Shape> Shapes => shapes;

    /// <summary>Draws with <paramref name="boneToTarget"/> mapping bone space to the canvas target.</summary>
    public void Draw(ICanvas canvas, in Affine2 boneToTarget, Color tint)
    {
        var m = boneToTarget.Compose(Offset);
        foreach (var shape in shapes) shape.Draw(canvas, m, tint);
    }

    public override string ToString() => Name;
}
