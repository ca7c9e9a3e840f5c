using System.Globalization;
using System.Text.Json;
using Ricochet.Engine.Storage;
using Ricochet.Game;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Tools.Soak;

/// <summary>
/// The way to win each level: its stored solution (Data/Solutions/N.json beside the tool), or, for a level file
/// that has none, a winning angle found by trying a fan of angles headless. Levels with no file get no plan.
/// </summary>
internal static class LevelPlans
{
    /// <summary>Angles tried, most likely first, for a level without a stored solution; every weapon goes the same way.</summary>
    private static readonly float[] SweepAngles = BuildSweep();

    private const int SweepThrows = 12;

    public static string SolutionsFolder => Path.Combine(AppContext.BaseDirectory, "Data", "Solutions");

    public static string MapsFolder => new MapsFolderLevelSource().Folder;

    /// <summary>Plans for every level that has a file; notes say what was missing or could not be solved.</summary>
    public static Dictionary<int, LevelPlan> Load(List<string> notes)
    {
        var plans = new Dictionary<int, LevelPlan>();
        var unsolved = new List<int>();
        for (int level = 1; level <= LevelNumbers.LEVEL_COUNT; level++)
        {
            if (!File.Exists(Path.Combine(MapsFolder, Name(level)))) continue;
            var plan = Stored(level, notes) ?? Sweep(level);
            if (plan != null) plans[level] = plan;
            else unsolved.Add(level);
        }
        // The sweep ran levels in this process; the soak's own run starts clean.
        RunState.Reset();
        int swept = plans.Values.Count(p => p.Source == "sweep");
        if (swept > 0) notes.Add($"{swept} levels have no stored solution; a swept angle wins them");
        if (unsolved.Count > 0) notes.Add($"no stored solution and no winning angle for levels {string.Join(", ", unsolved)}; they are skipped");
        return plans;
    }

    private static LevelPlan? Stored(int level, List<string> notes)
    {
        string path = Path.Combine(SolutionsFolder, Name(level));
        if (!File.Exists(path)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var angles = new List<float>();
            var frames = new List<long>();
            foreach (var t in doc.RootElement.GetProperty("throws").EnumerateArray())
            {
                angles.Add(t.GetProperty("angle").GetSingle());
                frames.Add(t.TryGetProperty("frame", out var f) ? f.GetInt64() : 0);
            }
            int stars = doc.RootElement.TryGetProperty("stars", out var s) ? s.GetInt32() : 0;
            return new LevelPlan(level, angles, frames, stars, "stored");
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException)
        {
            notes.Add($"solution {path} cannot be read ({e.Message}); a sweep is tried instead");
            return null;
        }
    }

    private static LevelPlan? Sweep(int level)
    {
        foreach (float angle in SweepAngles)
        {
            RunState.Reset();
            LevelProblems.Log = _ => { };
            var run = LevelRun.Start(level, new InMemorySettingsStore(), beforeLoad: _ =>
            {
                GameConstant.hideTut1();
                GameConstant.hideTut2();
            });
            if (run.Controller.data == null) return null;
            var result = run.Play(Enumerable.Repeat(angle, SweepThrows));
            if (result.Won) return new LevelPlan(level, Enumerable.Repeat(angle, SweepThrows).ToList(), [], result.Stars, "sweep");
        }
        return null;
    }

    private static float[] BuildSweep()
    {
        var angles = new List<float>();
        for (int step = 0; step <= 36; step++)
        {
            float a = step * 5f;
            angles.Add(a);
            if (step > 0 && a <= 85f) angles.Add(-a);
        }
        return angles.ToArray();
    }

    private static string Name(int level) => level.ToString(CultureInfo.InvariantCulture) + ".json";
}
