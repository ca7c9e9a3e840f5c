namespace Ricochet.Tools.Levels;

/// <summary>
/// Plays levels side by side on threads of this process, one per core. Every level is played on hosts of its
/// own, and every host keeps its own game, so nothing is shared between the threads but the results.
/// </summary>
public static class WorkerPool
{
    /// <summary>Room for the deepest physics and scene work, as a process's main thread has.</summary>
    public const int StackBytes = 8 * 1024 * 1024;

    public static int DefaultWorkers => Environment.ProcessorCount;

    /// <summary>
    /// One piece of work, what it is likely to cost (in any unit, the same for every piece of a run) and what to
    /// do when it throws.
    /// </summary>
    public sealed record Piece(double Cost, Action Run, Action<Exception> Failed);

    /// <summary>
    /// Runs <paramref name="work"/> for every level, at most <paramref name="workers"/> at a time, and hands each
    /// result to <paramref name="onResult"/>, one at a time, as they come. False when a level's work failed; the
    /// failure is printed and that level has no result. With a <paramref name="cost"/> estimate the dearest
    /// levels go first, so the run does not end waiting on one long level while the other threads are idle.
    /// </summary>
    public static bool Run<T>(IReadOnlyList<int> levels, int workers, Func<int, T> work, Action<T> onResult, Func<int, double>? cost = null)
    {
        var gate = new object();
        var pieces = levels.Select(level => new Piece(cost?.Invoke(level) ?? 0, () =>
        {
            var result = work(level);
            lock (gate) onResult(result);
        }, e =>
        {
            lock (gate) Console.Error.WriteLine($"level {level}: {e}");
        })).ToList();
        return Run(pieces, workers);
    }

    /// <summary>
    /// Runs the pieces, at most <paramref name="workers"/> at a time, dearest first (pieces of one cost in the
    /// order given). False when a piece threw; its <see cref="Piece.Failed"/> has been told.
    /// </summary>
    public static bool Run(IReadOnlyList<Piece> pieces, int workers)
    {
        var order = pieces.OrderByDescending(p => p.Cost).ToArray();
        int next = -1, failed = 0;
        var threads = Enumerable.Range(0, Math.Max(1, Math.Min(workers, order.Length))).Select(_ => new Thread(() =>
        {
            for (int i = Interlocked.Increment(ref next); i < order.Length; i = Interlocked.Increment(ref next))
            {
                try
                {
                    order[i].Run();
                }
                catch (Exception e)
                {
                    Interlocked.Exchange(ref failed, 1);
                    order[i].Failed(e);
                }
            }
        }, StackBytes)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        return failed == 0;
    }
}
