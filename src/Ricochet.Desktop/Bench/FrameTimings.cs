using System.Diagnostics;
using System.Globalization;

namespace Ricochet.Desktop.Bench;

/// <summary>Update and drawing times of each frame after a warm-up, summarised as median and 99th percentile.</summary>
internal sealed class FrameTimings(int warmUpFrames)
{
    private readonly List<double> update = new();
    private readonly List<double> draw = new();
    private int seen;

    public void Record(long updateTicks, long drawTicks)
    {
        if (seen++ < warmUpFrames) return;
        update.Add(updateTicks * 1000.0 / Stopwatch.Frequency);
        draw.Add(drawTicks * 1000.0 / Stopwatch.Frequency);
    }

    public string Report(int shapes, int width, int height)
    {
        var inv = CultureInfo.InvariantCulture;
        return string.Format(inv,
            "bench frame: {0} frames, {1} shapes, {2}x{3}\n  update ms: median {4:0.000}, p99 {5:0.000}\n  draw ms:   median {6:0.000}, p99 {7:0.000}",
            update.Count, shapes, width, height, Percentile(update, 0.5), Percentile(update, 0.99), Percentile(draw, 0.5), Percentile(draw, 0.99));
    }

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
