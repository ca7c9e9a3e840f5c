using Ricochet.Game.Level;

namespace Ricochet.Playtest.Soak;

/// <summary>The fixture levels (one of every enemy and prop kind), in name order, played as levels 1, 2, ... in place of the starters.</summary>
public static class FixtureLevels
{
    public static LevelSource Source()
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Data", "Fixtures"), "*.json").Order(StringComparer.Ordinal).ToArray();
        LevelSource source = new MapsFolderLevelSource();
        for (int i = 0; i < files.Length; i++) source = new FileLevelSource(files[i], i + 1, source);
        return source;
    }
}
