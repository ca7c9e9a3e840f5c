namespace Ricochet.Tools.Levels;

/// <summary>
/// Finds throws that win a level, weapon by weapon in bar order, through real headless play: a sweep of the
/// whole circle every <see cref="CoarseStep"/> degrees, then the edges of a band of angles that do equally
/// well are found to <see cref="FineStep"/> degrees, and the band's centre is kept, so that a throw a degree
/// off still does the same. A throw that does not win yet is ranked by how much of the level it cleared; the
/// best few bands are tried in turn, and a later throw that finds nothing sends the search back to the next.
/// </summary>
/// <remarks>
/// With <paramref name="threeStarsFirst"/>, a throw that wins early with stars missing is passed over, so
/// the search goes on to take the enemies before freeing the last hostage. A winning last throw is kept only
/// if <paramref name="accept"/> takes it (the robustness check); otherwise the search goes on to the next band.
/// </remarks>
public sealed class AngleSearch(int level, string json, int weapons, bool threeStarsFirst, Func<RunOutcome, bool>? accept = null)
{
    public const float CoarseStep = 2f;
    public const float FineStep = 0.5f;

    /// <summary>The narrowest band kept: a degree either way of its centre, and a little to spare.</summary>
    public const float MinBandWidth = 2.5f;

    private const int CoarseCount = (int)(360f / CoarseStep);
    private const long WinValue = 1_000_000;

    /// <summary>Game seconds simulated by this search, for the speed figure.</summary>
    public double GameSeconds { get; private set; }

    public RunOutcome? Solve() => Search([], 0);

    /// <summary>Bands tried for the first throw, the second, and any later one.</summary>
    private static int Branching(int throwIndex) => throwIndex switch { 0 => 3, 1 => 2, _ => 1 };

    private RunOutcome? Search(List<float> prefix, int k)
    {
        bool last = k == weapons - 1;
        var values = new long[CoarseCount];
        for (int i = 0; i < CoarseCount; i++) values[i] = Value(Play([.. prefix, i * CoarseStep], probe: !last), last);
        int tried = 0;
        foreach (var band in Bands(values))
        {
            if (tried == Branching(k)) break;
            float low = Edge(prefix, band.Low * CoarseStep, -1f, band.Value, !last);
            float high = Edge(prefix, band.High * CoarseStep, +1f, band.Value, !last);
            if (high - low < MinBandWidth) continue;
            tried++;
            List<float> angles = [.. prefix, Normalise((low + high) / 2f)];
            if (band.Value >= WinValue)
            {
                var final = Play(angles, probe: false);
                if (final.Won && (accept == null || accept(final))) return final;
            }
            else if (!last && Search(angles, k + 1) is { } found) return found;
        }
        return null;
    }

    private long Value(RunOutcome o, bool last)
    {
        if (!o.Won) return o.Progress;
        if (threeStarsFirst && !last && o.Stars < 3) return -1;
        return WinValue + 100_000L * o.Stars;
    }

    private RunOutcome Play(IReadOnlyList<float> angles, bool probe)
    {
        var outcome = LevelPlayer.Play(level, json, angles, probe: probe);
        GameSeconds += outcome.GameSeconds;
        return outcome;
    }

    /// <summary>Walks out from a coarse edge of the band in fine steps while the value holds; returns the last angle that held.</summary>
    private float Edge(List<float> prefix, float from, float sign, long value, bool probe)
    {
        float held = from;
        for (float step = FineStep; step < CoarseStep; step += FineStep)
        {
            float angle = from + sign * step;
            if (Value(Play([.. prefix, Normalise(angle)], probe), !probe) != value) break;
            held = angle;
        }
        return held;
    }

    /// <summary>
    /// Runs of neighbouring sweep angles with the same worthwhile value, going round the circle: the best
    /// value first and, within a value, the widest run first. Indices may run past the end of the circle.
    /// </summary>
    private static IEnumerable<(long Value, int Low, int High)> Bands(long[] values)
    {
        int n = values.Length;
        var bands = new List<(long Value, int Low, int High)>();
        if (values.All(v => v == values[0]))
        {
            if (values[0] > 0) bands.Add((values[0], 0, n - 1));
            return bands;
        }
        int start = Array.FindIndex(values, v => v != values[n - 1]);
        for (int j = 0; j < n;)
        {
            int i = (start + j) % n;
            int end = j;
            while (end + 1 < n && values[(start + end + 1) % n] == values[i]) end++;
            if (values[i] > 0) bands.Add((values[i], start + j, start + end));
            j = end + 1;
        }
        return bands.OrderByDescending(b => b.Value).ThenByDescending(b => b.High - b.Low);
    }

    public static float Normalise(float degrees)
    {
        float d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }
}
