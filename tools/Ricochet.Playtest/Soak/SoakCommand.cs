using System.Globalization;
using Ricochet.Engine.Storage;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Services.Ads;

namespace Ricochet.Playtest.Soak;

/// <summary>
/// `soak [--seed S] [--rounds R] [--levels N] [--data-dir DIR] [--fixtures]`: plays the whole game headless through its screens, every level with a
/// plan won, checking the store, leftover objects and memory as it goes, and ends with one summary line.
/// --rounds R plays it all R times over, for memory over long play; --levels N plays only the first N levels. The store is a real settings file in a fresh folder unless one is named. With --fixtures the first levels are
/// the fixture levels, so every enemy and prop kind is played too.
/// </summary>
public sealed class SoakCommand : IToolCommand
{
    public string Name => "soak";

    public string Summary => "play the whole game headless and check it: soak [--seed S] [--rounds R] [--levels N] [--data-dir DIR] [--fixtures]";

    public int Run(string[] args)
    {
        int seed = 2024;
        int rounds = 1;
        int levelLimit = int.MaxValue;
        string? dataDir = null;
        bool fixtures = args.Contains("--fixtures");
        args = args.Where(a => a != "--fixtures").ToArray();
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--seed" && int.TryParse(args[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s)) seed = s;
            else if (args[i] == "--data-dir") dataDir = args[i + 1];
            else if (args[i] == "--rounds" && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int r) && r > 0) rounds = r;
            else if (args[i] == "--levels" && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) levelLimit = n;
            else
            {
                Console.Error.WriteLine($"soak: unknown option '{args[i]}'");
                return 2;
            }
        }
        if (args.Length % 2 != 0)
        {
            Console.Error.WriteLine($"soak: {args[^1]} needs a value");
            return 2;
        }

        var report = new SoakReport();
        LevelSource levels = fixtures ? FixtureLevels.Source() : new MapsFolderLevelSource();
        var plans = LevelPlans.Load(report.Notes, levels, levelLimit);
        string folder = dataDir ?? Path.Combine(Path.GetTempPath(), "ricochet-soak-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        var store = FileSettingsStore.Open(folder);
        foreach (var problem in store.Problems) report.Error("the store", problem);
        var session = GameSession.Start(store, seed, new DateTime(2026, 1, 5, 9, 0, 0), folder, prepare: _ =>
        {
            LevelSource.Use(levels);
            LevelProblems.Log = message => report.Notes.Add(message);
        });
        AdServices.House.Outcomes.LoadSeconds = 0.2f;
        AdServices.House.Outcomes.ShowSeconds = 1.5f;
        new SoakPlayer(session, plans, report, seed).Run(rounds);
        foreach (var problem in store.Problems) report.Error("the store", problem);
        report.Print();
        if (dataDir == null) Directory.Delete(folder, recursive: true);
        return report.Errors.Count == 0 ? 0 : 1;
    }
}
