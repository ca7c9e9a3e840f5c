using Ricochet.Engine.Physics;

namespace Ricochet.Engine.Tests.Core;

/// <summary>
/// Bytes a piece of work allocates on this thread, Aether's own aside when a physics world is given. The runtime
/// now and then charges a thread for work of its own while tests run side by side (about one allocation quantum,
/// seen under heavy load), so repeatable work is measured over a few windows and the least is kept: an
/// allocation of ours shows in every window.
/// </summary>
internal static class SteadyAllocation
{
    private const int Windows = 3;

    /// <summary><paramref name="work"/> done <paramref name="repeats"/> times a window; the least window.</summary>
    public static long Bytes(Action work, int repeats, PhysicsWorld? asideOf = null) =>
        LeastOf(() => () =>
        {
            for (int i = 0; i < repeats; i++) work();
        }, asideOf);

    /// <summary>
    /// The least over a few windows of the work <paramref name="prepare"/> returns, prepared afresh (unmeasured)
    /// for each window: for work that can grow something only the first time.
    /// </summary>
    public static long LeastOf(Func<Action> prepare, PhysicsWorld? asideOf = null)
    {
        long least = long.MaxValue;
        for (int w = 0; w < Windows && least != 0; w++)
            least = Math.Min(least, Once(prepare(), asideOf));
        return least;
    }

    /// <summary>One window: what <paramref name="work"/> allocates this once.</summary>
    public static long Once(Action work, PhysicsWorld? asideOf = null)
    {
        long library = asideOf?.LibraryAllocatedBytes ?? 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        long all = GC.GetAllocatedBytesForCurrentThread() - before;
        return all - ((asideOf?.LibraryAllocatedBytes ?? 0) - library);
    }
}
