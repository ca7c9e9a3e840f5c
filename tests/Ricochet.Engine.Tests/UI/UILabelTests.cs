/*
 * Checks text measuring, font parsing and how UILabel draws and sizes itself. The font tests work
 * on the bundled metrics and on damaged bytes, without a scene. The label tests build a label
 * through the Label helper, draw it on a RecordingCanvas with an identity map, and read back the
 * recorded text calls or the label's own size.
 */
using System.Numerics;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class UILabelTests
{
    private static UILabel Label(string text, Vector2 size)
    {
        // The fixture object is discarded; it is built for the host it sets up before the scene
        // object is created. The label is not parented to its root.
        new UiFixture();
        var label = new SceneObject("label").AddComponent<UILabel>();
        label.Size = size;
        label.Text = text;
        return label;
    }

    [Fact]
    public void TheBundledFontMeasuresTextFromItsOwnAdvanceWidths()
    {
        var font = UIFont.Metrics;

        Assert.True(font.HasGlyph('A') && font.HasGlyph('×') && font.HasGlyph('…') && font.HasGlyph('•'));
        Assert.False(font.HasGlyph(0x2605)); // no star symbol: stars are sprites
        Assert.True(font.Measure("WWW", 40).X > font.Measure("iii", 40).X);
        Assert.Equal(font.Measure("Score", 40).X * 2, font.Measure("Score", 80).X, 3);
        var twoLines = font.Measure("Score: 10\n+ 100", 40);
        // Each line is as high as the font size, so two lines at 40 give 80. The width is that of
        // the widest line, here the first.
        Assert.Equal(80f, twoLines.Y);
        Assert.Equal(font.Measure("Score: 10", 40).X, twoLines.X, 3);
        Assert.Equal(["★"], font.MissingCharacters("Gold × 2 ★").Select(r => r.ToString()));
    }

    [Fact]
    public void ADamagedFontFileIsReportedAsSuch()
    {
        var bytes = File.ReadAllBytes(UIFont.FilePath);

        Assert.Throws<InvalidDataException>(() => FontMetrics.Parse(bytes.AsSpan(0, 200)));
        Assert.Throws<InvalidDataException>(() => FontMetrics.Parse(new byte[64]));
        // A missing file must surface as InvalidDataException too, so a caller handles one
        // exception type for truncated, blank and absent fonts.
        Assert.Throws<InvalidDataException>(() => FontMetrics.Load(Path.Combine(AppContext.BaseDirectory, "no-such-font.ttf")));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100, 25)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0)]
    [InlineData(TextAnchor.LowerRight, 100, -25)]
    public void TextIsAnchoredInTheRectangle(TextAnchor alignment, float x, float y)
    {
        // The rectangle is centred on the origin with y up, so 200 x 50 has its upper left corner
        // at (-100, 25). The label passes that corner together with the alignment, and the canvas
        // does the aligning.
        var label = Label("Play", new Vector2(200, 50));
        label.Alignment = alignment;
        var canvas = new RecordingCanvas();

        label.Draw(canvas, Affine2.Identity, Color.White);

        Assert.Equal(("Play", new Vector2(x, y), alignment), (canvas.Texts[0].Text, canvas.Texts[0].Position, canvas.Texts[0].Alignment));
    }

    [Fact]
    public void OverflowModesShrinkOrResize()
    {
        var label = Label("12,345,678", new Vector2(100, 50));
        label.FontSize = 40;
        float wide = label.TextSize.X;

        label.Overflow = LabelOverflow.ShrinkContent;
        // The font shrinks by the ratio of available to needed width: text 200 wide in a 100 wide
        // label would be drawn at 20 instead of 40.
        Assert.Equal(40f * 100f / wide, label.DrawnFontSize, 3);
        label.Text = "1";
        Assert.Equal(40f, label.DrawnFontSize); // never grows

        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = "12,345,678";
        // In this mode the label takes the measured text size, one line of 40 high, and gives up
        // the 100 x 50 it was set to.
        Assert.Equal(new Vector2(wide, 40), label.Size);
    }

    [Fact]
    public void ShadowAndOutlineDrawUnderTheTextAndFadeWithIt()
    {
        var label = Label("+ 100", new Vector2(200, 50));
        label.OutlineWidth = 3;
        label.OutlineColor = Color.Black;
        label.ShadowOffset = new Vector2(4, -4);
        label.Tint = new Color(1, 0.8f, 0);
        var canvas = new RecordingCanvas();

        label.Draw(canvas, Affine2.Identity, label.Tint.WithAlpha(0.5f));

        // Texts keeps call order, so index 0 lies at the bottom and the last entry on top. The
        // half alpha passed to Draw must reach the outline as well as the text.
        Assert.Equal(10, canvas.Texts.Count); // shadow, eight outline copies, the text
        Assert.Equal(new Vector2(4, -4), canvas.Texts[0].Position);
        Assert.Equal(Color.Black.WithAlpha(0.5f), canvas.Texts[1].Color);
        Assert.Equal(new Color(1, 0.8f, 0, 0.5f), canvas.Texts[^1].Color);
        Assert.Equal(Vector2.Zero, canvas.Texts[^1].Position);
    }
}
