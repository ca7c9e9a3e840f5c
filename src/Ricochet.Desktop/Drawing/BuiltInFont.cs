using Raylib_cs;

namespace Ricochet.Desktop.Drawing;

/// <summary>raylib's own small pixel font: always there, so text shows even when no font file can be loaded.</summary>
internal sealed class BuiltInFont : IFontSource
{
    public Font Font { get; } = Raylib.GetFontDefault();

    // raylib spaces its built-in font by one font pixel per ten.
    public float GlyphSpacing => 0.1f;

    public float BoxPerFontSize => 1f;
}
