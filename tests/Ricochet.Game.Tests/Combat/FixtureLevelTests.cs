/*
 * Guards the "combat-*.json" levels copied beside the test binaries. One test loads them all and
 * compares the templates they place with a fixed list of kinds; the other two run once per file,
 * checking that the level stays still when left alone and that a series of throws decides it. A
 * new file matching the pattern joins all three without a code change, while a new kind must be
 * added to the list by hand.
 */
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;
using Xunit;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Combat;

/// <summary>The fixture levels that show every enemy and prop in the window: they load, cover every kind, and always end.</summary>
public sealed class FixtureLevelTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Data", "Fixtures");

    /// <summary>
    /// Yields bare file names, which keeps the test case names short; the tests join them to Folder
    /// again.
    /// </summary>
    public static TheoryData<string> Files => new(Directory.GetFiles(Folder, "combat-*.json").Select(Path.GetFileName)!);

    /// <summary>
    /// Three stand kinds, each standing or walking and facing left or right, make 12 names; with
    /// the flyers, the marker, props and hazards the list holds 28.
    /// </summary>
    private static IEnumerable<string> PlacedKinds()
    {
        foreach (var kind in new[] { "Plain", "Shield", "Protected" })
            foreach (bool walk in new[] { false, true })
                foreach (bool left in new[] { false, true })
                    yield return EnemyTemplates.StandName(kind, walk, left);
        yield return "FlyEnemyHover";
        yield return "FlyEnemyHorizontalLeft";
        yield return "FlyEnemyHorizontalRight";
        yield return "FlyEnemyVerticalUp";
        yield return "FlyEnemyVerticalDown";
        yield return EnemyTemplates.RangeMarker;
        yield return PropTemplates.WoodenBox;
        yield return PropTemplates.BombBox;
        yield return PropTemplates.IceCube;
        yield return PropTemplates.WoodenBar;
        yield return PropTemplates.WoodenBarWithSteel;
        yield return PropTemplates.MetalBox;
        yield return PropTemplates.MetalBall;
        yield return HazardTemplates.Canon;
        yield return HazardTemplates.SpikeWheel;
        yield return HazardTemplates.SpinWoodenBar;
    }

    [Fact]
    public void Every_enemy_and_prop_kind_is_in_some_fixture_level()
    {
        // Each file is presented to the loader as level 1, and the registry check tells it which
        // template names exist. A file that fails to load breaks the test here instead of being
        // skipped.
        var placed = Directory.GetFiles(Folder, "combat-*.json")
            .SelectMany(f => LevelLoader.Load(new FileLevelSource(f, 1, LevelSource.Current), 1, GameTemplates.Registry.Contains).Level!.GetAllObjects()!)
            .Select(o => o.template)
            .ToHashSet();
        var missing = PlacedKinds().Where(k => !placed.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "not in any fixture: " + string.Join(", ", missing));
    }

    /// <summary>Nothing in a fixture moves, scores or decides it before the player throws.</summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_fixture_level_waits_for_the_player(string file)
    {
        double seconds = 0;
        // Null means no movement, score or decision was found; any other value describes the
        // failure. The ref argument is required by the call and not read afterwards.
        Assert.Null(Ricochet.Playtest.Levels.StillnessCheck.Failure(1, File.ReadAllText(Path.Combine(Folder, file)), ref seconds));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_fixture_level_plays_to_an_end(string file)
    {
        var run = Start(File.ReadAllText(Path.Combine(Folder, file)));
        Assert.NotNull(run.Controller.data);
        // The limit is 3600 frames, one minute at 60 per second. Winning and losing both pass;
        // only a level still undecided by then fails.
        var result = run.Play([0f, 15f, 30f, -10f, 45f, 5f], maxFrames: 60 * 60);
        Assert.True(result.Won || result.Lost, $"{file} was not decided after {result.Frames} frames");
    }
}
