using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Ricochet.Game;

namespace Ricochet.Tools.Levels;

/// <summary>
/// `levels generate [--from A] [--to B] [--workers N] [--salt S]`: makes, solves and stores levels into the game's
/// sources; another salt gives other layouts for the same levels.
/// `levels solve --from A [--to B]`: solves the stored level files as they are (levels laid out or edited by
/// hand), with the same checks, and stores their solutions.
/// `levels arrange`: puts the stored levels of each stage in order of difficulty (see <see cref="LevelOrder"/>).
/// `levels report [--data DIR]`: a table of every level and the motifs of each stage.
/// </summary>
public sealed class LevelsCommand : IToolCommand
{
    public string Name => "levels";

    public string Summary => "make or describe the levels: levels generate [--from A --to B] | solve | arrange | report";

    public int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "generate") return Generate(args[1..]);
        if (args.Length > 0 && args[0] == "arrange") return Arrange();
        if (args.Length > 0 && args[0] == "solve") return Solve(args[1..]);
        if (args.Length > 0 && args[0] == "report") return LevelsReport.Print(LevelFolders.From(args, LevelFolders.Sources() ?? LevelFolders.Built));
        Console.Error.WriteLine("usage: levels generate [--from A] [--to B] [--workers N] [--salt S] | levels solve --from A [--to B] | levels arrange | levels report [--data DIR]");
        return 2;
    }

    private static int Generate(string[] args)
    {
        var folders = LevelFolders.Sources();
        if (folders == null)
        {
            Console.Error.WriteLine("levels generate: run it inside the game's checkout (no Ricochet.slnx found above the working folder)");
            return 2;
        }
        int from = Option(args, "--from", 1), to = Option(args, "--to", LevelNumbers.LEVEL_COUNT);
        if (!LevelNumbers.IsLevel(from) || !LevelNumbers.IsLevel(to) || from > to)
        {
            Console.Error.WriteLine($"levels generate: --from and --to take levels from 1 to {LevelNumbers.LEVEL_COUNT}, in order");
            return 2;
        }
        Directory.CreateDirectory(folders.Maps);
        Directory.CreateDirectory(folders.Solutions);
        int workers = VerifyCommand.WorkerCount(args);
        var bar = new ProgressBar(to - from + 1, "generate");
        double game = 0, wall = 0;
        int made = 0;
        var clock = Stopwatch.StartNew();
        WorkerPool.Run("generate-worker", WorkerPool.Chunks(from, to, 1), ["--salt", Option(args, "--salt", 0).ToString(CultureInfo.InvariantCulture)], workers, text =>
        {
            var line = JsonSerializer.Deserialize<GenerateWorkerCommand.Line>(text)!;
            game += line.GameSeconds;
            wall += line.WallSeconds;
            if (line.Map != null && line.Solution != null)
            {
                File.WriteAllText(folders.MapPath(line.Level), line.Map);
                File.WriteAllText(folders.SolutionPath(line.Level), line.Solution.ToJson());
                made++;
                bar.Line($"level {line.Level}: {line.Solution.Throws.Count} throw(s), {line.Solution.Stars} stars, win share {line.Solution.FirstThrowWinShare:P1}, star share {line.Solution.FirstThrowStarShare:P1}, try {line.Tries}, {string.Join(" + ", line.Solution.Motifs)}");
            }
            else bar.Line($"level {line.Level}: no solvable candidate");
            bar.Advance();
        });
        bar.Clear();
        Console.WriteLine($"made {made}/{to - from + 1} levels in {clock.Elapsed.TotalSeconds:F0} s");
        Console.WriteLine($"solver speed: {(wall > 0 ? game / wall : 0):F0} game seconds per wall second per core ({game:F0} game seconds on {workers} workers)");
        return made == to - from + 1 ? 0 : 1;
    }

    private static int Solve(string[] args)
    {
        var folders = LevelFolders.Sources();
        int from = Option(args, "--from", 0), to = Option(args, "--to", from);
        if (folders == null || !LevelNumbers.IsLevel(from) || !LevelNumbers.IsLevel(to) || from > to)
        {
            Console.Error.WriteLine("usage: levels solve --from A [--to B], inside the game's checkout");
            return 2;
        }
        int failed = 0;
        for (int level = from; level <= to; level++)
        {
            string json = File.ReadAllText(folders.MapPath(level));
            var motifs = StoredSolution.Read(folders.SolutionPath(level), out _)?.Motifs ?? ["laid out by hand"];
            double seconds = 0;
            var solution = LevelMaker.SolveAsLaidOut(level, json, motifs, ref seconds);
            if (solution == null)
            {
                Console.WriteLine($"level {level}: no repeatable solution found");
                failed++;
                continue;
            }
            File.WriteAllText(folders.SolutionPath(level), solution.ToJson());
            Console.WriteLine($"level {level}: {solution.Throws.Count} throw(s), {solution.Stars} stars, star share {solution.FirstThrowStarShare:P1}");
        }
        return failed == 0 ? 0 : 1;
    }

    private static int Arrange()
    {
        var folders = LevelFolders.Sources();
        if (folders == null)
        {
            Console.Error.WriteLine("levels arrange: run it inside the game's checkout (no Ricochet.slnx found above the working folder)");
            return 2;
        }
        var entries = new List<LevelOrder.Entry>();
        foreach (int level in Enumerable.Range(1, LevelNumbers.LEVEL_COUNT))
        {
            var solution = StoredSolution.Read(folders.SolutionPath(level), out string? problem);
            if (solution == null || !File.Exists(folders.MapPath(level)))
            {
                Console.Error.WriteLine($"levels arrange: level {level} has no map or no readable solution ({problem ?? "map missing"}); nothing was moved");
                return 1;
            }
            entries.Add(new LevelOrder.Entry(level, File.ReadAllText(folders.MapPath(level)), solution));
        }
        for (int stage = 1; stage <= LevelNumbers.STAGE_COUNT; stage++)
        {
            var order = LevelOrder.Arrange(stage, entries.Where(e => LevelNumbers.StageOf(e.Level) == stage).ToList());
            int first = (stage - 1) * LevelNumbers.LEVELS_PER_STAGE + 1;
            for (int i = 0; i < order.Count; i++)
            {
                File.WriteAllText(folders.MapPath(first + i), order[i].Map);
                File.WriteAllText(folders.SolutionPath(first + i), (order[i].Solution with { Level = first + i }).ToJson());
            }
            Console.WriteLine($"stage {stage}: {string.Join(" ", order.Select(e => e.Level))}");
        }
        return 0;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int v) ? v : fallback;
    }
}
