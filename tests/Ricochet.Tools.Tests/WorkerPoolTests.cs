/*
 * Checks the order in which WorkerPool.Run takes its pieces and how it reports one that throws.
 * Each piece carries a cost, its work and a handler for its exception.
 */
using System.Collections.Concurrent;
using Ricochet.Tools.Levels;

namespace Ricochet.Tools.Tests;

public sealed class WorkerPoolTests
{
    [Fact]
    public void One_worker_runs_every_piece_once_dearest_first_in_the_given_order_among_equals()
    {
        var ran = new List<string>();
        var pieces = new (string Name, double Cost)[] { ("a", 1), ("b", 5), ("c", 1), ("d", 9), ("e", 5) }
            .Select(p => new WorkerPool.Piece(p.Cost, () => ran.Add(p.Name), _ => { }))
            .ToList();
        // With one worker the order is fixed: cost 9, then the 5s as b, e, then the 1s as a, c.
        Assert.True(WorkerPool.Run(pieces, 1));
        Assert.Equal(["d", "b", "e", "a", "c"], ran);
    }

    [Fact]
    public void A_piece_that_throws_is_reported_and_the_others_still_run()
    {
        var ran = new ConcurrentBag<int>();
        var failed = new ConcurrentBag<(int, string)>();
        var pieces = Enumerable.Range(0, 40).Select(i => new WorkerPool.Piece(i, () =>
        {
            if (i == 7) throw new InvalidOperationException("broken piece");
            ran.Add(i);
        }, e => failed.Add((i, e.Message)))).ToList();
        Assert.False(WorkerPool.Run(pieces, 6));
        // Six workers finish in no fixed order, so the results are sorted before comparing.
        Assert.Equal(Enumerable.Range(0, 40).Where(i => i != 7), ran.Order());
        Assert.Equal([(7, "broken piece")], failed);
    }
}
