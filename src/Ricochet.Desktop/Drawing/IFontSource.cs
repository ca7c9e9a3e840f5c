using Raylib_cs;

namespace Ricochet.Desktop.Drawing;

/// <summary>The font text is drawn with, and how its glyphs map onto the engine's font size.</summary>
internal interface IFontSource
{
    Font Font { get; }

    /// <summary>Extra space after each glyph, as a fraction of the font size.</summary>
    float GlyphSpacing { get; }

    /// <summary>
    /// How tall the font's glyph box (raylib's base size) is per unit of font size. The engine measures text
    /// with a line as high as the font size; a TrueType font's glyph box is usually a little taller than its em.
    /// </summary>
    float BoxPerFontSize { get; }
}
