namespace Ricochet.Engine.Tests.Core;

/// <summary>
/// Bytes a warm, repeated piece of work allocates on this thread. The runtime now and then charges a thread for
/// work of its own while tests run side by side (about one allocation quantum, seen under heavy load), so the work
/// is measured over a few windows and the least is kept: an allocation of ours shows in every window.
/// </summary>
internal static class SteadyAllocation
{
    public static long Bytes(Action work, int repeats, int windows = 3)
    {
        long least = long.MaxValue;
        for (int w = 0; w < windows && least != 0; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < repeats; i++) work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
