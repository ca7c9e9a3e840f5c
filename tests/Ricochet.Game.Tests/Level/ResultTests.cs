/*
 * Checks how a level is decided and what follows: stars, score, stored progress, gold, the end
 * dialog and the way to the next level. Some tests throw real weapons and let the level decide,
 * while most call win or gameOver directly so that the outcome rests only on the state set up
 * before. The verdict comes first and the dialog after a delay, when the game clock stops, which
 * is why the tests run until Time.TimeScale is 0. Progress is then read back through GameConstant,
 * where a level's status is its stars, 0 when open without any and -1 when locked.
 */
using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

public sealed class ResultTests
{
    /// <summary>
    /// Three seconds at 60 frames a second.
    /// </summary>
    private const int Frames3s = 180;

    /// <summary>Wins at once and runs past the win dialog's delay.</summary>
    private static void WinNow(LevelRun run)
    {
        // The win counts at once, but its dialog is only scheduled; the stopped clock is the sign
        // that it has come up.
        run.Controller.win();
        run.Host.RunUntil(() => Time.TimeScale == 0f, 200);
    }

    [Fact]
    public void After_the_last_throw_the_level_is_decided_by_the_first_check_that_finds_every_projectile_gone()
    {
        // There is no hostage to reach, so only the end of the last projectile can decide this
        // level.
        var run = Start(Map(Spot(), Box(), Shurikens(1)));
        run.Throw(45f);
        run.Host.RunFrames(Frames3s - 10);
        Assert.False(run.IsDecided);
        Assert.Contains(run.Controller.weaponThrowed, p => !p.IsDestroyed);
        Assert.True(run.Host.RunUntil(() => run.Controller.weaponThrowed.TrueForAll(p => p.IsDestroyed), 600));
        long gone = run.Host.Frame;
        Assert.True(run.Host.RunUntil(() => run.IsDecided, Frames3s + 5));
        Assert.True(run.Controller.isWin);
        // The check comes round every three seconds, so the verdict may follow the last projectile
        // by anything from 0 to about 180 frames. Two frames are allowed on top.
        Assert.InRange(run.Host.Frame - gone, 0, Frames3s + 2);
    }

    [Fact]
    public void A_level_without_hostages_is_won_whatever_the_enemies_and_a_level_with_one_left_is_lost()
    {
        // The enemy is still alive at the end, which costs one star of three but not the win.
        var won = Start(Map(Spot(), Box(), Shurikens(1), Obj("TestEnemy", 5f, -4f)), beforeLoad: TestTemplates.AddEnemy).Play([90f]);
        Assert.True(won.Won);
        Assert.Equal(2, won.Stars);

        var lost = Start(Map(Spot(), Box(), Shurikens(1), Obj("Hostage", 8f, -4.6f))).Play([90f]);
        Assert.True(lost.Lost);
        Assert.False(lost.Won);
        Assert.Equal(0, lost.Stars);
    }

