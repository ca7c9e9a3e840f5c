using System.Globalization;
using Ricochet.Engine;
using Ricochet.Game;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;

namespace Ricochet.Tools.Levels;

/// <summary>
/// `digest [--workers N] [--data DIR]`: replays every level's stored solution and prints, a line per level, the
/// outcome, gold, frames and a digest of every body's state when the level is decided. A change to the
/// engine or the game that must not alter the simulation (a speed-up, a pool) is checked by diffing this
/// output before and after it.
/// </summary>
public sealed class DigestCommand : IToolCommand
{
    public string Name => "digest";

    public string Summary => "fingerprint every level's replay, to diff before and after a change: digest [--workers N] [--data DIR]";

    public int Run(string[] args)
    {
        var folders = LevelFolders.From(args, LevelFolders.Built);
        var lines = new SortedDictionary<int, string>();
        bool ran = WorkerPool.Run(Enumerable.Range(1, LevelNumbers.LEVEL_COUNT).ToList(), VerifyCommand.WorkerCount(args),
            level => (level, Line(folders, level)), r => lines[r.level] = r.Item2, level => VerifyCost.Of(folders, level));
        foreach (var (level, line) in lines) Console.WriteLine($"level {level}: {line}");
        return ran && lines.Count == LevelNumbers.LEVEL_COUNT ? 0 : 1;
    }

    private static string Line(LevelFolders folders, int level)
    {
        var solution = StoredSolution.Read(folders.SolutionPath(level), out string? problem);
        if (solution == null) return "no solution: " + problem;
        var run = LevelPlayer.Begin(level, File.ReadAllText(folders.MapPath(level)), out var failed);
        if (run == null) return "not started: " + failed!.Problem;
        var made = new List<PlannedThrow>();
        string? missed = LevelPlayer.MakeThrows(run, solution.Angles, solution.Frames, made);
        // Every frame after the last throw is folded in: projectiles and ragdolls are often gone by the decision.
        ulong digest = 0;
        for (int frame = 0; frame < LevelPlayer.MaxFrames && !run.IsDecided; frame++)
        {
            run.Host.Step();
            digest = digest * 31 + run.Host.Context.Physics.StateDigest();
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"{(run.Controller.isWin ? "won" : run.Controller.isGameOver ? "lost" : "open")} gold {GameController.totalGold} " +
            $"frame {run.Host.Frame} throws {made.Count}{(missed != null ? " (" + missed + ")" : "")} bodies {run.Host.Context.Physics.BodyCount} digest {digest:x16}");
    }
}
