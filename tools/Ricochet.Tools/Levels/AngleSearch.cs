namespace Ricochet.Tools.Levels;

/// <summary>
/// Finds throws that win a level, weapon by weapon in bar order, through real headless play: a sweep of the
/// whole circle every <see cref="CoarseStep"/> degrees, then the edges of the best band of angles found to
/// <see cref="FineStep"/> degrees, and the band's centre is kept, so that a throw a degree off still does the
/// same. A throw that does not win yet is ranked by how much of the level it cleared.
/// </summary>
/// <remarks>
/// With <paramref name="threeStarsFirst"/>, a throw that wins early with stars missing is passed over, so
/// the search goes on to take the enemies before freeing the last hostage.
/// </remarks>
public sealed class AngleSearch(int level, string json, int weapons, bool threeStarsFirst)
{
    public const float CoarseStep = 2f;
    public const float FineStep = 0.5f;

    /// <summary>The narrowest band kept: a degree either way of its centre, and a little to spare.</summary>
    public const float MinBandWidth = 2.5f;

    private const int CoarseCount = (int)(360f / CoarseStep);

    /// <summary>Game seconds simulated by this search, for the speed figure.</summary>
    public double GameSeconds { get; private set; }

    public int Runs { get; private set; }

    /// <summary>The winning angles of a first-throw sweep, as a share of the whole circle (set by <see cref="Solve"/>).</summary>
    public double FirstThrowWinShare { get; private set; }

    public RunOutcome? Solve()
    {
        var prefix = new List<float>();
        for (int k = 0; k < weapons; k++)
        {
            bool last = k == weapons - 1;
            var values = new long[CoarseCount];
            for (int i = 0; i < CoarseCount; i++) values[i] = Value(Play([.. prefix, i * CoarseStep], probe: !last), last);
            long best = values.Max();
            if (best <= 0) return null;
            if (k == 0 && last) FirstThrowWinShare = values.Count(v => v >= WinValue) / (double)CoarseCount;
            var band = WidestBand(values, best);
            float low = Edge(prefix, band.Low * CoarseStep, -1f, best, !last);
            float high = Edge(prefix, band.High * CoarseStep, +1f, best, !last);
            if (high - low < MinBandWidth) return null;
            float centre = Normalise((low + high) / 2f);
            prefix.Add(centre);
            if (best >= WinValue) break;
        }
        var final = Play(prefix, probe: false);
        return final.Won ? final : null;
    }

    private const long WinValue = 1_000_000;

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
        Runs++;
        return outcome;
    }

    /// <summary>Walks out from a coarse edge of the band in fine steps while the value holds; returns the last angle that held.</summary>
    private float Edge(List<float> prefix, float from, float sign, long best, bool probe)
    {
        float held = from;
        for (float step = FineStep; step < CoarseStep; step += FineStep)
        {
            float angle = from + sign * step;
            if (Value(Play([.. prefix, Normalise(angle)], probe), !probe) < best) break;
            held = angle;
        }
        return held;
    }

    /// <summary>The longest run of neighbouring sweep angles at the best value, going round the circle.</summary>
    private static (int Low, int High) WidestBand(long[] values, long best)
    {
        int n = values.Length;
        if (values.All(v => v == best)) return (0, n - 1);
        int start = Array.FindIndex(values, v => v != best);
        (int Low, int High) widest = (-1, -2);
        int runStart = -1;
        for (int j = 1; j <= n; j++)
        {
            int i = (start + j) % n;
            bool hit = values[i] == best;
            if (hit && runStart < 0) runStart = start + j;
            if ((!hit || j == n) && runStart >= 0)
            {
                int runEnd = hit ? start + j : start + j - 1;
                if (runEnd - runStart > widest.High - widest.Low) widest = (runStart, runEnd);
                runStart = -1;
            }
        }
        return widest;
    }

    public static float Normalise(float degrees)
    {
        float d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }
}
