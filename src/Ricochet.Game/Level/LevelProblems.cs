namespace Ricochet.Game.Level;

/// <summary>
/// Why the last level could not be built, kept for the screen the player lands on, and written to the log.
/// </summary>
public static class LevelProblems
{
    /// <summary>The last problem reported in this run, or null.</summary>
    public static string? Last { get; private set; }

    /// <summary>Where problems are written; standard error unless the host says otherwise.</summary>
    public static Action<string> Log { get; set; } = message => Console.Error.WriteLine(message);

    public static void Report(string problem)
    {
        Last = problem;
        Log(problem);
    }

    /// <summary>Forgets the last problem (once it has been shown) and writes to standard error again.</summary>
    public static void Reset()
    {
        Last = null;
        Log = message => Console.Error.WriteLine(message);
    }
}
