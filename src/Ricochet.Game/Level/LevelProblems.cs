namespace Ricochet.Game.Level;

/// <summary>
/// Why the last level could not be built, kept for the screen the player lands on, and written to the log.
/// </summary>
public static class LevelProblems
{
    /// <summary>The last problem reported in this run, or null.</summary>
    public static string? Last { get => Run.LastProblem; private set => Run.LastProblem = value; }

    /// <summary>Where problems are written; standard error unless the host says otherwise.</summary>
    public static Action<string> Log { get => Run.ProblemLog; set => Run.ProblemLog = value; }

    private static LevelPlayState Run => GameRun.Current.Level;

    internal static void StandardError(string message) => Console.Error.WriteLine(message);

    public static void Report(string problem)
    {
        Last = problem;
        Log(problem);
    }
}
