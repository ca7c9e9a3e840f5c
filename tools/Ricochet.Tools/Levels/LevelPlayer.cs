using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Tools.Levels;

/// <summary>
/// Plays a level headless as a player would: a fresh store in memory with both tutorials done and the plain
/// character, Play pressed as soon as the level-info dialog lets it be, each throw made once the previous
/// projectiles are gone (and not before its planned frame of the level's own timeline, <see cref="LevelRun.LevelFrame"/>),
/// plus an optional lateness in frames. The game's statics are global, so one process plays one level at a time.
/// </summary>
public static class LevelPlayer
{
    /// <summary>Longest a level may take from its start; a level still undecided then counts as not won.</summary>
    public const int MaxFrames = 60 * 90;

    /// <summary>Frames a probe waits after the projectiles are gone, so falling props and countdowns have acted.</summary>
    private const int SettleFrames = 45;

    /// <summary>
    /// Plays the throws; with <paramref name="probe"/> it stops once the last throw's projectiles are gone (and
    /// things have settled) instead of waiting for the outcome, and reports how far the level got.
    /// </summary>
    public static RunOutcome Play(int level, string json, IReadOnlyList<float> angles, IReadOnlyList<long>? frames = null,
        int lateThrow = -1, int lateFrames = 0, bool probe = false)
    {
        var run = Begin(level, json, out var failed);
        if (run == null) return failed!;
        long start = run.Host.Frame;
        var before = LevelProgress.Measure();
        var made = new List<PlannedThrow>();
        if (MakeThrows(run, angles, frames, made, lateThrow, lateFrames) is { } problem)
            return new RunOutcome(false, 0, made, run.Host.Frame - start, problem, 0);
        if (probe && !run.IsDecided)
        {
            run.Host.RunUntil(() => run.IsDecided || run.ReadyToThrow, MaxFrames);
            run.Host.RunFrames(SettleFrames);
            if (!run.Controller.isWin)
                return new RunOutcome(false, 0, made, run.Host.Frame - start, null, LevelProgress.Measure().Since(before));
        }
        long budget = MaxFrames - (run.Host.Frame - start);
        if (budget > 0 && run.Host.RunUntil(() => run.IsDecided || run.ReadyToThrow, (int)budget))
            run.Host.RunUntil(() => run.IsDecided, LevelRun.MaxWaitAfterThrows);
        if (run.Controller.isWin) run.Host.RunUntil(() => Time.TimeScale == 0f, 60 * 5);
        return new RunOutcome(run.Controller.isWin, run.Controller.starCount, made, run.Host.Frame - start, null, LevelProgress.Measure().Since(before),
            GameController.totalGold);
    }

    /// <summary>Builds the level on a fresh store and presses Play; null (with the outcome saying why) when it cannot start.</summary>
    internal static LevelRun? Begin(int level, string json, out RunOutcome? failed)
    {
        failed = null;
        var run = LevelRun.Start(level, new InMemorySettingsStore(), beforeLoad: _ =>
        {
            LevelSource.Use(new InMemoryLevelSource().Set(level, json));
            LevelProblems.Log = _ => { };
            GameConstant.hideTut1();
            GameConstant.hideTut2();
        }, pressPlay: true);
        if (run.Controller.data == null) failed = new RunOutcome(false, 0, [], 0, LevelProblems.Last ?? "the level was not built", 0);
        else if (!run.Controller.isStarted) failed = new RunOutcome(false, 0, [], 0, "the level-info dialog's Play could not be pressed", 0);
        return failed == null ? run : null;
    }

    /// <summary>Makes each throw once the previous projectiles are gone and its planned frame has come; null, or the throw that could not be made.</summary>
    internal static string? MakeThrows(LevelRun run, IReadOnlyList<float> angles, IReadOnlyList<long>? frames, List<PlannedThrow> made,
        int lateThrow = -1, int lateFrames = 0)
    {
        for (int i = 0; i < angles.Count && !run.IsDecided; i++)
        {
            long earliest = frames != null && i < frames.Count ? frames[i] : 0;
            if (!run.Host.RunUntil(() => run.IsDecided || (run.ReadyToThrow && run.LevelFrame >= earliest), MaxFrames)) break;
            if (run.IsDecided) break;
            if (i == lateThrow) run.Host.RunFrames(lateFrames);
            if (run.IsDecided) break;
            long at = run.LevelFrame;
            if (!run.ThrowClear(angles[i])) return $"throw {i + 1} was not made";
            made.Add(new PlannedThrow(angles[i], at));
        }
        return null;
    }
}
