namespace Ricochet.Game.Level;

/// <summary>One file played as a given level number; every other number comes from <paramref name="rest"/>.</summary>
public sealed class FileLevelSource(string path, int level, LevelSource rest) : LevelSource
{
    public string Path { get; } = path;

    public int Level { get; } = level;

    public override string Describe(int level) => level == Level ? Path : rest.Describe(level);

    public override Stream Open(int level) => level == Level ? File.OpenRead(Path) : rest.Open(level);
}
