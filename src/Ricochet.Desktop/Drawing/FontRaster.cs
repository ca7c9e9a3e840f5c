using Raylib_cs;
using Ricochet.Engine.UI;

namespace Ricochet.Desktop.Drawing;

/// <summary>A font's glyphs and atlas image before the atlas goes to the GPU, or why the font could not be read.</summary>
internal readonly record struct FontRaster(string Path, FontMetrics? Metrics, Font Font, Image Atlas, string? Problem)
{
    public static FontRaster Failed(string path, string problem) => new(path, null, default, default, problem);
}
