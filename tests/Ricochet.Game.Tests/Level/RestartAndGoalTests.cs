/*
 * Checks the ways to start a level over and the goal lines shown before play. The restart test
 * plays the same scenario three times through Leave, which records the store writes, the ad state
 * and the new controller, and then holds the button and the R key to what replay did. The other
 * tests open a level without starting it, so that its level-info dialog is still up, or ask
 * LevelGoal directly.
 */
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

public sealed class RestartAndGoalTests
{
    /// <summary>A store in memory that notes every write, in order.</summary>
    private sealed class RecordingStore : ISettingsStore
    {
        private readonly InMemorySettingsStore inner = new();
        /// <summary>
        /// A set is noted as "key=value", a deletion as "-key" and a full wipe as "-*", so two runs
        /// can be compared as plain lists, order included.
        /// </summary>
        public readonly List<string> Writes = new();
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) { Writes.Add(key + "=" + value); inner.SetInt(key, value); }
        public void SetString(string key, string value) { Writes.Add(key + "=" + value); inner.SetString(key, value); }
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) { Writes.Add("-" + key); inner.DeleteKey(key); }
        public void DeleteAll() { Writes.Add("-*"); inner.DeleteAll(); }
        /// <summary>
        /// Nothing is buffered, so there is nothing to write out and nothing to note.
        /// </summary>
        public void Flush() { }
    }

    private static readonly string Level = Map(Spot(), Box(), Shurikens(3), Obj("Hostage", 6f, -4.1f));

    /// <summary>Throws once, leaves by <paramref name="leave"/>, and tells what was written and how the new level stands.</summary>
    /// <summary>
    /// Level 12 with a loaded house interstitial that is due, so leaving may show it: throws once, leaves by
    /// <paramref name="leave"/>, and tells what was written, what the ads did and how the new level stands.
    /// </summary>
    private static (List<string> Writes, bool AdShowing, bool AdRequested, GameController Fresh) Leave(Action<LevelRun> leave)
    {
        var store = new RecordingStore();
        var run = Start(Level, number: 12, store: store, beforeLoad: _ =>
        {
            // The ad loads in 0.1 seconds, well within the 20 frames run below, and shows for 5
            // seconds, so it is still up when its state is read three frames after leaving.
            AdServices.House.Outcomes.LoadSeconds = 0.1f;
            AdServices.House.Outcomes.ShowSeconds = 5f;
        });
        run.Host.RunFrames(20);
        run.Throw(80f);
        run.Host.RunFrames(5);
        GameConstant.countTimeShowAd = -1000f;
        // Cleared after the throw and just before leaving, so the list holds only what leaving
        // writes and not the writes of the level's start.
        store.Writes.Clear();
        var old = run.Controller;
        leave(run);
        run.Host.RunFrames(3);
        // The level is rebuilt, so its new controller has to be looked up by tag. Without the
        // check that it differs from the old one, a way out that did nothing could pass for a
        // restart.
        var fresh = SceneObject.FindWithTag(GameController.TAG)!.GetComponent<GameController>()!;
        Assert.NotSame(old, fresh);
        // The ad state is static and the next call of Leave changes it, so it is read into the
        // result here.
        return (store.Writes.ToList(), AdServices.House.Panel.IsShowing, AdsManager.adRequested, fresh);
    }

    [Fact]
    public void The_restart_button_and_the_R_key_start_the_level_over_exactly_as_replay_does()
    {
        // Each call starts a level of its own with a new store, so the three results do not build
        // on each other.
        var replay = Leave(run => run.Controller.replay());
        var button = Leave(run => ExtrasFixture.Click(run, SceneObject.Find("btRestart")!));
        var key = Leave(run => ExtrasFixture.Press(run, Key.R));
        // The replay shows the due interstitial: the ads schedule is in play, and the restarts must follow it.
        Assert.True(replay.AdShowing);
        foreach (var restart in new[] { button, key })
        {
            Assert.Equal(replay.Writes, restart.Writes);
            Assert.Equal(replay.AdShowing, restart.AdShowing);
            Assert.Equal(replay.AdRequested, restart.AdRequested);
            // The level is built afresh: the whole bar, no score, its level-info dialog up and nothing else asked.
            Assert.Equal(3, restart.Fresh.totalWeapon);
            Assert.Equal(0, restart.Fresh.totalScore);
            Assert.Empty(restart.Fresh.weaponThrowed);
            Assert.True(restart.Fresh.dialogLevelInfo!.ActiveSelf);
        }
    }

    /// <summary>
    /// A restart would replace the controller, so finding the same one after the key press shows
    /// that R was ignored.
    /// </summary>
    [Fact]
    public void Restart_does_nothing_under_the_level_info_dialog_or_the_shop()
    {
        // Open, unlike the fixture's Start, leaves the level-info dialog up; startGame below is
        // what begins play.
        var run = LevelRun.Open(5, beforeLoad: _ => LevelSource.Use(new InMemoryLevelSource().Set(5, Level)));
        var controller = run.Controller;
        ExtrasFixture.Press(run, Key.R);
        Assert.Same(controller, SceneObject.FindWithTag(GameController.TAG)!.GetComponent<GameController>());
        controller.startGame();
        controller.showShop();
        ExtrasFixture.Press(run, Key.R);
        Assert.Same(controller, SceneObject.FindWithTag(GameController.TAG)!.GetComponent<GameController>());
    }

    [Theory]
    [InlineData("hostage", "To win: free the hostage", "3 stars: win with a single throw")]
    [InlineData("enemies", "To win: use up your weapons", "3 stars: defeat all 3 bandits")]
    [InlineData("mixed", "To win: free all 2 hostages", "3 stars: defeat the bandit too")]
    public void The_level_info_dialog_says_what_wins_and_what_earns_three_stars(string kind, string win, string stars)
    {
        // The last arm serves "mixed". The counts matter as much as the kinds, since the wording
        // changes with them: three bandits are "all 3 bandits", a single one is "the bandit".
        string[] objects = kind switch
        {
            "hostage" => [Obj("Hostage", 6f, -4.1f)],
            "enemies" => [Obj("StandEnemyPlainIdleLeft", 2f, -4.6f), Obj("StandEnemyPlainIdleLeft", 4f, -4.6f), Obj("StandEnemyPlainIdleLeft", 6f, -4.6f)],
            _ => [Obj("Hostage", 6f, -4.1f), Obj("Hostage", 4f, -4.1f), Obj("StandEnemyPlainIdleLeft", 2f, -4.6f)],
        };
        var run = LevelRun.Open(5, beforeLoad: _ => LevelSource.Use(new InMemoryLevelSource().Set(5, Map([Spot(), Box(), Shurikens(2), .. objects]))));
        Assert.True(run.Controller.dialogLevelInfo!.ActiveSelf);
        Assert.Equal(win, run.Controller.lblGoalWin!.Text);
        Assert.Equal(stars, run.Controller.lblGoalStars!.Text);
    }

    [Fact]
    public void Three_stars_with_a_single_weapon_is_any_win()
    {
        // With a single weapon no win can take more than one throw, so the line asks for nothing
        // beyond winning.
        Assert.Equal("3 stars: any win", LevelGoal.StarsLine(hostages: 1, enemies: 0, weapons: 1));
        Assert.Equal("3 stars: defeat both bandits", LevelGoal.StarsLine(hostages: 0, enemies: 2, weapons: 4));
    }
}
