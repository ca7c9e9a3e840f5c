using System.Globalization;

namespace Ricochet.Tools.Images;

/// <summary>
/// `png-check FILE`: fails unless the PNG shows a picture, not a blank or single-colour window. It must hold
/// at least <see cref="MinColours"/> colours and no colour may cover more than <see cref="MaxShare"/> of it.
/// </summary>
public sealed class PngCheckCommand : IToolCommand
{
    public const int MinColours = 16;
    public const double MaxShare = 0.9;

    public string Name => "png-check";

    public string Summary => "check a screenshot is a real picture: png-check FILE";

    public int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: png-check FILE");
            return 2;
        }
        PngImage image;
        try
        {
            image = PngImage.Read(File.ReadAllBytes(args[0]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"png-check: {args[0]}: {e.Message}");
            return 1;
        }
        var counts = new Dictionary<uint, int>();
        foreach (var p in image.Pixels) counts[p] = counts.GetValueOrDefault(p) + 1;
        double share = counts.Values.Max() / (double)image.Pixels.Length;
        bool ok = counts.Count >= MinColours && share <= MaxShare;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "png-check: {0}: {1}x{2}, {3} colours, the most common covers {4:0.0}% - {5}",
            args[0], image.Width, image.Height, counts.Count, share * 100, ok ? "ok" : "looks blank"));
        return ok ? 0 : 1;
    }
}
