using System.Globalization;
using System.Text.Json;
using Ricochet.Engine.Storage;
using Ricochet.Game;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Playtest.Soak;

/// <summary>
/// The way to win each level: its stored solution (Data/Solutions/N.json beside the tool), or, for a level file
/// that has none, a winning angle found by trying a fan of angles headless. Levels with no file get no plan.
/// </summary>
public static class LevelPlans
{
    /// <summary>Angles tried, most likely first, for a level without a stored solution; every weapon goes the same way.</summary>
    private static readonly float[] SweepAngles = BuildSweep();

    private const int SweepThrows = 12;

    /// <summary>
    /// A swept angle must win however many of these frames late the first throw comes: going through the menus
    /// shifts a level's timeline by a few frames, and an angle that only wins on the exact frame proves nothing.
    /// </summary>
    private static readonly int[] SweepDelays = [0, 1, 2, 3, 5, 8];

    public static string SolutionsFolder => Path.Combine(AppContext.BaseDirectory, "Data", "Solutions");

    /// <summary>
    /// Plans for every level that has a file; notes say what was missing or could not be solved.
    /// <paramref name="levels"/> is where the levels come from (each run the sweep plays is given it);
    /// only levels up to <paramref name="lastLevel"/> are looked at.
    /// </summary>
    public static Dictionary<int, LevelPlan> Load(List<string> notes, LevelSource levels, int lastLevel = LevelNumbers.LEVEL_COUNT)
    {
        var plans = new Dictionary<int, LevelPlan>();
        var unsolved = new List<int>();
        for (int level = 1; level <= Math.Min(lastLevel, LevelNumbers.LEVEL_COUNT); level++)
        {
            if (!Exists(levels, level)) continue;
            var plan = Stored(levels, level, notes) ?? Sweep(level, levels);
            if (plan != null) plans[level] = plan;
            else unsolved.Add(level);
        }
        int swept = plans.Values.Count(p => p.Source == "sweep");
        if (swept > 0) notes.Add($"{swept} levels have no stored solution; a swept angle wins them");
        if (unsolved.Count > 0) notes.Add($"no stored solution and no winning angle for levels {string.Join(", ", unsolved)}; they are skipped");
        return plans;
    }

    /// <summary>A stored solution belongs to the shipped level file; a level played from another file has none.</summary>
    private static LevelPlan? Stored(LevelSource levels, int level, List<string> notes)
    {
        if (levels.Describe(level) != new MapsFolderLevelSource().Describe(level)) return null;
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

    private static bool Exists(LevelSource levels, int level)
    {
        try
        {
            using var file = levels.Open(level);
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    }

    private static LevelPlan? Sweep(int level, LevelSource levels)
    {
        foreach (float angle in SweepAngles)
        {
            var angles = Enumerable.Repeat(angle, SweepThrows).ToList();
            int stars = int.MaxValue;
            foreach (int delay in SweepDelays)
            {
                var result = Try(level, angles, delay, levels);
                if (result == null) return null;
                if (!result.Won)
                {
                    stars = -1;
                    break;
                }
                stars = Math.Min(stars, result.Stars);
            }
            if (stars >= 0) return new LevelPlan(level, angles, [], stars, "sweep");
        }
        return null;
    }

    /// <summary>One headless play of the level with its first throw <paramref name="delay"/> frames late; null when the level cannot be built.</summary>
    private static LevelRunResult? Try(int level, List<float> angles, int delay, LevelSource levels)
    {
        var run = LevelRun.Start(level, new InMemorySettingsStore(), beforeLoad: _ =>
        {
            LevelSource.Use(levels);
            LevelProblems.Log = _ => { };
            GameConstant.hideTut1();
            GameConstant.hideTut2();
        }, pressPlay: true);
        if (run.Controller.data == null) return null;
        run.Host.RunFrames(delay);
        return run.Play(angles);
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
