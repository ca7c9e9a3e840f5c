using Ricochet.Game.Level;

namespace Ricochet.Tools.Soak;

/// <summary>The fixture levels (one of every enemy and prop kind), in name order, played as levels 1, 2, ... in place of the starters.</summary>
internal static class FixtureLevels
{
    public static void Use()
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Data", "Fixtures"), "*.json").Order(StringComparer.Ordinal).ToArray();
        for (int i = 0; i < files.Length; i++) LevelSource.Use(new FileLevelSource(files[i], i + 1, LevelSource.Current));
    }
}
