/*
 * Runs the `levels` tool command: the first argument picks a subcommand, whose exit code is 0 for
 * success, 1 when some level could not be handled and 2 for wrong arguments or a missing checkout.
 * Generate, solve, polish and arrange write maps or solutions into the checkout's source folders,
 * so they refuse to start when LevelFolders.Sources gives null. Generate and polish hand a level's
 * work to WorkerPool and do the file writing, counting and printing in the result callback.
 * Arguments are checked before the first write, and a level that yields no result keeps the files
 * it had.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Ricochet.Game;

namespace Ricochet.Tools.Levels;

/// <summary>
/// `levels generate [--from A] [--to B | --levels L1,L2:F,...] [--workers N] [--salt S] [--feature F]`: makes, solves and
/// stores levels into the game's sources; another salt gives other layouts for the same levels, and a feature
/// (a <see cref="Motifs.Feature"/> the level may already use) has the levels built round it, all of them or
/// those that name it in the list.
/// `levels solve --from A [--to B]`: solves the stored level files as they are (levels laid out or edited by
/// hand), with the same checks, and stores their solutions.
/// `levels polish --levels L1,L2,...`: moves the stored throws to where they hold (see <see cref="SolutionPolish"/>).
/// `levels arrange`: puts the stored levels of each stage in order of difficulty (see <see cref="LevelOrder"/>).
/// `levels plot OUT.png [--data DIR]`: a chart of the stored random-player shares (see <see cref="LevelsPlot"/>).
/// `levels report [--data DIR] [--workers N]`: every level measured as a player meets it (see <see cref="LevelsReport"/>).
/// </summary>
public sealed class LevelsCommand : IToolCommand
{
    public string Name => "levels";

    public string Summary => "make or describe the levels: levels generate [--from A --to B] | solve | arrange | report | plot OUT.png";

    public int Run(string[] args)
    {
        // The subcommand word is cut off for the methods that take options; plot and report pass
        // the whole array on, which does no harm where options are looked up by name.
        if (args.Length > 0 && args[0] == "generate") return Generate(args[1..]);
        if (args.Length > 0 && args[0] == "arrange") return Arrange();
        if (args.Length > 0 && args[0] == "solve") return Solve(args[1..]);
        if (args.Length > 0 && args[0] == "polish") return Polish(args[1..]);
        // Needs a second argument for the output path, so a bare `levels plot` falls through to
        // the usage text. Plot and report only need levels to read, so outside a checkout they
        // take the built folders instead of refusing.
        if (args.Length > 1 && args[0] == "plot") return LevelsPlot.Draw(args[1], LevelFolders.From(args, LevelFolders.Sources() ?? LevelFolders.Built));
        if (args.Length > 0 && args[0] == "report") return LevelsReport.Print(LevelFolders.From(args, LevelFolders.Sources() ?? LevelFolders.Built), VerifyCommand.WorkerCount(args));
        Console.Error.WriteLine("usage: levels generate [--from A] [--to B] [--levels L1,L2:F,...] [--workers N] [--salt S] [--feature F] | levels solve --from A [--to B] | levels polish --levels L1,L2,... [--reach D] | levels arrange | levels report [--data DIR] [--workers N] | levels plot OUT.png [--data DIR]");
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
        // The range is checked even when --levels is given, although that list then replaces it.
        int from = Option(args, "--from", 1), to = Option(args, "--to", LevelNumbers.LEVEL_COUNT);
        if (!LevelNumbers.IsLevel(from) || !LevelNumbers.IsLevel(to) || from > to)
        {
            Console.Error.WriteLine($"levels generate: --from and --to take levels from 1 to {LevelNumbers.LEVEL_COUNT}, in order");
            return 2;
        }
        // Range takes a count, hence the + 1: --from 5 --to 8 gives Range(5, 4), levels 5 to 8.
        var levels = Enumerable.Range(from, to - from + 1).ToList();
        Motifs.Feature? feature = null;
        int featureAt = Array.IndexOf(args, "--feature");
        if (featureAt >= 0)
        {
            if (featureAt + 1 >= args.Length || !Enum.TryParse<Motifs.Feature>(args[featureAt + 1], ignoreCase: true, out var named))
            {
                Console.Error.WriteLine($"levels generate: --feature takes one of {FeatureNames}");
                return 2;
            }
            feature = named;
        }
        // Features named for single levels, filled by FeaturedLevelList before the pool starts;
        // the work on the pool only reads it.
        var features = new Dictionary<int, Motifs.Feature>();
        int listAt = Array.IndexOf(args, "--levels");
        if (listAt >= 0)
        {
            // Null stands both for a --levels without a value and for a list with a bad entry, so
            // one message serves the two.
            var listed = listAt + 1 < args.Length ? FeaturedLevelList(args[listAt + 1], features) : null;
            if (listed == null)
            {
                Console.Error.WriteLine($"levels generate: --levels takes a comma-separated list of levels from 1 to {LevelNumbers.LEVEL_COUNT}, each may name its feature (120:Fan), one of {FeatureNames}");
                return 2;
            }
            levels = listed;
        }
        int salt = Option(args, "--salt", 0);
        Directory.CreateDirectory(folders.Maps);
        Directory.CreateDirectory(folders.Solutions);
        int workers = VerifyCommand.WorkerCount(args);
        // The levels left as they are count against twins from the start.
        var twins = new TwinGuard();
        // Levels about to be remade are left out, since their present maps are to be replaced, and
        // so are levels that have no map file. This has to be finished before the pool starts, or
        // early candidates would be compared with only some of the kept levels.
        foreach (int kept in Enumerable.Range(1, LevelNumbers.LEVEL_COUNT).Except(levels).Where(l => File.Exists(folders.MapPath(l))))
            twins.Keep(kept, File.ReadAllText(folders.MapPath(kept)));
        var bar = new ProgressBar(levels.Count, "generate");
        double game = 0, wall = 0;
        int made = 0;
        var clock = Stopwatch.StartNew();
        // A level's own feature goes before the general one: with `--feature Ice --levels
        // 7,120:Fan`, level 120 is built round Fan and level 7 round Ice; with neither, null is
        // passed. The callback changes plain locals without a lock, so it relies on results being
        // handed over one at a time.
        WorkerPool.Run(levels, workers, level => LevelGeneration.Make(level, twins, salt, features.TryGetValue(level, out var own) ? own : feature), line =>
        {
            // Added before the success test, so time spent on levels that found no candidate
            // counts in the speed too.
            game += line.GameSeconds;
            wall += line.WallSeconds;
            // Map and solution are written only as a pair, because a solution's throws hold for
            // the map they were found on.
            if (line.Map != null && line.Solution != null)
            {
                File.WriteAllText(folders.MapPath(line.Level), line.Map);
                File.WriteAllText(folders.SolutionPath(line.Level), line.Solution.ToJson());
                made++;
                bar.Line($"level {line.Level}: {line.Solution.Throws.Count} throw(s), {line.Solution.Stars} stars, random win share {line.Solution.RandomWinShare:F3}, 3-star share {line.Solution.RandomStarShare:F3}, try {line.Tries}, {string.Join(" + ", line.Solution.Motifs)}");
            }
            else bar.Line($"level {line.Level}: no solvable candidate");
            bar.Advance();
        });
        bar.Clear();
        Console.WriteLine($"made {made}/{levels.Count} levels in {clock.Elapsed.TotalSeconds:F0} s");
        // The divisor is the sum over the levels, not the clock: two levels made side by side,
        // each playing 600 game seconds in 10 wall seconds, give 1200 / 20 = 60. The test for zero
        // avoids printing NaN.
        Console.WriteLine($"solver speed: {(wall > 0 ? game / wall : 0):F0} game seconds per wall second per core ({game:F0} game seconds on {workers} workers)");
        return made == levels.Count ? 0 : 1;
    }

    private static string FeatureNames => string.Join(", ", Enum.GetNames<Motifs.Feature>());

    /// <summary>A list of levels of which each may name the feature it is to be built round ("120:Fan"), gathered into <paramref name="features"/>.</summary>
    private static List<int>? FeaturedLevelList(string text, Dictionary<int, Motifs.Feature> features)
    {
        // Collects the bare numbers, so that LevelList does the range check and drops repeats:
        // "7,120:Fan,7" becomes "7,120,7" and then levels 7 and 120, with Fan noted for 120.
        var levels = new List<string>();
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = part.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
            {
                levels.Add(part);
                continue;
            }
            // A colon demands a valid name after it, so "120:" refuses the whole list.
            if (!Enum.TryParse<Motifs.Feature>(part[(colon + 1)..], ignoreCase: true, out var named)
                || !int.TryParse(part[..colon], CultureInfo.InvariantCulture, out int level)) return null;
            // If a level is listed twice with different features, the later one holds.
            features[level] = named;
            levels.Add(part[..colon]);
        }
        return LevelList(string.Join(',', levels));
    }

    /// <summary>
    /// Gives each level once, or null when an entry is not a level number or nothing is listed, as
    /// with ",". One bad entry refuses the list, so no run starts on part of what was asked.
    /// </summary>
    private static List<int>? LevelList(string text)
    {
        var levels = new List<int>();
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(part, CultureInfo.InvariantCulture, out int level) || !LevelNumbers.IsLevel(level)) return null;
            levels.Add(level);
        }
        return levels.Count > 0 ? levels.Distinct().ToList() : null;
    }

    private static int Solve(string[] args)
    {
        var folders = LevelFolders.Sources();
        // A missing --from becomes 0, which is no level and so leads to the usage text; a missing
        // --to means the single level --from.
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
            // Motifs are carried over from the present solution, since LevelOrder later reads them
            // to tell which features a level uses. A name outside the motif catalogue counts there
            // as Feature.Shuriken.
            var motifs = StoredSolution.Read(folders.SolutionPath(level), out _)?.Motifs ?? ["laid out by hand"];
            double seconds = 0;
            var solution = LevelMaker.SolveAsLaidOut(level, json, motifs, ref seconds);
            // The stored solution stays as it was and the remaining levels are still solved; the
            // failure shows in the exit code.
            if (solution == null)
            {
                Console.WriteLine($"level {level}: no repeatable solution found");
                failed++;
                continue;
            }
            File.WriteAllText(folders.SolutionPath(level), solution.ToJson());
            Console.WriteLine($"level {level}: {solution.Throws.Count} throw(s), {solution.Stars} stars, random win share {solution.RandomWinShare:F3}");
        }
        return failed == 0 ? 0 : 1;
    }

    private static int Polish(string[] args)
    {
        var folders = LevelFolders.Sources();
        int listAt = Array.IndexOf(args, "--levels");
        var levels = listAt >= 0 && listAt + 1 < args.Length ? LevelList(args[listAt + 1]) : null;
        if (folders == null || levels == null)
        {
            Console.Error.WriteLine("usage: levels polish --levels L1,L2,... [--reach DEGREES] [--workers N], inside the game's checkout");
            return 2;
        }
        int failed = 0;
        // Whole degrees, as Option parses integers; the default is cut to an int for the same
        // reason.
        float reach = Option(args, "--reach", (int)SolutionPolish.Reach);
        WorkerPool.Run(levels, VerifyCommand.WorkerCount(args), level => SolutionPolish.Polish(folders, level, reach), line =>
        {
            // Without a solution the stored file is left alone and the level counts as failed; the
            // outcome is printed in both cases.
            if (line.Solution != null) File.WriteAllText(folders.SolutionPath(line.Level), line.Solution.ToJson());
            else failed++;
            Console.WriteLine($"level {line.Level}: {line.Outcome}");
        });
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
        // Holds the text of each map, not its path: the writes below overwrite files that other
        // entries came from, so everything must be in memory first.
        var entries = new List<LevelOrder.Entry>();
        foreach (int level in Enumerable.Range(1, LevelNumbers.LEVEL_COUNT))
        {
            var solution = StoredSolution.Read(folders.SolutionPath(level), out string? problem);
            if (solution == null || !File.Exists(folders.MapPath(level)))
            {
                // With a readable solution the problem is null, which leaves the absent map as the
                // reason.
                Console.Error.WriteLine($"levels arrange: level {level} has no map or no readable solution ({problem ?? "map missing"}); nothing was moved");
                return 1;
            }
            entries.Add(new LevelOrder.Entry(level, File.ReadAllText(folders.MapPath(level)), solution));
        }
        // Every stage is ordered before any file is written, so a fault leaves the levels as they were.
        var orders = Enumerable.Range(1, LevelNumbers.STAGE_COUNT)
            .Select(stage => LevelOrder.Arrange(stage, entries.Where(e => LevelNumbers.StageOf(e.Level) == stage).ToList()))
            .ToList();
        for (int stage = 1; stage <= LevelNumbers.STAGE_COUNT; stage++)
        {
            var order = orders[stage - 1];
            // Must agree with the first level that LevelOrder.Arrange works out, as its entry at
            // index i is meant for level first + i.
            int first = (stage - 1) * LevelNumbers.LEVELS_PER_STAGE + 1;
            for (int i = 0; i < order.Count; i++)
            {
                File.WriteAllText(folders.MapPath(first + i), order[i].Map);
                // The solution's own level number has to follow the file: in stage 1, where first
                // is 1, an old level 9 at index 3 goes to level 4's files and its Level becomes 4.
                File.WriteAllText(folders.SolutionPath(first + i), (order[i].Solution with { Level = first + i }).ToJson());
            }
            // Prints old numbers in their new order: "stage 1: 1 2 5" says that old level 5 is now
            // level 3.
            Console.WriteLine($"stage {stage}: {string.Join(" ", order.Select(e => e.Level))}");
        }
        return 0;
    }

    /// <summary>
    /// Gives the fallback when the option is absent, stands last without a value or is not followed
    /// by an integer, so callers cannot tell these apart; range checks are left to them.
    /// </summary>
    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int v) ? v : fallback;
    }
}
