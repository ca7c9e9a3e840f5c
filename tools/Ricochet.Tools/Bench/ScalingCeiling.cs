using System.Diagnostics;
using System.Runtime.CompilerServices;
using Ricochet.Tools.Levels;

namespace Ricochet.Tools.Bench;

/// <summary>
/// How far N threads can speed up work on this machine as it is loaded now: the same fixed work timed on one
/// thread and then once on each of N threads at the same time. CPU-only work (a register loop, no memory, no
/// allocation) shows what the cores give; a level's replay shows what is left once the threads share memory,
/// caches and the collector. A speed-up past these cannot be asked of `verify`.
/// </summary>
internal static class ScalingCeiling
{
    /// <summary>About a quarter of a second on one core of this machine.</summary>
    private const long SpinRounds = 150_000_000;

    public static double Cpu(int workers) => SpeedUp(workers, () => Spin(SpinRounds));

    public static double Replays(int workers, Action replay) => SpeedUp(workers, replay);

    /// <summary>N times one thread's time over N threads' time: N when the threads do not slow each other at all.</summary>
    private static double SpeedUp(int workers, Action work)
    {
        // Once on every thread first: code compiled and every thread's heap grown before the timing.
        OnThreads(workers, work);
        double one = OnThreads(1, work);
        return workers * one / OnThreads(workers, work);
    }

    private static double OnThreads(int count, Action work)
    {
        var threads = Enumerable.Range(0, count).Select(_ => new Thread(() => work(), WorkerPool.StackBytes)).ToList();
        var clock = Stopwatch.StartNew();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>A xorshift generator run in registers; not inlined, so its result counts and the loop stays.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ulong Spin(long rounds)
    {
        ulong x = 88172645463325252UL;
        for (long i = 0; i < rounds; i++)
        {
            x ^= x << 13;
            x ^= x >> 7;
            x ^= x << 17;
        }
        return x;
    }
}