    [Fact]
    public void A_shuriken_that_reaches_the_last_hostage_wins_at_once()
    {
        // Both hostages stand in a row to the right of the spot, so the same throw at angle 0
        // serves for each: the first reaches the nearer one, the second the other.
        var run = Start(Map(Spot(-7f, -3.5f), Box(), Shurikens(3), Obj("Hostage", 0f, -4.6f), Obj("Hostage", 6f, -4.6f)));
        run.Throw(0f);
        Assert.True(run.Host.RunUntil(() => SceneObject.FindObjectsWithTag(GameTags.Hostage).Count == 1, 120));
        Assert.False(run.IsDecided);
        Assert.Equal(1000, run.Controller.totalScore);
        run.Host.RunUntil(() => run.ReadyToThrow, 200);
        run.Throw(0f);
        Assert.True(run.Host.RunUntil(() => run.Controller.isWin, 120));
        // The pending call shows that the win has already been declared and only its dialog is
        // still waiting.
        Assert.True(run.Controller.IsInvoking("showDialogWin"));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void The_enemies_left_alive_set_the_stars(int alive, int stars)
    {
        var run = Start(Map(Spot(), Box(), Shurikens(1), Obj("TestEnemy", 2f, -4f), Obj("TestEnemy", 4f, -4f), Obj("TestEnemy", 6f, -4f)),
            beforeLoad: TestTemplates.AddEnemy);
        // Skips as many enemies as should live and destroys the rest: of three, alive = 2 leaves
        // one to destroy and alive = 0 takes all of them.
        foreach (var enemy in SceneObject.FindObjectsWithTag(GameTags.Enemy).Skip(alive)) enemy.Destroy();
        // One frame passes before the win, so that the stars are worked out after the enemies are
        // gone.
        run.Host.Step();
        WinNow(run);
        Assert.Equal(stars, run.Controller.starCount);
        // The fixture plays level 5 unless it is given another number.
        Assert.Equal(stars, GameConstant.getLevelStatus(5));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void Without_enemies_the_weapons_left_set_the_stars_and_the_level_is_still_won(int thrown, int stars)
    {
        // The hostage stands far up and to the right while the throws go out at -90, so no throw
        // wins the level before WinNow does.
        var run = Start(Map(Spot(), Box(), Shurikens(4), Obj("Hostage", 8.5f, 4f)));
        for (int i = 0; i < thrown; i++)
        {
            // A throw is only taken once the level is ready for it again.
            run.Host.RunUntil(() => run.ReadyToThrow, 600);
            run.Throw(-90f);
        }
        WinNow(run);
        Assert.Equal(stars, run.Controller.starCount);
        Assert.Equal(Math.Max(stars, 0), GameConstant.getLevelStatus(5));
        // The next level opens on any win, even one with no stars after all four weapons are
        // thrown.
        Assert.Equal(0, GameConstant.getLevelStatus(6));
        // Each weapon left is worth 1000 points: one thrown of four leaves 3000.
        Assert.Equal((4 - thrown) * 1000, run.Controller.totalScore);
        Assert.Equal(stars >= 1, run.Controller.dialogWinStar1!.ActiveSelf);
    }

    [Fact]
    public void Weapons_bought_during_an_enemy_free_level_raise_its_stars_but_not_the_starting_count()
    {
        // The two darts go into the stock before the level starts, so that there is something to
        // take out of it during play.
        var run = Start(Map(Spot(), Box(), Shurikens(4), Obj("Hostage", 8.5f, 4f)), progress: _ => GameConstant.addDartCount(2));
        for (int i = 0; i < 3; i++)
        {
            run.Host.RunUntil(() => run.ReadyToThrow, 600);
            run.Throw(-90f);
        }
        run.Controller.showItemShop();
        run.Controller.addDart();
        run.Controller.showItemShop();
        run.Controller.addDart();
        // One weapon left of four would give one star; with the two bought, three are left.
        Assert.Equal(3, run.Controller.grid_AvailableWeapons!.Transform.Children.Count(c => c.SceneObject.Tag == GameTags.UiWeapon));
        // The starting count stays at 4 although six weapons have passed through the bar.
        Assert.Equal(4, run.Controller.totalWeapon);
        WinNow(run);
        Assert.Equal(3, run.Controller.starCount);
    }

    [Fact]
    public void The_stars_show_one_after_another_and_the_score_counts_up()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2), Obj("Hostage", 8.5f, 4f)));
        WinNow(run);
        Assert.Equal(3, run.Controller.starCount);
        // The game clock stands at 0 while the dialog is up, so the stars and the count-up have to
        // advance in spite of it.
        run.Host.RunFrames(130);
        Assert.True(run.Controller.dialogWinStar3!.ActiveSelf);
        Assert.True(run.Controller.eSpark3!.ActiveSelf);
        Assert.Equal("Score: 2000", run.Controller.lblEndGameScore!.Text);
        // A duration of 0 marks the count-up as finished.
        Assert.Equal(0f, run.Controller.durationScoreTime);
    }

    [Fact]
    public void The_count_up_clock_is_kept_after_the_count_up_ends()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(2), Obj("Hostage", 8.5f, 4f)));
        WinNow(run);
        run.Host.RunUntil(() => run.Controller.durationScoreTime == 0f, 200);
        // The clock runs as a fraction of the count-up, and its last value stays behind when the
        // count-up ends.
        float kept = run.Controller.lerpScoreTime;
        Assert.True(kept > 0f);

        // A second count-up in the same scene goes on from the kept clock rather than from 0.
        run.Controller.addScore(100_000);
        run.Controller.durationScoreTime = 2f;
        run.Host.Step();
        Assert.True(run.Controller.lerpScoreTime > kept);
        // Counting from 2000 to 102000, the score shown at fraction t is 2000 + 100000 * t. With a
        // kept clock of 0.5 it would be past 52000 after one frame, while a clock begun at 0 would
        // still show little more than 2000.
        Assert.True(run.Controller.scoreToShow > 2000 + 100_000 * kept);

        run.Reload();
        // The reload builds a new controller, and only that brings the clock back to 0.
        Assert.Equal(0f, run.Controller.lerpScoreTime);
    }

    [Theory]
    [InlineData(138, true)]
    [InlineData(137, false)]
    public void Winning_the_last_level_of_a_stage_opens_the_next_stage_only_with_more_than_140_stars(int starsBefore, bool opens)
    {
        var run = Start(Map(Spot(), Box(), Shurikens(1), Obj("Hostage", 8.5f, 4f)), 60, progress: _ =>
        {
            // Hands out the stars three at a time from level 1 until they are used up. For 138,
            // levels 1 to 46 get three each; for 137, levels 1 to 45 get three and level 46 gets
            // the remaining two.
            for (int level = 1; level < 60; level++) GameConstant.setLevelStatus(level, Math.Clamp(starsBefore - (level - 1) * 3, 0, 3));
        });
        LevelSelectController.selectedLevel = 60;
        WinNow(run);
        // The win adds three stars: 138 becomes 141 and passes the limit, 137 becomes 140 and does
        // not.
        Assert.Equal(starsBefore + 3, GameConstant.countStarStage1());
        Assert.Equal(opens ? 0 : -1, GameConstant.getStageStatus(2));
        run.Controller.nextLevel();
        // Without enough stars nextLevel brings up the dialog and leaves the selected level at 60.
        Assert.Equal(!opens, run.Controller.dialogNextLevel!.ActiveSelf);
        Assert.Equal(opens ? 61 : 60, LevelSelectController.selectedLevel);
    }

    [Fact]
    public void The_not_enough_stars_dialog_leads_to_level_select()
    {
        // No earlier stars are set, so this win is far short of what the next stage asks and the
        // dialog comes up.
        var run = Start(Map(Spot(), Box(), Shurikens(1), Obj("Hostage", 8.5f, 4f)), 60, beforeLoad: TestTemplates.AddLevelSelect);
        WinNow(run);
        run.Controller.nextLevel();
        var button = run.Controller.dialogNextLevel!.Transform.Find("btLevelSelect")!.SceneObject;
        var root = SceneObject.FindObjectOfType<Engine.UI.UIRoot>()!;
        // The button's place is in the UI's virtual units, while the scripted pointer works in
        // screen points.
        var screen = root.VirtualToScreenPoint(button.Transform.Position.XY());
        run.Host.Script.Press(screen);
        // Press and release need a frame between them to be seen as a click.
        run.Host.Step();
        run.Host.Script.Release(screen);
        run.Host.RunFrames(2);
        Assert.Equal(TestTemplates.LevelSelect, Scenes.ActiveScene);
    }

    [Fact]
    public void Best_score_and_stars_are_only_replaced_by_better_ones()
    {
        // One unthrown weapon makes this win worth 1000 points and three stars, level with what is
        // already stored.
        var run = Start(Map(Spot(), Box(), Shurikens(1), Obj("Hostage", 8.5f, 4f)), progress: _ =>
        {
            GameConstant.setLevelHighScore(5, 1000);
            GameConstant.setLevelStatus(5, 3);
        });
        WinNow(run);
        Assert.Equal(1000, GameConstant.getLevelHighScore(5));
        Assert.Equal(3, GameConstant.getLevelStatus(5));

        // Two unthrown weapons score 2000, one point more than the stored best.
        var better = Start(Map(Spot(), Box(), Shurikens(2), Obj("Hostage", 8.5f, 4f)), progress: _ => GameConstant.setLevelHighScore(5, 1999));
        WinNow(better);
        Assert.Equal(2000, GameConstant.getLevelHighScore(5));
    }

    [Fact]
    public void A_win_banks_the_gold_and_a_lost_level_stores_nothing()
    {
        var store = new Progress.RecordingStore();
        int writesBefore = -1;
        // Entering the level marks it as the one played last, and its first-time cards are already seen: from
        // then on a loss writes nothing.
        var lost = Start(Map(Spot(), Box(), Shurikens(1), Obj("Hostage", 8.5f, 4f)), store: store,
            beforeLoad: _ => GameConstant.setShownCards("hostage,shuriken"));
        // The count is taken after loading, so writes made on entering the level do not count
        // against the loss.
        writesBefore = store.Log.Count(l => l.StartsWith("set", StringComparison.Ordinal));
        // Set by hand to stand for gold earned in play, which only a win may add to the stored
        // 500.
        GameController.totalGold = 90;
        lost.Controller.gameOver();
        lost.Host.RunUntil(() => Time.TimeScale == 0f, 200);
        Assert.True(lost.Controller.dialogWinLose!.ActiveSelf);
        // A loss uses the same dialog as a win, but without the button to the next level.
        Assert.False(lost.Controller.dialogWinLoseNextButton!.ActiveSelf);
        Assert.Equal(writesBefore, store.Log.Count(l => l.StartsWith("set", StringComparison.Ordinal)));
        Assert.Equal(500, GameConstant.getGold());

        var won = Start(Map(Spot(), Box(), Shurikens(1), Obj("Hostage", 8.5f, 4f)));
        GameController.totalGold = 90;
        WinNow(won);
        Assert.Equal(590, GameConstant.getGold());
        Assert.Equal("+ 90", won.Controller.dialogWinGoldAmount!.GetComponent<Engine.UI.UILabel>()!.Text);
    }

    /// <summary>
    /// Whichever verdict comes first stands. The later call must change neither the flags and the
    /// dialog nor, after a loss, open the next level.
    /// </summary>
    [Fact]
    public void A_level_is_decided_once()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(1), Obj("Hostage", 8.5f, 4f)));
        run.Controller.win();
        run.Controller.gameOver();
        run.Host.RunUntil(() => Time.TimeScale == 0f, 200);
        run.Host.RunFrames(10);
        Assert.True(run.Controller.isWin);
        Assert.False(run.Controller.isGameOver);
        Assert.Equal("text_win", run.Controller.endGameTitle!.SpriteName);
        Assert.True(run.Controller.dialogWinLoseNextButton!.ActiveSelf);

        var lost = Start(Map(Spot(), Box(), Shurikens(1), Obj("Hostage", 8.5f, 4f)));
        lost.Controller.gameOver();
        lost.Controller.win();
        lost.Host.RunUntil(() => Time.TimeScale == 0f, 200);
        Assert.False(lost.Controller.isWin);
        Assert.Equal(-1, GameConstant.getLevelStatus(6));
    }

    [Fact]
    public void Next_level_after_the_last_level_goes_to_level_select()
    {
        // Level 240 has no successor, so the selected level must stay at 240 and not move on to
        // 241.
        var run = Start(Map(Spot(), Box(), Shurikens(1)), 240, beforeLoad: TestTemplates.AddLevelSelect);
        LevelSelectController.selectedLevel = 240;
        WinNow(run);
        run.Controller.nextLevel();
        run.Host.RunFrames(1);
        Assert.Equal(TestTemplates.LevelSelect, Scenes.ActiveScene);
        Assert.Equal(240, LevelSelectController.selectedLevel);
    }

    [Fact]
    public void A_score_without_a_pop_up_is_still_counted()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(1)));
        int before = SceneObject.FindObjectsOfType<ScoreText>().Count;
        // This call only concerns the pop-up, which 1500 does not get and 1200 does. The total is
        // raised by addScore alone, so the text shows 1500 and not 3000.
        run.Controller.showScoreOnScene(1500, System.Numerics.Vector3.Zero);
        run.Controller.addScore(1500);
        run.Host.Step();
        Assert.Equal(before, SceneObject.FindObjectsOfType<ScoreText>().Count);
        Assert.Equal("Score: 1500", run.Controller.lblTotalScore!.Text);
        run.Controller.showScoreOnScene(1200, System.Numerics.Vector3.Zero);
        run.Host.Step();
        Assert.Equal(before + 1, SceneObject.FindObjectsOfType<ScoreText>().Count);
    }
}
