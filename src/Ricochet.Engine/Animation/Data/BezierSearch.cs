using System.Collections.Concurrent;
using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// The first halvings of an eased key's time search, settled ahead for each pair of control x values. The search
/// halves [0, 1] <see cref="Halvings"/> times, keeping the half whose middle's curve x (in floats) is below the
/// wanted x or not. The curve's exact x only grows with time, and the floats stray from it by less than
/// <see cref="Rounding"/>, so a time whose exact x is clearly below the wanted one, and one clearly above,
/// settle every halving whose middle lies outside them: those halvings are not computed, and the bracket they
/// leave is the very one the search would reach. A table of the curve's time at evenly spaced x and one Newton
/// step find the two times; the halvings between them are left to the search, so the result is the same bit for bit.
/// </summary>
internal sealed class BezierSearch
{
    internal const int Halvings = 24;

    /// <summary>
    /// Above the most the curve's x in floats can stray from its exact value: eight roundings of terms no larger
    /// than one, 8.3 units of the last place of one (5e-7), with room over.
    /// </summary>
    private const double Rounding = 6e-7;

    /// <summary>Evenly spaced x at which the table holds the curve's time.</summary>
    private const int Steps = 64;

    private static readonly ConcurrentDictionary<(float, float), BezierSearch> Shared = new();

    private readonly double x1, x2;
    private readonly double[] times = new double[Steps + 1];

    private BezierSearch(float x1, float x2)
    {
        (this.x1, this.x2) = (x1, x2);
        for (int i = 0; i <= Steps; i++) times[i] = Solve((double)i / Steps);
    }

    internal static BezierSearch For(float x1, float x2) =>
        Shared.TryGetValue((x1, x2), out var table) ? table : Shared.GetOrAdd((x1, x2), key => new BezierSearch(key.Item1, key.Item2));

    /// <summary>
    /// The halvings the search need not compute for <paramref name="x"/> (at most all but the last), with the
    /// bracket they leave; 0 and [0, 1] where nothing could be settled (at the ends, or where the curve is flat).
    /// </summary>
    internal int Settle(float x, out float lo, out float hi)
    {
        lo = 0f;
        hi = 1f;
        if (!(x > 0f && x < 1f)) return 0;
        double target = x;
        double at = target * Steps;
        int i = Math.Min((int)at, Steps - 1);
        double t = times[i] + (times[i + 1] - times[i]) * (at - i);
        double slope = Math.Max(Slope(t), 1e-9);
        t = Math.Clamp(t - (X(t) - target) / slope, 0.0, 1.0);
        double reach = Math.Clamp(2.0 * Rounding / slope, 1.0 / (1 << Halvings), 1.0 / 16);
        for (int tries = 0; tries < 3; tries++, reach *= 16)
        {
            double below = Math.Max(0.0, t - reach), above = Math.Min(1.0, t + reach);
            if (!(below == 0.0 || X(below) < target - Rounding) || !(above == 1.0 || X(above) > target + Rounding)) continue;
            // Grid cells of the last halving; the halvings that keep both times in one cell are settled.
            uint cellBelow = (uint)(below * (1 << Halvings));
            uint cellAbove = Math.Min((uint)(above * (1 << Halvings)), (1u << Halvings) - 1);
            int settled = Math.Min(BitOperations.LeadingZeroCount(cellBelow ^ cellAbove) - (32 - Halvings), Halvings - 1);
            uint cell = cellBelow >> (Halvings - settled);
            float width = 1f / (1 << settled);
            lo = cell * width;
            hi = (cell + 1) * width;
            return settled;
        }
        return 0;
    }

    private double X(double t)
    {
        double s = 1.0 - t;
        return 3.0 * s * s * t * x1 + 3.0 * s * t * t * x2 + t * t * t;
    }

    private double Slope(double t)
    {
        double s = 1.0 - t;
        return 3.0 * s * s * x1 + 6.0 * s * t * (x2 - x1) + 3.0 * t * t * (1.0 - x2);
    }

    /// <summary>The time at which the exact x is <paramref name="x"/>, by halving in doubles (the table only).</summary>
    private double Solve(double x)
    {
        double lo = 0.0, hi = 1.0;
        for (int i = 0; i < 60; i++)
        {
            double mid = (lo + hi) * 0.5;
            if (X(mid) < x) lo = mid; else hi = mid;
        }
        return (lo + hi) * 0.5;
    }
}
