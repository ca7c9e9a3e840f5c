using System.Numerics;
using System.Text;
using Ricochet.Engine;
using EngineColor = Ricochet.Engine.Color;

namespace Ricochet.Desktop.Drawing;

/// <summary>
/// Lays out and draws text as textured quads through any affine map, so text turns, scales and mirrors with its
/// object. A line is as high as the font size; lines split at '\n'; the anchor names the point of the text block
/// that sits on the given position.
/// </summary>
internal sealed class TextDrawer(IFontSource source, VertexBatch batch)
{
    private readonly GlyphTable glyphs = new(source.Font);

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        float widest = 0f;
        int lines = 0;
        for (int start = 0; start <= text.Length; lines++)
        {
            int end = LineEnd(text, start);
            widest = Math.Max(widest, LineWidth(text.AsSpan(start, end - start), fontSize));
            start = end + 1;
        }
        return new Vector2(widest, lines * fontSize);
    }

    public void Draw(in Affine2 toPixels, string text, Vector2 position, float fontSize, EngineColor color, TextAnchor alignment)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f || color.A <= 0f) return;
        var block = Measure(text, fontSize);
        var (hx, vy) = AnchorShare.Of(alignment);
        float left = position.X - block.X * hx;
        float top = position.Y + block.Y * vy;
        float k = GlyphScale(fontSize);
        float spacing = source.GlyphSpacing * fontSize;
        // The glyph box is centred on the line, so a taller box still looks vertically centred.
        float boxInset = fontSize * (1f - source.BoxPerFontSize) * 0.5f;

        int line = 0;
        for (int start = 0; start <= text.Length; line++)
        {
            int end = LineEnd(text, start);
            var span = text.AsSpan(start, end - start);
            float pen = left + (block.X - LineWidth(span, fontSize)) * hx;
            float boxTop = top - line * fontSize - boxInset;
            batch.BeginTextured(6 * span.Length, glyphs.TextureId, color);
            foreach (var rune in span.EnumerateRunes())
            {
                if (rune.Value < ' ') continue;
                ref readonly var g = ref glyphs[rune.Value];
                if (g.Visible && !Rune.IsWhiteSpace(rune))
                {
                    float x0 = pen + g.Offset.X * k, x1 = x0 + g.Size.X * k;
                    float y0 = boxTop - g.Offset.Y * k, y1 = y0 - g.Size.Y * k;
                    batch.TexturedQuad(toPixels.Apply(new Vector2(x0, y0)), toPixels.Apply(new Vector2(x0, y1)),
                        toPixels.Apply(new Vector2(x1, y1)), toPixels.Apply(new Vector2(x1, y0)), g.UvMin, g.UvMax);
                }
                pen += g.Advance * k + spacing;
            }
            start = end + 1;
        }
    }

    private float GlyphScale(float fontSize) => fontSize * source.BoxPerFontSize / glyphs.BaseSize;

    private float LineWidth(ReadOnlySpan<char> line, float fontSize)
    {
        float k = GlyphScale(fontSize);
        float width = 0f;
        int count = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            if (rune.Value < ' ') continue;
            width += glyphs[rune.Value].Advance * k;
            count++;
        }
        return count == 0 ? 0f : width + (count - 1) * source.GlyphSpacing * fontSize;
    }

    private static int LineEnd(string text, int start)
    {
        int i = text.IndexOf('\n', start);
        return i < 0 ? text.Length : i;
    }
}
