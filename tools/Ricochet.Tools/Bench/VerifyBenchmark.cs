using System.Diagnostics;
using System.Globalization;
using Ricochet.Game;
using Ricochet.Tools.Levels;

namespace Ricochet.Tools.Bench;

/// <summary>
/// `verify`'s whole check of every level, once on one thread and once on N (default: one per core), in one run,
/// with the speed-up between them. The machine's load average is printed before and after, since other work on
/// the machine takes cores from the N-thread pass first. `--workers N` sets N.
/// </summary>
public sealed class VerifyBenchmark : IBenchmark
{
    public string Name => "verify";

    public string Summary => "verify's check of every level on one thread and on N, with the speed-up: --workers N";

    public int Run(string[] args)
    {
        if (!BenchArgs.TryInt(args, "--workers", WorkerPool.DefaultWorkers, out int workers)) return 2;
        var folders = LevelFolders.Built;
        var levels = Enumerable.Range(1, LevelNumbers.LEVEL_COUNT).ToList();
        Console.WriteLine($"bench verify: {levels.Count} levels, 1 thread then {workers}; load average {LoadAverage()}");
        var one = Pass(folders, levels, 1);
        var many = Pass(folders, levels, workers);
        if (one == null || many == null) return 1;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "  1 thread    {0:0.0} s", one));
        Console.WriteLine(string.Format(inv, "  {0} threads  {1:0.0} s", workers, many));
        Console.WriteLine(string.Format(inv, "  speed-up {0:0.0}x on {1} threads (target 12 or more on 15); load average {2}", one / many, workers, LoadAverage()));
        return 0;
    }

    /// <summary>Wall seconds for every level's check, or null after saying which level was not won.</summary>
    private static double? Pass(LevelFolders folders, List<int> levels, int workers)
    {
        var lost = new List<int>();
        var clock = Stopwatch.StartNew();
        bool ran = WorkerPool.Run(levels, workers, level => LevelVerification.Verify(folders, level),
            line => { if (!line.Won) lost.Add(line.Level); }, level => VerifyCost.Of(folders, level));
        double seconds = clock.Elapsed.TotalSeconds;
        if (ran && lost.Count == 0) return seconds;
        Console.Error.WriteLine($"bench verify: not every level was won on {workers} threads ({string.Join(", ", lost.Order())}); run `verify` for the reasons");
        return null;
    }

    private static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "unknown";
        }
    }
}
