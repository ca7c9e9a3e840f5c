using System.Collections.Concurrent;

namespace Ricochet.Engine.Animation;

/// <summary>
/// The first halvings of an eased key's time search, worked out once per pair of control x values: the curve's
/// x at every midpoint those halvings can visit, in heap order. The midpoints are the very floats the search
/// computes, so reading them gives the same result bit for bit, only without evaluating the cubic.
/// </summary>
internal sealed class BezierSearch
{
    /// <summary>Halvings read from the table (4,095 points per curve); the rest are computed.</summary>
    internal const int Levels = 12;

    private static readonly ConcurrentDictionary<(float, float), BezierSearch> Shared = new();

    private readonly float[] xs = new float[1 << Levels];

    private BezierSearch(float x1, float x2) => Fill(1, 0f, 1f, 0, x1, x2);

    internal static BezierSearch For(float x1, float x2) =>
        Shared.TryGetValue((x1, x2), out var table) ? table : Shared.GetOrAdd((x1, x2), key => new BezierSearch(key.Item1, key.Item2));

    /// <summary>Runs the first <see cref="Levels"/> halvings for <paramref name="x"/>, leaving the bracket and the last midpoint.</summary>
    internal void Narrow(float x, ref float lo, ref float hi, ref float t)
    {
        int node = 1;
        for (int i = 0; i < Levels; i++)
        {
            t = (lo + hi) * 0.5f;
            if (xs[node] < x) { lo = t; node = 2 * node + 1; }
            else { hi = t; node = 2 * node; }
        }
    }

    private void Fill(int node, float lo, float hi, int level, float x1, float x2)
    {
        if (level == Levels) return;
        float t = (lo + hi) * 0.5f;
        xs[node] = KeyCurve.Cubic(t, x1, x2);
        Fill(2 * node, lo, t, level + 1, x1, x2);
        Fill(2 * node + 1, t, hi, level + 1, x1, x2);
    }
}
