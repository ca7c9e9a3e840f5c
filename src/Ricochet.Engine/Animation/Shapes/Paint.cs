namespace Ricochet.Engine.Animation;

/// <summary>How a shape is filled and outlined. An outline width of 0 draws no outline.</summary>
public readonly record struct Paint(Color Fill, Color Outline, float OutlineWidth)
{
    public static Paint Solid(Color fill) => new(fill, Color.Clear, 0f);

    public static Paint Outlined(Color fill, Color outline, float width) => new(fill, outline, width);

    /// <summary>Only the outline, nothing inside.</summary>
    public static Paint Stroke(Color outline, float width) => new(Color.Clear, outline, width);

    internal bool HasFill => Fill.A > 0f;

    internal bool HasOutline => OutlineWidth > 0f && Outline.A > 0f;
}
