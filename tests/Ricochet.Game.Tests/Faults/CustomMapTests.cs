/*
 * Covers a start with a level file or a level number given by the player. The first test seeds a
 * saved store, wins a copied map as level 240 and compares the save with its earlier bytes. During
 * that play the session's store is a MapPlayStore, while the test keeps hold of the file store
 * beneath the game to read what was really saved. The other tests ask StartProblem directly, where
 * null means the start may go ahead.
 */
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Composition;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Startup;

namespace Ricochet.Game.Tests.Faults;

/// <summary>A level file from the command line plays apart from the campaign, and the start refuses what cannot be played.</summary>
public class CustomMapTests
{
    [Fact]
    public void Winning_a_level_file_played_as_level_240_writes_nothing_of_the_campaign()
    {
        using var folder = new StoreFolder();
        var saved = FileSettingsStore.Open(folder.Path);
        saved.SetInt(GameConstant.GOLD, 1234);
        saved.SetInt(GameConstant.LEVEL_STATUS + "240", 0);
        // Taken after the seeding, so the comparison at the end sees only what the play itself
        // changed.
        var before = File.ReadAllBytes(folder.File(FileSettingsStore.FileName));
        string map = folder.File("custom.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Data", "Maps", "1.json"), map);

        var session = GameSession.Start(saved, seed: 7, now: new DateTime(2026, 3, 14, 12, 0, 0),
            start: new StartOptions { MapFile = map, Level = 240 });
        Assert.Equal(GamePlayScene.Name, session.Scene);
        var run = LevelRun.Attach(session.Host);
        session.Step();
        Assert.True(run.PressPlay());
        Assert.True(session.RunUntil(() => run.ReadyToThrow, 600));
        run.Throw(0f);
        Assert.True(session.RunUntil(() => run.IsDecided && Time.TimeScale == 0f, 60 * 30));
        Assert.True(run.Controller.isWin);

        // The session sees its win; the saved progress does not.
        Assert.InRange(GameConstant.getLevelStatus(240), 1, 3);
        Assert.IsType<MapPlayStore>(session.Context.Store);
        Assert.Contains(session.Context.Store.Problems, p => p.Contains("custom.json") && p.Contains("not saved"));
        Assert.Equal(before, File.ReadAllBytes(folder.File(FileSettingsStore.FileName)));
        // The default of -1 differs from the seeded 0, so a lost status would show up as well as
        // an overwritten one.
        Assert.Equal((0, 1234, false), (saved.GetInt("levelStatus240", -1), saved.GetInt(GameConstant.GOLD, 0), saved.HasKey("levelHighScore240")));
    }

    /// <summary>
    /// The first two rows lie outside 1 to 240; the third has a valid level, so only the missing
    /// file can be the reason.
    /// </summary>
    [Theory]
    [InlineData(241, null, "--level takes a level from 1 to 240, not 241")]
    [InlineData(-3, null, "--level takes a level from 1 to 240")]
    [InlineData(5, "missing.json", "was not found")]
    public void A_start_that_cannot_be_played_is_refused_with_its_reason(int level, string? map, string reason)
    {
        using var folder = new StoreFolder();
        var options = new StartOptions { Level = level, MapFile = map == null ? null : folder.File(map) };
        Assert.Contains(reason, GameBootstrap.StartProblem(options));
    }

    [Fact]
    public void A_playable_level_file_and_level_number_are_let_through()
    {
        string map = Path.Combine(AppContext.BaseDirectory, "Data", "Maps", "17.json");
        // 240 and 1 are the two ends of the allowed range, so an off-by-one in the check would
        // fail here.
        Assert.Null(GameBootstrap.StartProblem(new StartOptions { Level = 240, MapFile = map }));
        Assert.Null(GameBootstrap.StartProblem(new StartOptions { Level = 1 }));
    }
}
