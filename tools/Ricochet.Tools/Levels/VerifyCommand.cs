using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Ricochet.Game;

namespace Ricochet.Tools.Levels;

/// <summary>
/// `verify [--workers N] [--data DIR]`: replays every level's stored solution headless, on threads over all
/// cores, and checks that it waits for the player, that its win and stars hold over the sweep of
/// <see cref="RobustnessCheck"/> (every throw turned up to a degree either way, alone and all together, and made
/// late), that its props come to rest after the last projectile, and that one throw at the nearest target does
/// not win it. Prints a line per failing level, the slowest level to settle and a closing count; exits non-zero
/// unless every level passes.
/// </summary>
public sealed class VerifyCommand : IToolCommand
{
    public string Name => "verify";

    public string Summary => "replay every level's stored solution: verify [--workers N] [--data DIR]";

    public int Run(string[] args)
    {
        int workers = WorkerCount(args);
        var folders = LevelFolders.From(args, LevelFolders.Built);
        var lines = new List<LevelVerification.Line>();
        var bar = new ProgressBar(LevelNumbers.LEVEL_COUNT, "verify");
        var clock = Stopwatch.StartNew();
        bool ran = LevelVerification.VerifyAll(folders, Enumerable.Range(1, LevelNumbers.LEVEL_COUNT).ToList(), workers, line =>
        {
            lines.Add(line);
            if (!line.Won) bar.Line($"level {line.Level}: {line.Problem}");
            bar.Advance();
        });
        bar.Clear();
        foreach (int missing in Enumerable.Range(1, LevelNumbers.LEVEL_COUNT).Except(lines.Select(l => l.Level)))
            Console.WriteLine($"level {missing}: not checked (a worker failed)");
        int won = lines.Count(l => l.Won), three = lines.Count(l => l.Won && l.Stars == 3);
        double game = lines.Sum(l => l.GameSeconds), wall = lines.Sum(l => l.WallSeconds);
        Console.WriteLine($"replayed {game:F0} game seconds in {clock.Elapsed.TotalSeconds:F1} s on {workers} workers ({(wall > 0 ? game / wall : 0):F0} game seconds per wall second per core)");
        if (lines.Count > 0)
        {
            var slowest = lines.MaxBy(l => l.Settle)!;
            int late = lines.Count(l => l.Settle > SettleCheck.Target);
            Console.WriteLine($"settle: slowest level {slowest.Level}, {slowest.Settle:F2} s ({late} levels over {SettleCheck.Target:F0} s; over {SettleCheck.Limit:F0} s fails)");
        }
        Console.WriteLine($"verified: {won}/{LevelNumbers.LEVEL_COUNT} levels won by their stored solutions ({three} with 3 stars), " +
            $"holding over ±{RobustnessCheck.AngleSlack:0} degree every {RobustnessCheck.AngleStep} degrees and late throws, none won by one throw at the nearest target");
        return ran && won == LevelNumbers.LEVEL_COUNT ? 0 : 1;
    }

    public static int WorkerCount(string[] args)
    {
        int i = Array.IndexOf(args, "--workers");
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int n) && n > 0
            ? n : WorkerPool.DefaultWorkers;
    }
}
