using System.Security.Cryptography;
using Raylib_cs;

namespace Ricochet.Desktop.Drawing;

/// <summary>
/// The rasterised font (glyph metrics, atlas and its mipmaps) kept in the cache folder, so a start after the first
/// reads it back instead of rasterising again. The file is named after a hash of the font file and everything that
/// shapes the raster (size, padding, code points, this format), so a changed font or size makes a new one. A file
/// that is missing, short or damaged reads as a miss and is written again; the cache never stops the game.
/// </summary>
internal static unsafe class FontAtlasCache
{
    private const int FormatVersion = 1;
    private const int Magic = 0x52464E54;

    public static string FileFor(string folder, byte[] fontFile, int size, int padding, int[] codePoints)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(fontFile);
        var header = new int[] { FormatVersion, size, padding, codePoints.Length };
        hash.AppendData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(header.AsSpan()));
        hash.AppendData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(codePoints.AsSpan()));
        return Path.Combine(folder, $"font-{Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 12)}.atlas");
    }

    /// <summary>The cached glyphs and atlas, in memory raylib frees, or false when there is no usable file.</summary>
    public static bool TryLoad(string file, int size, int padding, int glyphCount, out Font font, out Image atlas)
    {
        font = default;
        atlas = default;
        GlyphInfo* glyphs = null;
        Rectangle* recs = null;
        void* pixels = null;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(stream);
            if (reader.ReadInt32() != Magic || reader.ReadInt32() != FormatVersion || reader.ReadInt32() != glyphCount) return false;
            glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(glyphCount * sizeof(GlyphInfo)));
            recs = (Rectangle*)Raylib.MemAlloc((uint)(glyphCount * sizeof(Rectangle)));
            for (int i = 0; i < glyphCount; i++)
            {
                glyphs[i] = new GlyphInfo { Value = reader.ReadInt32(), OffsetX = reader.ReadInt32(), OffsetY = reader.ReadInt32(), AdvanceX = reader.ReadInt32() };
                recs[i] = new Rectangle(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            }
            var image = new Image { Width = reader.ReadInt32(), Height = reader.ReadInt32(), Mipmaps = reader.ReadInt32(), Format = (PixelFormat)reader.ReadInt32() };
            long bytes = reader.ReadInt64();
            if (image.Width is < 1 or > 16384 || image.Height is < 1 or > 16384 || image.Mipmaps is < 1 or > 16
                || bytes != DataSize(image) || stream.Length - stream.Position != bytes) return false;
            pixels = Raylib.MemAlloc((uint)bytes);
            stream.ReadExactly(new Span<byte>(pixels, (int)bytes));
            image.Data = pixels;
            font = new Font { BaseSize = size, GlyphCount = glyphCount, GlyphPadding = padding, Glyphs = glyphs, Recs = recs };
            atlas = image;
            glyphs = null;
            recs = null;
            pixels = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
        finally
        {
            if (glyphs != null) Raylib.MemFree(glyphs);
            if (recs != null) Raylib.MemFree(recs);
            if (pixels != null) Raylib.MemFree(pixels);
        }
    }

    /// <summary>Writes the raster beside the others, whole or not at all (a temporary file moved into place).</summary>
    public static void Save(string file, Font font, Image atlas)
    {
        string temp = file + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            using (var writer = new BinaryWriter(stream))
            {
                writer.Write(Magic);
                writer.Write(FormatVersion);
                writer.Write(font.GlyphCount);
                for (int i = 0; i < font.GlyphCount; i++)
                {
                    var g = font.Glyphs[i];
                    var r = font.Recs[i];
                    writer.Write(g.Value);
                    writer.Write(g.OffsetX);
                    writer.Write(g.OffsetY);
                    writer.Write(g.AdvanceX);
                    writer.Write(r.X);
                    writer.Write(r.Y);
                    writer.Write(r.Width);
                    writer.Write(r.Height);
                }
                long bytes = DataSize(atlas);
                writer.Write(atlas.Width);
                writer.Write(atlas.Height);
                writer.Write(atlas.Mipmaps);
                writer.Write((int)atlas.Format);
                writer.Write(bytes);
                writer.Write(new ReadOnlySpan<byte>(atlas.Data, (int)bytes));
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: a stray temporary file in the cache folder costs only its space.
            }
        }
    }

    /// <summary>Bytes of an image with its mipmaps, each level half the last and at least one pixel, as raylib lays them out.</summary>
    private static long DataSize(Image image)
    {
        long total = 0;
        int w = image.Width, h = image.Height;
        for (int level = 0; level < image.Mipmaps; level++)
        {
            total += Raylib.GetPixelDataSize(w, h, image.Format);
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return total;
    }
}
