namespace Ricochet.Tools.Levels;

/// <summary>
/// A level's check for `verify`: that nothing of it lies under the HUD (<see cref="HudAreas"/>), that it waits for the player, that its stored solution wins with the stored
/// stars, how long its props take to come to rest, that the variants (<see cref="RobustnessCheck"/>) keep the win
/// and the stars, and, after the gentle first levels, that one throw at the nearest target does not win it.
/// The first of these that fails is the level's problem.
/// </summary>
public static class LevelVerification
{
    /// <summary>A level's result, with the game seconds its check played and the wall seconds its threads spent on it.</summary>
    public sealed record Line(int Level, bool Won, int Stars, string? Problem, double GameSeconds, double WallSeconds, double Settle = 0);

    /// <summary>
    /// Checks the levels on <paramref name="workers"/> threads, each cut into the pieces of a <see cref="LevelCheck"/>,
    /// and hands each level's line to <paramref name="onLine"/>, one at a time, as they come. False when a piece
    /// failed; the failure is printed and that level has no line.
    /// </summary>
    public static bool VerifyAll(LevelFolders folders, IReadOnlyList<int> levels, int workers, Action<Line> onLine)
    {
        var gate = new object();
        void Hand(Line line)
        {
            lock (gate) onLine(line);
        }
        void Failed(int level, Exception e)
        {
            lock (gate) Console.Error.WriteLine($"level {level}: {e}");
        }
        var pieces = new List<WorkerPool.Piece>();
        foreach (int level in levels)
        {
            if (LevelCheck.Prepare(folders, level, Hand, out var failed) is { } check) pieces.AddRange(check.Pieces(Failed));
            else Hand(failed!);
        }
        return WorkerPool.Run(pieces, workers);
    }
}
