using System.Diagnostics;
using Ricochet.Playtest.Levels;

namespace Ricochet.Tools.Levels;

/// <summary>
/// One level's check for `verify`: that nothing of it lies under the HUD (<see cref="HudAreas"/>), that it waits for the player, that its stored solution wins with the stored
/// stars, how long its props take to come to rest, that the variants (<see cref="RobustnessCheck"/>) keep the win
/// and the stars, and, after the gentle first levels, that one throw at the nearest target does not win it.
/// </summary>
public static class LevelVerification
{
    /// <summary>Checks the level, timing it in game and wall seconds.</summary>
    public static Line Verify(LevelFolders folders, int level)
    {
        var clock = Stopwatch.StartNew();
        var line = Check(folders, level, out double seconds);
        return line with { GameSeconds = seconds, WallSeconds = clock.Elapsed.TotalSeconds };
    }

    public sealed record Line(int Level, bool Won, int Stars, string? Problem, double GameSeconds, double WallSeconds, double Settle = 0);

    private static Line Check(LevelFolders folders, int level, out double seconds)
    {
        seconds = 0;
        string json;
        try
        {
            json = File.ReadAllText(folders.MapPath(level));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Line(level, false, 0, e is FileNotFoundException ? "the level file is missing" : e.Message, 0, 0);
        }
        var solution = StoredSolution.Read(folders.SolutionPath(level), out string? problem);
        if (solution == null) return new Line(level, false, 0, "the solution cannot be read: " + problem, 0, 0);
        if (HudAreas.Overlaps(json) is [var hidden, ..])
            return new Line(level, false, 0, "it places something where the HUD covers it: " + hidden, 0, 0);
        if (StillnessCheck.Failure(level, json, ref seconds) is { } moving)
            return new Line(level, false, 0, "it does not wait for the player: " + moving, 0, 0);
        var exact = RobustnessCheck.Exact(level, json, solution.Angles, solution.Frames);
        seconds += exact.GameSeconds;
        if (exact.Problem != null || !exact.Won) return new Line(level, false, 0, exact.Problem ?? "the stored throws do not win", 0, 0);
        // The report, the level order and the soak all read the stored stars; they must be what the throws earn.
        if (exact.Stars != solution.Stars)
            return new Line(level, false, exact.Stars, $"the stored throws earn {exact.Stars} stars, the solution says {solution.Stars}", 0, 0);
        var settle = SettleCheck.Seconds(level, json, solution.Angles, solution.Frames, ref seconds, out string? unsettled);
        if (settle == null) return new Line(level, false, exact.Stars, unsettled, 0, 0);
        if (settle > SettleCheck.Limit)
            return new Line(level, false, exact.Stars, $"its props are still moving {settle:F1} s after the last projectile ended", 0, 0, settle.Value);
        if (level > LevelMaker.GentleLevels && NearestTargetThrow.Try(level, json, ref seconds) is { Won: true } trivial)
            return new Line(level, false, exact.Stars, $"one throw at the nearest target ({trivial.Angle:F1} degrees) wins it", 0, 0, settle.Value);
        string? failure = RobustnessCheck.Failure(level, json, solution.Angles, solution.Frames, exact.Stars, ref seconds);
        return new Line(level, failure == null, exact.Stars, failure, 0, 0, settle.Value);
    }
}
