/*
 * Checks the signature, then walks the chunks from byte 8 to IEND, taking the size and channel
 * count from IHDR and gathering the IDAT payloads into one stream. Only after the walk is that
 * stream inflated, to one filter byte plus the samples for each row, and the filters undone into
 * packed RGBA. Rows are restored from the top down, because a filter refers to the restored row
 * above. An instance comes into being only once all these steps have succeeded.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ricochet.Tools.Images;

/// <summary>
/// A small PNG reader for checking screenshots: 8-bit grey, grey-alpha, RGB and RGBA, not interlaced.
/// Pixels come out as RGBA. Anything else, or a damaged file, raises <see cref="InvalidDataException"/>.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top, each pixel R | G &lt;&lt; 8 | B &lt;&lt; 16 | A &lt;&lt; 24.</summary>
    public uint[] Pixels { get; }

    public static PngImage Read(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        int at = 8;
        while (true)
        {
            if (at + 8 > file.Length) throw new InvalidDataException("the file ends before its IEND chunk");
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            // Twelve covers the length field, type and CRC around the data. The sum is done in
            // long, so a length near int.MaxValue cannot wrap round and pass.
            if (length < 0 || at + 12 + (long)length > file.Length) throw new InvalidDataException($"the {type} chunk runs past the end of the file");
            var data = file.AsSpan(at + 8, length);
            at += 12 + length;
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                int depth = data[8], colourType = data[9], interlace = data[12];
                // Zero marks an unsupported colour type here and, after the loop, that no IHDR was
                // met.
                channels = colourType switch { 0 => 1, 4 => 2, 2 => 3, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0)
                    throw new InvalidDataException($"unsupported PNG (bit depth {depth}, colour type {colourType}, interlace {interlace})");
                // The limit of 2^28 pixels also keeps the inflated size within an int: at worst,
                // one pixel wide with four channels, it is 5 * 2^28, about 1.34 billion bytes.
                if (width <= 0 || height <= 0 || (long)width * height > 1 << 28) throw new InvalidDataException($"bad image size {width}x{height}");
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
        }
        if (channels == 0) throw new InvalidDataException("the file has no IHDR chunk");
        // Writing left the stream at its end; without the rewind there would be nothing to
        // inflate.
        compressed.Position = 0;
        var raw = Inflate(compressed, (width * channels + 1) * height);
        return new PngImage(width, height, Unfilter(raw, width, height, channels));
    }

    private static byte[] Inflate(Stream compressed, int expected)
    {
        using var z = new ZLibStream(compressed, CompressionMode.Decompress);
        var raw = new byte[expected];
        int read = 0;
        // One read may return fewer bytes than asked for, so it repeats until the buffer is full.
        while (read < expected)
        {
            int n = z.Read(raw, read, expected - read);
            if (n == 0) throw new InvalidDataException("the image data is shorter than the image");
            read += n;
        }
        return raw;
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        // All zeros at first, which is what the filters take as the row above the top one.
        var previous = new byte[stride];
        var line = new byte[stride];
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            int filter = raw[start];
            for (int x = 0; x < stride; x++)
            {
                // The left neighbour is a whole pixel back, not one byte, and was restored earlier
                // in this same loop; left of the first pixel counts as 0.
                int a = x >= channels ? line[x - channels] : 0;
                int b = previous[x];
                int c = x >= channels ? previous[x - channels] : 0;
                int v = raw[start + 1 + x];
                // The cast keeps the low eight bits, as the filters work modulo 256: 200 + 100
                // gives 44.
                line[x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter} on row {y}"),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int i = x * channels;
                uint r, g, bl, al;
                switch (channels)
                {
                    case 1: r = g = bl = line[i]; al = 255; break;
                    case 2: r = g = bl = line[i]; al = line[i + 1]; break;
                    case 3: r = line[i]; g = line[i + 1]; bl = line[i + 2]; al = 255; break;
                    default: r = line[i]; g = line[i + 1]; bl = line[i + 2]; al = line[i + 3]; break;
                }
                pixels[y * width + x] = r | (g << 8) | (bl << 16) | (al << 24);
            }
            (previous, line) = (line, previous);
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20 and 15 the
        // estimate is 15, so c is returned.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
