using System.Diagnostics;
using System.Globalization;
using Ricochet.Game;
using Ricochet.Tools.Levels;

namespace Ricochet.Tools.Bench;

/// <summary>
/// `verify`'s whole check of every level, once on one thread and once on N (default: one per core), in one run,
/// with the speed-up between them and the collections in each pass. Before and after, the ceiling the machine
/// allows (<see cref="ScalingCeiling"/>) and its load average are printed, since other work on the machine takes
/// cores from the N-thread pass first. `--workers N` sets N.
/// </summary>
public sealed class VerifyBenchmark : IBenchmark
{
    public string Name => "verify";

    public string Summary => "verify's check of every level on one thread and on N, with the speed-up: --workers N";

    /// <summary>Replays of one level per thread for the replay ceiling: a few seconds on one thread.</summary>
    private const int CeilingReplays = 40;

    public int Run(string[] args)
    {
        if (!BenchArgs.TryInt(args, "--workers", WorkerPool.DefaultWorkers, out int workers)) return 2;
        var folders = LevelFolders.Built;
        var levels = Enumerable.Range(1, LevelNumbers.LEVEL_COUNT).ToList();
        Console.WriteLine($"bench verify: {levels.Count} levels, 1 thread then {workers}; load average {LoadAverage()}");
        var replay = CeilingReplay(folders, levels);
        Ceiling("before", workers, replay);
        var one = Pass(folders, levels, 1);
        var many = Pass(folders, levels, workers);
        if (one == null || many == null) return 1;
        Ceiling("after", workers, replay);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "  1 thread    {0:0.0} s{1}", one.Value.Seconds, one.Value.Collector));
        Console.WriteLine(string.Format(inv, "  {0} threads  {1:0.0} s{2}", workers, many.Value.Seconds, many.Value.Collector));
        Console.WriteLine(string.Format(inv, "  speed-up {0:0.0}x on {1} threads (target 12 or more on 15); load average {2}",
            one.Value.Seconds / many.Value.Seconds, workers, LoadAverage()));
        return 0;
    }

    /// <summary>What the machine allows N threads just now (<see cref="ScalingCeiling"/>).</summary>
    private static void Ceiling(string when, int workers, Action replay) =>
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "  ceiling {0}: the same work on {1} threads as on 1 runs {2:0.0}x as fast (CPU only), {3:0.0}x (a level's replay); load average {4}",
            when, workers, ScalingCeiling.Cpu(workers), ScalingCeiling.Replays(workers, replay), LoadAverage()));

    /// <summary>The dearest level's stored throws, replayed <see cref="CeilingReplays"/> times.</summary>
    private static Action CeilingReplay(LevelFolders folders, List<int> levels)
    {
        int level = levels.MaxBy(l => VerifyCost.Of(folders, l));
        string json = File.ReadAllText(folders.MapPath(level));
        var solution = StoredSolution.Read(folders.SolutionPath(level), out _);
        return () =>
        {
            for (int i = 0; i < CeilingReplays && solution != null; i++) LevelPlayer.Play(level, json, solution.Angles, solution.Frames);
        };
    }

    private readonly record struct PassTime(double Seconds, string Collector);

    /// <summary>Wall seconds for every level's check and the collections in it, or null after saying which level was not won.</summary>
    private static PassTime? Pass(LevelFolders folders, List<int> levels, int workers)
    {
        var lost = new List<int>();
        int collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        var clock = Stopwatch.StartNew();
        bool ran = LevelVerification.VerifyAll(folders, levels, workers, line => { if (!line.Won) lost.Add(line.Level); });
        double seconds = clock.Elapsed.TotalSeconds;
        string collector = string.Format(CultureInfo.InvariantCulture, " ({0} collections, {1:0.00} s paused)",
            GC.CollectionCount(0) - collections, (GC.GetTotalPauseDuration() - paused).TotalSeconds);
        if (ran && lost.Count == 0) return new PassTime(seconds, collector);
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
