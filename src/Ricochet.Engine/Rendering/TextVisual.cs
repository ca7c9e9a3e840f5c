namespace Ricochet.Engine;

/// <summary>Text placed in the world (score pop-ups, signs); the font size is in world units.</summary>
public sealed class TextVisual : Visual
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Which point of the text block sits on the object's origin.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint)
    {
        if (Text.Length == 0 || FontSize <= 0f) return;
        canvas.Text(localToTarget, Text, System.Numerics.Vector2.Zero, FontSize, Color * tint, Alignment);
    }
}
