using System.Globalization;

namespace Ricochet.Game.Level;

/// <summary>Level N is the file "N.json" of a folder; by default the game's Data/Maps beside the executable.</summary>
public sealed class MapsFolderLevelSource(string? folder = null) : LevelSource
{
    public string Folder { get; } = folder ?? Path.Combine(AppContext.BaseDirectory, "Data", "Maps");

    public override string Describe(int level) =>
        Path.Combine(Folder, level.ToString(CultureInfo.InvariantCulture) + ".json");

    public override Stream Open(int level) => File.OpenRead(Describe(level));
}
