using Raylib_cs;
using Ricochet.Engine.UI;

namespace Ricochet.Desktop.Drawing;

/// <summary>
/// The interface font, rasterised once at a large size and mipmapped with trilinear filtering, so it stays
/// smooth from small labels to big titles. Its glyphs are scaled to match the advance widths the engine measures
/// with, so drawn text is exactly as wide as the layout expects.
/// </summary>
internal sealed class TrueTypeFont : IFontSource
{
    private const int RasterSize = 96;
    private const int Padding = 4;

    // Latin with its accents, general punctuation and currency signs: what the game's texts use, without an
    // atlas for every glyph the font happens to carry.
    private static readonly (int First, int Last)[] Ranges = [(0x20, 0x24F), (0x2000, 0x206F), (0x20A0, 0x20CF), (0x2190, 0x21FF), (0x2600, 0x27BF)];

    private TrueTypeFont(Font font, float boxPerFontSize)
    {
        Font = font;
        BoxPerFontSize = boxPerFontSize;
    }

    public Font Font { get; }

    public float GlyphSpacing => 0f;

    public float BoxPerFontSize { get; }

    /// <summary>
    /// The half of loading that needs no GL context: the glyphs rasterised and packed into an atlas image with
    /// its mipmaps, read back from <paramref name="cacheFolder"/> when an earlier start left them there. It runs on
    /// a worker thread while the window opens.
    /// </summary>
    public static Task<FontRaster> RasteriseAsync(string path, Func<FontMetrics> metrics, string cacheFolder) =>
        Task.Run(() => Rasterise(path, metrics, cacheFolder));

    /// <summary>Uploads the atlas into the store, or explains why the font cannot be used.</summary>
    public static TrueTypeFont? Upload(FontRaster raster, Resources.ResourceStore store, out string? problem)
    {
        problem = raster.Problem;
        if (problem != null || raster.Metrics == null) return null;
        var font = raster.Font;
        font.Texture = Raylib.LoadTextureFromImage(raster.Atlas);
        Raylib.UnloadImage(raster.Atlas);
        store.Add(font, Raylib.UnloadFont);
        if (font.Texture.Id == 0)
        {
            problem = $"could not upload the font '{raster.Path}'";
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new TrueTypeFont(font, MeasureBoxPerFontSize(font, raster.Metrics));
    }

    /// <summary>
    /// raylib's own steps of loading a font, taken one by one because its all-in-one loader uploads the atlas
    /// only once raylib's window exists, and here the window is SDL's.
    /// </summary>
    private static unsafe FontRaster Rasterise(string path, Func<FontMetrics> loadMetrics, string cacheFolder)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FontRaster.Failed(path, $"could not read the font '{path}' ({e.Message})");
        }
        FontMetrics metrics;
        int[] codePoints;
        try
        {
            metrics = loadMetrics();
            codePoints = metrics.CodePoints.Where(c => Ranges.Any(r => c >= r.First && c <= r.Last)).Order().ToArray();
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return FontRaster.Failed(path, $"could not read the font '{path}' ({e.Message.TrimEnd('.')})");
        }
        string cached = FontAtlasCache.FileFor(cacheFolder, file, RasterSize, Padding, codePoints);
        if (FontAtlasCache.TryLoad(cached, RasterSize, Padding, codePoints.Length, out var font, out var atlas))
            return new FontRaster(path, metrics, font, atlas, null);
        font = new Font { BaseSize = RasterSize, GlyphCount = codePoints.Length, GlyphPadding = Padding };
        // raylib warns about every accented capital taller than the raster size; they are packed whole regardless.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        fixed (byte* data = file)
        fixed (int* chars = codePoints)
            font.Glyphs = Raylib.LoadFontData(data, file.Length, RasterSize, chars, codePoints.Length, FontType.Default);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font.Glyphs == null || codePoints.Length == 0) return FontRaster.Failed(path, $"could not load the font '{path}'");
        Rectangle* recs;
        atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codePoints.Length, RasterSize, Padding, 0);
        font.Recs = recs;
        // Made here rather than by the GL driver after the upload: a software rasteriser spends a tenth of a
        // second on them, and this thread is not waited for.
        Raylib.ImageMipmaps(ref atlas);
        FontAtlasCache.Save(cached, font, atlas);
        return new FontRaster(path, metrics, font, atlas, null);
    }

    /// <summary>
    /// raylib sizes a font by its glyph box (ascent to descent), the engine by its em. The ratio is read off the
    /// advances of many letters, so the whole-pixel rounding of raylib's advances averages out.
    /// </summary>
    private static float MeasureBoxPerFontSize(Font font, FontMetrics metrics)
    {
        var glyphs = new GlyphTable(font);
        float em = 0f, box = 0f;
        for (int c = 'A'; c <= 'z'; c++)
        {
            if (!metrics.HasGlyph(c)) continue;
            em += metrics.Advance(c, 1f);
            box += glyphs[c].Advance / font.BaseSize;
        }
        return box > 0f ? em / box : 1f;
    }
}
