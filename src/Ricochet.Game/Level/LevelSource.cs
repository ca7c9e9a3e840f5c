namespace Ricochet.Game.Level;

/// <summary>
/// Where level files come from. The host picks one (<see cref="Use"/>): the game's own maps folder by default,
/// a single file for one level when playing a file from the command line, text in memory for tests and tools.
/// </summary>
public abstract class LevelSource
{
    /// <summary>The source level play reads from.</summary>
    public static LevelSource Current => GameRun.Current.Level.Source;

    public static void Use(LevelSource source) => GameRun.Current.Level.Source = source ?? throw new ArgumentNullException(nameof(source));

    /// <summary>Names where the level's file is, for messages.</summary>
    public abstract string Describe(int level);

    /// <summary>
    /// Opens the level's file for reading. Throws <see cref="FileNotFoundException"/> when there is none, and
    /// the usual IO exceptions when it cannot be read.
    /// </summary>
    public abstract Stream Open(int level);
}
