using System.Numerics;

namespace Ricochet.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum LabelOverflow
{
    /// <summary>The text keeps its font size and runs past the rectangle.</summary>
    Overflow,
    /// <summary>The font shrinks until the text fits (never grows past <see cref="UILabel.FontSize"/>).</summary>
    ShrinkContent,
    /// <summary>The rectangle takes the size of the text.</summary>
    ResizeFreely,
}

/// <summary>
/// A line (or lines, split at '\n') of text in the interface font, placed in its element's rectangle by
/// <see cref="Alignment"/>, with an optional outline and drop shadow. Text is measured with the font's own advance
/// widths (<see cref="UIFont.Metrics"/>), so layout is the same headless and on the desktop.
/// </summary>
public sealed class UILabel : UIWidget
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private string text = "";
    private float fontSize = 40f;
    private LabelOverflow overflow;

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            FitRectangle();
        }
    }

    /// <summary>Font size in virtual pixels (the height of one line).</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            FitRectangle();
        }
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public LabelOverflow Overflow
    {
        get => overflow;
        set
        {
            overflow = value;
            FitRectangle();
        }
    }

    /// <summary>Width of the outline in virtual pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Offset of the drop shadow in virtual pixels; zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Size of the text at <see cref="FontSize"/>, in virtual pixels.</summary>
    public Vector2 TextSize => UIFont.Metrics.Measure(text, fontSize);

    /// <summary>The font size the label draws with: smaller than <see cref="FontSize"/> when shrinking to fit.</summary>
    public float DrawnFontSize
    {
        get
        {
            if (overflow != LabelOverflow.ShrinkContent || text.Length == 0) return fontSize;
            var size = TextSize;
            float fit = 1f;
            if (size.X > Width && size.X > 0f) fit = Math.Min(fit, Width / size.X);
            if (size.Y > Height && size.Y > 0f) fit = Math.Min(fit, Height / size.Y);
            return fontSize * fit;
        }
    }

    /// <summary>The point of the rectangle that the text is aligned to, in local space.</summary>
    public Vector2 AnchorPoint
    {
        get
        {
            var e = Element;
            Vector2 min = e.LocalMin, max = e.LocalMax, center = e.LocalCenter;
            float x = Alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => min.X,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => max.X,
                _ => center.X,
            };
            float y = Alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => max.Y,
                TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => min.Y,
                _ => center.Y,
            };
            return new Vector2(x, y);
        }
    }

    public override void Draw(ICanvas canvas, in Affine2 localToTarget, Color tint)
    {
        if (text.Length == 0) return;
        float size = DrawnFontSize;
        if (size <= 0f) return;
        var at = AnchorPoint;
        var color = WithButtonLook(tint);
        if (ShadowOffset != Vector2.Zero)
            canvas.Text(localToTarget, text, at + ShadowOffset, size, Faded(ShadowColor, color), Alignment);
        if (OutlineWidth > 0f)
        {
            var outline = Faded(OutlineColor, color);
            foreach (var d in OutlineDirections)
                canvas.Text(localToTarget, text, at + d * OutlineWidth, size, outline, Alignment);
        }
        canvas.Text(localToTarget, text, at, size, color, Alignment);
    }

    /// <summary>Outline and shadow keep their own colour but fade with the label.</summary>
    private static Color Faded(Color own, Color label) => own.WithAlpha(own.A * label.A);

    private void FitRectangle()
    {
        if (overflow == LabelOverflow.ResizeFreely) Size = TextSize;
    }
}
