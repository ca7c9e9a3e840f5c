using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Ricochet.Engine.UI;

/// <summary>
/// Advance widths of a TrueType font, read from its 'cmap' (characters to glyphs) and 'hmtx' (glyph advances)
/// tables, so text can be measured without a renderer. Kerning is ignored, as the desktop's text drawing ignores
/// it; a line is <c>fontSize</c> high. Characters the font lacks measure as its missing-glyph box.
/// </summary>
public sealed class FontMetrics
{
    private readonly Dictionary<int, float> advances;
    private readonly float missingAdvance;

    private FontMetrics(Dictionary<int, float> advances, float missingAdvance)
    {
        this.advances = advances;
        this.missingAdvance = missingAdvance;
    }

    /// <summary>Every character the font has a glyph for.</summary>
    public IReadOnlyCollection<int> CodePoints => advances.Keys;

    public bool HasGlyph(int codePoint) => advances.ContainsKey(codePoint);

    /// <summary>Horizontal advance of one character, in the units of <paramref name="fontSize"/>.</summary>
    public float Advance(int codePoint, float fontSize) => (advances.TryGetValue(codePoint, out var a) ? a : missingAdvance) * fontSize;

    /// <summary>Width of the widest line and height of all lines ('\n' starts a line; '\r' is ignored).</summary>
    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        float widest = 0f, line = 0f;
        int lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = Math.Max(widest, line);
                line = 0f;
                lines++;
            }
            else if (rune.Value != '\r')
            {
                line += Advance(rune.Value, fontSize);
            }
        }
        return new Vector2(Math.Max(widest, line), lines * fontSize);
    }

    /// <summary>The characters of <paramref name="text"/> (spaces and control characters aside) that the font has no glyph for.</summary>
    public IEnumerable<Rune> MissingCharacters(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune) && !HasGlyph(rune.Value)) yield return rune;
    }

    public static FontMetrics Load(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Cannot read the font file '{path}': {e.Message}", e);
        }
    }

    /// <summary>Reads a TrueType or OpenType font; a damaged file raises <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static FontMetrics Parse(ReadOnlySpan<byte> font)
    {
        try
        {
            return new FontReader(font.ToArray()).Read();
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException("The font file is cut short or damaged.", e);
        }
    }

    private sealed class FontReader(byte[] data)
    {
        public FontMetrics Read()
        {
            int head = Table("head"), hhea = Table("hhea"), hmtx = Table("hmtx"), cmap = Table("cmap");
            int unitsPerEm = U16(head + 18);
            if (unitsPerEm == 0) throw new InvalidDataException("The font declares zero units per em.");
            int metricCount = U16(hhea + 34);
            if (metricCount == 0) throw new InvalidDataException("The font has no horizontal metrics.");

            float AdvanceOf(int glyph) => U16(hmtx + 4 * Math.Min(glyph, metricCount - 1)) / (float)unitsPerEm;

            var advances = new Dictionary<int, float>();
            foreach (var (codePoint, glyph) in CharacterMap(cmap))
                if (glyph != 0) advances[codePoint] = AdvanceOf(glyph);
            return new FontMetrics(advances, AdvanceOf(0));
        }

        private int Table(string tag)
        {
            int count = U16(4);
            for (int i = 0; i < count; i++)
            {
                int record = 12 + 16 * i;
                if (Encoding.ASCII.GetString(data, record, 4) == tag) return (int)U32(record + 8);
            }
            throw new InvalidDataException($"The font has no '{tag}' table.");
        }

        /// <summary>The best Unicode subtable: full repertoire (format 12) when present, else the basic plane (format 4).</summary>
        private IEnumerable<(int CodePoint, int Glyph)> CharacterMap(int cmap)
        {
            int count = U16(cmap + 2);
            int format4 = -1, format12 = -1;
            for (int i = 0; i < count; i++)
            {
                int record = cmap + 4 + 8 * i;
                int platform = U16(record), encoding = U16(record + 2);
                int sub = cmap + (int)U32(record + 4);
                bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
                if (!unicode) continue;
                int format = U16(sub);
                if (format == 12) format12 = sub;
                else if (format == 4) format4 = sub;
            }
            if (format12 >= 0) return Format12(format12);
            if (format4 >= 0) return Format4(format4);
            throw new InvalidDataException("The font has no Unicode character map.");
        }

        private IEnumerable<(int, int)> Format4(int sub)
        {
            int segments = U16(sub + 6) / 2;
            int ends = sub + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
            var map = new List<(int, int)>();
            for (int s = 0; s < segments; s++)
            {
                int end = U16(ends + 2 * s), start = U16(starts + 2 * s);
                int delta = (short)U16(deltas + 2 * s);
                int rangeAt = ranges + 2 * s, range = U16(rangeAt);
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph = range == 0 ? (c + delta) & 0xFFFF : U16(rangeAt + range + 2 * (c - start));
                    if (range != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    map.Add((c, glyph));
                }
            }
            return map;
        }

        private IEnumerable<(int, int)> Format12(int sub)
        {
            uint groups = U32(sub + 12);
            var map = new List<(int, int)>();
            for (uint g = 0; g < groups; g++)
            {
                int group = sub + 16 + (int)(12 * g);
                uint first = U32(group), last = U32(group + 4), glyph = U32(group + 8);
                if (last < first || last - first > 0x10FFFF) throw new InvalidDataException("The font's character map is damaged.");
                for (uint c = first; c <= last; c++) map.Add(((int)c, (int)(glyph + c - first)));
            }
            return map;
        }

        private int U16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset, 2));

        private uint U32(int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset, 4));
    }
}
