/*
 * Follows the ending from the last win to its replay in stage select, together with the totals it
 * prints. Wins are forced through the controller on a small map, with earlier progress written
 * beforehand so that the sums are known. The play time test watches the counter in memory and the
 * stored value separately, since the second changes only when the level ends. Stage select is
 * tested in the frontend host, and the time format on its own.
 */
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.Ending;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Tests.Frontend;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

/// <summary>The ending after the last level, the time played it reports, and stage select's way back to it.</summary>
public sealed class EndingTests
{
    private static readonly string Level = Map(Spot(), Box(), Shurikens(2), Obj("Hostage", 8.5f, 4f));

    [Theory]
    [InlineData(240, true)]
    [InlineData(239, false)]
    [InlineData(5, false)]
    public void Only_winning_the_last_level_shows_the_ending_before_the_win_dialog(int level, bool ending)
    {
        var run = Start(Level, number: level, progress: store =>
        {
            // Levels 1 to 239 get 3 stars when even (119 levels) and 2 when odd (120 levels). With
            // the last win's 3 stars that makes 357 + 240 + 3 = 600 of 720, and 120 levels with
            // three stars.
            for (int l = 1; l < LevelNumbers.LEVEL_COUNT; l++) GameConstant.setLevelStatus(l, l % 2 == 0 ? 3 : 2);
            GameConstant.setLevelStatus(LevelNumbers.LEVEL_COUNT, 0);
            // One hour already played; the few seconds of this run stay under a minute, so the
            // screen still reads "1 h 00 min".
            PlayerSettings.addPlayedSeconds(3600);
        });
        run.PressPlay();
        run.Host.RunFrames(60 * 5);
        run.Controller.win();
        // A time scale of zero marks the moment the result is on screen, whether as the ending or
        // as the dialog.
        run.Host.RunUntil(() => Time.TimeScale == 0f, 200);

        var screen = run.Controller.endingScreen!;
        Assert.Equal(ending, screen.IsOpen);
        Assert.Equal(!ending, run.Controller.dialogWinLose!.ActiveSelf);
        if (!ending) return;
        // The totals count this last win: its 3 stars (no enemies, both weapons left) and its gold.
        Assert.Equal($"{119 * 3 + 120 * 2 + 3}/720", screen.lblStars!.Text);
        Assert.Equal("120/240", screen.lblThreeStars!.Text);
        Assert.Equal("1 h 00 min", screen.lblTime!.Text);

        // Half a second more shows that the win dialog does not open behind the ending by itself.
        run.Host.RunFrames(30);
        Assert.False(run.Controller.dialogWinLose.ActiveSelf);
        Click(run, SceneObject.Find("btContinue")!);
        Assert.False(screen.IsOpen);
        Assert.True(run.Controller.dialogWinLose.ActiveSelf); // the result goes on as always
    }

    /// <summary>
    /// The click's outcome is asserted, so a button that never becomes ready fails here and not in
    /// a later check.
    /// </summary>
    private static void Click(LevelRun run, SceneObject target) => Assert.True(Finger.ClickWhenReady(run.Host, target));

    [Fact]
    public void Time_in_a_level_is_counted_in_game_time_and_saved_when_the_level_ends()
    {
        // Kept in hand so that the saved value can be read straight from the store after the
        // replay.
        var store = new InMemorySettingsStore();
        var run = Start(Level, store: store);
        run.PressPlay();
        // 600 frames are ten seconds of play; the range of 9 to 11 leaves room for the start and
        // for whole seconds.
        run.Host.RunFrames(60 * 10);
        run.Controller.pause();
        run.Host.RunFrames(60 * 30); // a paused level is not being played
        Assert.Equal(0, PlayerSettings.getPlayedSeconds()); // nothing written while playing
        Assert.InRange(PlayTimeCounter.playedSeconds(), 9, 11);
        // Replaying leaves the current level, and that is when the counted time is written.
        run.Controller.replay();
        run.Host.RunFrames(2);
        Assert.InRange(store.GetInt(PlayerSettings.PLAYED_SECONDS), 9, 11);
    }

    [Fact]
    public void Stage_select_offers_the_ending_again_once_the_last_level_is_won()
    {
        var app = new FrontendHost();
        app.Open(StageSelectController.SCENE);
        Assert.Null(SceneObject.Find("EndingButton"));

        // One star on the last level is enough to bring the button. With level 7's three stars the
        // totals are 4 stars and 1 level with three.
        GameConstant.setLevelStatus(LevelNumbers.LEVEL_COUNT, 1);
        GameConstant.setLevelStatus(7, 3);
        // Stage select is opened again because the button is decided when the scene is built.
        app.Open(StageSelectController.SCENE);
        app.Click(SceneObject.Find("EndingButton")!);
        app.Settle();
        var screen = app.Only<EndingScreen>();
        Assert.True(screen.IsOpen);
        Assert.Equal(("4/720", "1/240"), (screen.lblStars!.Text, screen.lblThreeStars!.Text));

        app.Key(Key.Escape); // closes the ending, not stage select
        Assert.False(screen.IsOpen);
        Assert.Equal(StageSelectController.SCENE, app.Scene);
        app.Click(SceneObject.Find("EndingButton")!);
        app.Settle();
        app.Click(SceneObject.Find("btContinue")!);
        Assert.False(screen.IsOpen);
    }

    /// <summary>
    /// From an hour up, seconds are dropped and minutes padded: 10800 + 300 s reads 3 h 05 min,
    /// while 754 s is 12 × 60 + 34.
    /// </summary>
    [Theory]
    [InlineData(0, "0 s")]
    [InlineData(59, "59 s")]
    [InlineData(754, "12 min 34 s")]
    [InlineData(3600 * 3 + 300, "3 h 05 min")]
    public void Time_played_reads_as_a_player_would_say_it(int seconds, string text) =>
        Assert.Equal(text, PlayerTotals.formatTime(seconds));
}
