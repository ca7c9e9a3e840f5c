using System.Globalization;

namespace Ricochet.Tools.Images;

/// <summary>
/// `png-compare EXPECTED ACTUAL`: fails unless two pictures of the same size match. A pixel counts as changed
/// when a channel differs by more than <see cref="ChannelTolerance"/>; at most <see cref="MaxChangedShare"/> of
/// the pixels may change, room for a GL driver that smooths edges a little differently, far too little for a
/// missing text or shape.
/// </summary>
public sealed class PngCompareCommand : IToolCommand
{
    public const int ChannelTolerance = 24;
    public const double MaxChangedShare = 0.002;

    public string Name => "png-compare";

    public string Summary => "check a screenshot matches a stored picture: png-compare EXPECTED ACTUAL";

    public int Run(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: png-compare EXPECTED ACTUAL");
            return 2;
        }
        PngImage expected, actual;
        try
        {
            expected = PngImage.Read(File.ReadAllBytes(args[0]));
            actual = PngImage.Read(File.ReadAllBytes(args[1]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"png-compare: {e.Message}");
            return 1;
        }
        if (expected.Width != actual.Width || expected.Height != actual.Height)
        {
            Console.Error.WriteLine($"png-compare: {args[1]} is {actual.Width}x{actual.Height}, the stored picture {expected.Width}x{expected.Height}");
            return 1;
        }
        int changed = Changed(expected.Pixels, actual.Pixels);
        double share = changed / (double)expected.Pixels.Length;
        bool ok = share <= MaxChangedShare;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "png-compare: {0} against {1}: {2} of {3} pixels differ ({4:0.000}%) - {5}",
            args[1], args[0], changed, expected.Pixels.Length, share * 100, ok ? "ok" : "does not match"));
        return ok ? 0 : 1;
    }

    public static int Changed(uint[] a, uint[] b)
    {
        int changed = 0;
        for (int i = 0; i < a.Length; i++)
        {
            for (int shift = 0; shift < 32; shift += 8)
            {
                int d = (int)((a[i] >> shift) & 0xFF) - (int)((b[i] >> shift) & 0xFF);
                if (Math.Abs(d) <= ChannelTolerance) continue;
                changed++;
                break;
            }
        }
        return changed;
    }
}
