using System.Numerics;
using Raylib_cs;

namespace Ricochet.Desktop.Drawing;

/// <summary>
/// A managed copy of a raylib font's glyph rectangles and metrics, looked up by character without calls into
/// the native library, so laying out text costs no interop and no allocation.
/// </summary>
internal sealed unsafe class GlyphTable
{
    public readonly struct Glyph(Vector2 uvMin, Vector2 uvMax, Vector2 offset, Vector2 size, float advance)
    {
        /// <summary>Atlas coordinates of the glyph with its padding, top left and bottom right.</summary>
        public Vector2 UvMin { get; } = uvMin;
        public Vector2 UvMax { get; } = uvMax;

        /// <summary>Top left of the padded glyph below the top of the line box, in font pixels (y down).</summary>
        public Vector2 Offset { get; } = offset;

        /// <summary>Padded glyph size in font pixels.</summary>
        public Vector2 Size { get; } = size;

        public float Advance { get; } = advance;

        public bool Visible => Size.X > 0f && Size.Y > 0f;
    }

    private const int DirectCount = 256;
    private readonly Glyph[] glyphs;
    private readonly int[] direct = new int[DirectCount];
    private readonly Dictionary<int, int> others = new();
    private readonly int fallback;

    public GlyphTable(Font font)
    {
        BaseSize = font.BaseSize;
        TextureId = font.Texture.Id;
        float tw = Math.Max(1, font.Texture.Width), th = Math.Max(1, font.Texture.Height);
        float pad = font.GlyphPadding;
        glyphs = new Glyph[font.GlyphCount];
        Array.Fill(direct, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var rec = font.Recs[i];
            var info = font.Glyphs[i];
            var uvMin = new Vector2((rec.X - pad) / tw, (rec.Y - pad) / th);
            var uvMax = new Vector2((rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th);
            var size = rec.Width > 0 && rec.Height > 0 ? new Vector2(rec.Width + 2 * pad, rec.Height + 2 * pad) : Vector2.Zero;
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            glyphs[i] = new Glyph(uvMin, uvMax, new Vector2(info.OffsetX - pad, info.OffsetY - pad), size, advance);
            if (info.Value is >= 0 and < DirectCount) direct[info.Value] = i;
            else others.TryAdd(info.Value, i);
        }
        fallback = Find('?');
        if (fallback < 0) fallback = 0;
    }

    public int BaseSize { get; }

    public uint TextureId { get; }

    /// <summary>The glyph of a character, or the font's '?' when it has none.</summary>
    public ref readonly Glyph this[int codePoint]
    {
        get
        {
            int i = Find(codePoint);
            return ref glyphs[i < 0 ? fallback : i];
        }
    }

    private int Find(int codePoint)
    {
        if (codePoint is >= 0 and < DirectCount) return direct[codePoint];
        return others.TryGetValue(codePoint, out int i) ? i : -1;
    }
}
