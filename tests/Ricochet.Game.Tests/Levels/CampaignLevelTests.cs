using System.Text.Json;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;

namespace Ricochet.Game.Tests.Levels;

/// <summary>
/// The campaign's level files as shipped: every one of the 240 loads, has exactly one throwing spot, names
/// only templates that exist, grants one to five weapons, holds a hostage or an enemy, is closed by ground,
/// ceiling and side walls, and no two share a layout.
/// </summary>
public sealed class CampaignLevelTests
{
    private static readonly MapsFolderLevelSource Shipped = new();

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= LevelNumbers.LEVEL_COUNT; level++) data.Add(level);
        return data;
    }

    private static IReadOnlyList<LevelObject> Load(int level)
    {
        var loaded = LevelLoader.Load(Shipped, level, GameTemplates.Registry.Contains);
        Assert.True(loaded.Succeeded, loaded.Error);
        return loaded.Level.GetAllObjects()!;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void LevelIsCompleteAndClosed(int level)
    {
        var objects = Load(level);
        Assert.All(objects, o => Assert.True(GameTemplates.Registry.Contains(o.template), o.template));

        Assert.Single(objects, o => ThrowingSpot.IsSpotTemplate(o.template));

        int weapons = objects.Count(o => o.template.StartsWith("LE_", StringComparison.Ordinal));
        Assert.InRange(weapons, 1, 5);
        Assert.Contains(objects, o => o.template == HostageTemplate.Name || o.template.Contains("Enemy", StringComparison.Ordinal)
            && o.template != EnemyTemplates.RangeMarker && o.template != EnemyTemplates.Blood);

        // Ground under the whole field, a ceiling over it and a wall at each side: nothing can leave.
        float halfWidth = LevelArea.Width / 2f, halfHeight = LevelArea.Height / 2f;
        Assert.Contains(objects, o => o.template == LevelBoundsTemplates.Ground && o.scale.X >= LevelArea.Width && o.position.Y < -halfHeight + 1f);
        Assert.Contains(objects, o => o.template == LevelBoundsTemplates.Wall && o.scale.X >= LevelArea.Width && o.position.Y > halfHeight - 1f);
        Assert.Contains(objects, o => o.template == LevelBoundsTemplates.Wall && o.scale.Y >= LevelArea.Height && o.position.X < -halfWidth + 1f);
        Assert.Contains(objects, o => o.template == LevelBoundsTemplates.Wall && o.scale.Y >= LevelArea.Height && o.position.X > halfWidth - 1f);
    }

    /// <summary>Each level ships with the throws that win it (replayed by the tools' verify): at most one per weapon, in order of time.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void LevelHasAStoredSolutionWithinItsWeapons(int level)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Data", "Solutions", level.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".json");
        using var solution = JsonDocument.Parse(File.ReadAllText(path));
        var throws = solution.RootElement.GetProperty("throws").EnumerateArray().ToList();
        int weapons = Load(level).Count(o => o.template.StartsWith("LE_", StringComparison.Ordinal));
        Assert.InRange(throws.Count, 1, weapons);
        Assert.All(throws, t => Assert.InRange(t.GetProperty("angle").GetDouble(), 0.0, 360.0));
        var frames = throws.Select(t => t.GetProperty("frame").GetInt64()).ToList();
        Assert.Equal(frames.Order(), frames);
    }

    [Fact]
    public void NoTwoLevelsShareALayout()
    {
        var layouts = Enumerable.Range(1, LevelNumbers.LEVEL_COUNT)
            .Select(level => string.Join(";", Load(level).Select(o => $"{o.template}@{o.position}{o.rotation}{o.scale}")))
            .ToList();
        Assert.Equal(layouts.Count, layouts.Distinct().Count());
    }
}
