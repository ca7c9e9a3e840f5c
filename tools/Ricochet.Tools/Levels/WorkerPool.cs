namespace Ricochet.Tools.Levels;

/// <summary>
/// Plays levels side by side on threads of this process, one per core. Every level is played on hosts of its
/// own, and every host keeps its own game, so nothing is shared between the threads but the results.
/// </summary>
public static class WorkerPool
{
    /// <summary>Room for the deepest physics and scene work, as a process's main thread has.</summary>
    private const int StackBytes = 8 * 1024 * 1024;

    public static int DefaultWorkers => Environment.ProcessorCount;

    /// <summary>
    /// Runs <paramref name="work"/> for every level, at most <paramref name="workers"/> at a time, and hands each
    /// result to <paramref name="onResult"/>, one at a time, as they come. False when a level's work failed; the
    /// failure is printed and that level has no result. With a <paramref name="cost"/> estimate the dearest
    /// levels go first, so the run does not end waiting on one long level while the other threads are idle.
    /// </summary>
    public static bool Run<T>(IReadOnlyList<int> levels, int workers, Func<int, T> work, Action<T> onResult, Func<int, double>? cost = null)
    {
        var queue = new Queue<int>(cost == null ? levels : levels.OrderByDescending(cost));
        var gate = new object();
        bool ok = true;
        var threads = Enumerable.Range(0, Math.Max(1, Math.Min(workers, levels.Count))).Select(_ => new Thread(() =>
        {
            while (true)
            {
                int level;
                lock (gate)
                {
                    if (queue.Count == 0) return;
                    level = queue.Dequeue();
                }
                try
                {
                    var result = work(level);
                    lock (gate) onResult(result);
                }
                catch (Exception e)
                {
                    lock (gate)
                    {
                        ok = false;
                        Console.Error.WriteLine($"level {level}: {e}");
                    }
                }
            }
        }, StackBytes)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        return ok;
    }
}
