using System.Diagnostics;
using System.Globalization;

namespace Ricochet.Desktop.Bench;

/// <summary>
/// Per-frame times after a warm-up, summarised as median and 99th percentile: the engine's update, our drawing
/// (collecting visuals and building vertices on the CPU) and the GL submission of those vertices; and the managed
/// bytes each frame allocates, with Aether's own share set apart.
/// </summary>
internal sealed class FrameTimings(int warmUpFrames)
{
    private readonly List<double> update = new();
    private readonly List<double> draw = new();
    private readonly List<double> submit = new();
    private readonly List<double> ownBytes = new();
    private readonly List<double> aetherBytes = new();
    private int seen;

    public void Record(long updateTicks, long drawTicks, long submitTicks, long allocatedBytes, long aetherAllocatedBytes)
    {
        if (seen++ < warmUpFrames) return;
        update.Add(Ms(updateTicks));
        draw.Add(Ms(drawTicks - submitTicks));
        submit.Add(Ms(submitTicks));
        ownBytes.Add(allocatedBytes - aetherAllocatedBytes);
        aetherBytes.Add(aetherAllocatedBytes);
    }

    public string Report(string scene, int width, int height)
    {
        var inv = CultureInfo.InvariantCulture;
        string Line(string name, List<double> v) =>
            string.Format(inv, "  {0,-10} median {1:0.000} ms, p99 {2:0.000} ms", name, Percentile(v, 0.5), Percentile(v, 0.99));
        string Bytes(string name, List<double> v) =>
            string.Format(inv, "  {0,-10} managed bytes per frame median {1:0}, mean {2:0}, max {3:0}", name, Percentile(v, 0.5), v.Count == 0 ? 0 : v.Average(), Percentile(v, 1));
        return string.Join('\n',
            string.Format(inv, "bench frame: {0} frames, {1}, {2}x{3}", update.Count, scene, width, height),
            Line("update", update),
            Line("draw", draw),
            Line("GL submit", submit) + " (the GL driver; under Xvfb the software rasteriser)",
            Bytes("our code", ownBytes) + " (update and drawing)",
            Bytes("Aether", aetherBytes));
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
