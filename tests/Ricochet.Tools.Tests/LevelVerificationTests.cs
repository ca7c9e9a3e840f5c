using System.Collections.Concurrent;
using System.Globalization;
using Ricochet.Playtest.Levels;
using Ricochet.Tools.Levels;

namespace Ricochet.Tools.Tests;

/// <summary>
/// `verify` cuts every level's check into pieces run on many threads; what it reports for a level must be what
/// checking it step by step reports: the first problem in the check's order, the game seconds played up to it.
/// </summary>
public sealed class LevelVerificationTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ricochet-verify-").FullName;

    private LevelFolders Folders => LevelFolders.Under(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_level_reports_the_first_problem_in_the_checks_order_with_the_seconds_played_up_to_it()
    {
        // A hostage on the ground before the throwing spot: low throws reach it straight or off the walls,
        // all but those from 342.75 to 343.25 degrees.
        var levels = new (int Level, float? Angle, int Stars, string? Problem)[]
        {
            (3, 350f, 3, null),
            (4, 350f, 2, "the stored throws earn 3 stars, the solution says 2"),
            // Turns are tried -0.25, +0.25, -0.50, +0.50, ...: +0.50 is the first to miss, +0.75 misses too.
            (5, 342.25f, 3, "throw 1 turned +0.50 degrees loses"),
            (6, null, 3, "the solution cannot be read: it is missing"),
            // After the gentle first levels, a level one throw at the nearest target wins fails before the sweep.
            (12, 350f, 3, "one throw at the nearest target (349.8 degrees) wins it"),
        };
        foreach (var (level, angle, stars, _) in levels) Write(level, angle, stars);

        var lines = new ConcurrentDictionary<int, LevelVerification.Line>();
        Assert.True(LevelVerification.VerifyAll(Folders, levels.Select(l => l.Level).ToList(), 8, line => Assert.True(lines.TryAdd(line.Level, line))));

        Assert.Equal(levels.Select(l => (l.Level, l.Problem)), lines.Values.OrderBy(l => l.Level).Select(l => (l.Level, l.Problem)));
        foreach (var (level, _, _, _) in levels)
        {
            var line = lines[level];
            Assert.Equal(StepByStep(level), (line.Won, line.Stars, line.Problem, line.GameSeconds, line.Settle));
        }
    }

    private void Write(int level, float? angle, int stars)
    {
        Directory.CreateDirectory(Folders.Maps);
        Directory.CreateDirectory(Folders.Solutions);
        File.WriteAllText(Folders.MapPath(level), Map);
        if (angle is { } a)
            File.WriteAllText(Folders.SolutionPath(level), new StoredSolution(level, [new StoredThrow(a, 0)], stars, 0, 0, []).ToJson());
    }

    /// <summary>The check made one step after another on this thread, stopping at the first problem.</summary>
    private (bool, int, string?, double, double) StepByStep(int level)
    {
        double seconds = 0;
        string json = File.ReadAllText(Folders.MapPath(level));
        if (StoredSolution.Read(Folders.SolutionPath(level), out string? unread) is not { } solution)
            return (false, 0, "the solution cannot be read: " + unread, 0, 0);
        if (StillnessCheck.Failure(level, json, ref seconds) is { } moving) return (false, 0, "it does not wait for the player: " + moving, seconds, 0);
        var exact = RobustnessCheck.Exact(level, json, solution.Angles, solution.Frames);
        seconds += exact.GameSeconds;
        if (!exact.Won) return (false, 0, "the stored throws do not win", seconds, 0);
        if (exact.Stars != solution.Stars)
            return (false, exact.Stars, $"the stored throws earn {exact.Stars} stars, the solution says {solution.Stars}", seconds, 0);
        double settle = SettleCheck.Seconds(level, json, solution.Angles, solution.Frames, ref seconds, out _)!.Value;
        if (level > LevelMaker.GentleLevels && NearestTargetThrow.Try(level, json, ref seconds) is { Won: true } trivial)
            return (false, exact.Stars, $"one throw at the nearest target ({trivial.Angle:F1} degrees) wins it", seconds, settle);
        string? failure = RobustnessCheck.Failure(level, json, solution.Angles, solution.Frames, exact.Stars, ref seconds);
        return (failure == null, exact.Stars, failure, seconds, settle);
    }

    private static readonly string Map = "{ \"levelObjects\": [ " + string.Join(", ",
        Obj("playerPosition", -7f, -3f), Obj("Ground", 0f, -5f, 19.2f, 0.8f), Obj("Wall", 0f, 5.2f, 19.2f, 0.4f),
        Obj("Wall", -9.4f, 0f, 0.4f, 10.8f), Obj("Wall", 9.4f, 0f, 0.4f, 10.8f), Obj("Hostage", -2f, -4.6f),
        Obj("LE_SingleShuriken", -8.6f, 4.6f)) + " ] }";

    private static string Obj(string template, float x, float y, float sx = 1f, float sy = 1f) =>
        string.Create(CultureInfo.InvariantCulture,
            $$"""{ "template": "{{template}}", "position": [{{x}}, {{y}}, 0], "rotation": [0, 0, 0], "scale": [{{sx}}, {{sy}}, 1] }""");
}
