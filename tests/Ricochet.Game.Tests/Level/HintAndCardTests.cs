/*
 * Plays shipped levels on a headless host to check the hint that is offered after repeated losses
 * and the cards that introduce new kinds of object. Hint tests reach the offer either by losing
 * twice or by writing losses to HintLedger before the level loads, then pay with gold or a video
 * and watch the ghost and its caption. Card tests follow the list of shown names in the settings
 * store across a start and a reload. Setup that the level reads while loading goes in the
 * beforeLoad callback, and each test steps the host before reading what the scene shows.
 */
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Level.Help;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;

namespace Ricochet.Game.Tests.Level;

public sealed class HintAndCardTests
{
    /// <summary>
    /// Searches the scene at each call, so an assertion after a Reload looks at the control present
    /// then and not at one kept from before.
    /// </summary>
    private static HintControl Hints() => SceneObject.FindObjectOfType<HintControl>()!;

    /// <summary>Level 3 of the game's own files, tutorials seen, with fast house ads.</summary>
    private static LevelRun Level3(ISettingsStore store) => LevelRun.Start(3, store, beforeLoad: _ =>
    {
        GameConstant.hideTut1();
        GameConstant.hideTut2();
        AdServices.House.Outcomes.LoadSeconds = 0.1f;
        AdServices.House.Outcomes.ShowSeconds = 0.5f;
    });

    /// <summary>The level is lost the way running out of weapons loses it.</summary>
    private static void Lose(LevelRun run)
    {
        // The loss may take a while to register, so the wait allows up to 300 frames, five seconds
        // at 60 a second, for isGameOver. The two frames after it run before a caller reloads.
        run.Controller.gameOver();
        Assert.True(run.Host.RunUntil(() => run.Controller.isGameOver, 60 * 5));
        run.Host.RunFrames(2);
    }

    [Fact]
    public void After_two_losses_the_hint_is_offered_and_bought_with_gold_shows_the_first_throw_without_throwing()
    {
        var run = Level3(new InMemorySettingsStore());
        Assert.False(Hints().btHint!.ActiveSelf);
        Lose(run);
        run.Reload();
        run.Host.Step();
        // One loss is not enough: the button must stay hidden until the second, so this guards the
        // lower side of the threshold.
        Assert.False(Hints().btHint!.ActiveSelf);
        Lose(run);
        run.Reload();
        run.Host.Step();
        Assert.True(Hints().btHint!.ActiveSelf);

        // Read before the purchase, so that the check after buying and the one after the reload
        // compare with the same starting sum. A second charge would show up as twice goldPrice
        // missing.
        int gold = GameConstant.getGold();
        ExtrasFixture.Click(run, Hints().btHint!);
        Assert.True(Hints().dialogHint!.ActiveSelf);
        ExtrasFixture.Settle(run);
        ExtrasFixture.Click(run, Hints().dialogHint!, "btHintGold");
        run.Host.Step();
        Assert.Equal(gold - Hints().goldPrice, GameConstant.getGold());
        Assert.False(Hints().dialogHint!.ActiveSelf);
        Assert.True(Hints().GhostShown);
        var ghost = Assert.Single(Hints().Ghost.ToArray());
        Assert.True(ghost.HasContact);
        // Level 3 has nothing that moves: no moment to wait for.
        Assert.Equal("", Hints().Moment);

        // Two seconds with the ghost on screen and no input: the hint only shows the throw, so no
        // weapon may leave and no touch may be registered.
        run.Host.RunFrames(120);
        Assert.Empty(run.Controller.weaponThrowed);
        Assert.False(run.Controller.isTouchedDown);

        run.Throw(10f);
        run.Host.Step();
        Assert.False(Hints().GhostShown);
        // Bought once: the next start of the level shows it again at no cost.
        run.Reload();
        run.Host.Step();
        Assert.True(Hints().GhostShown);
        Assert.Equal(gold - Hints().goldPrice, GameConstant.getGold());
    }

    [Fact]
    public void A_hint_paid_with_a_video_watched_to_the_end_shows_with_its_moment_where_parts_move()
    {
        // Two losses are noted before the load in place of playing them, which is the count that
        // brings up the button in the gold test.
        var run = LevelRun.Start(235, beforeLoad: _ =>
        {
            AdServices.House.Outcomes.LoadSeconds = 0.1f;
            AdServices.House.Outcomes.ShowSeconds = 0.5f;
            HintLedger.Current.NoteLoss(235);
            HintLedger.Current.NoteLoss(235);
        });
        run.Host.Step();
        Assert.True(Hints().btHint!.ActiveSelf);
        int gold = GameConstant.getGold();
        // Calls the control directly instead of clicking. The ad needs 0.1 s to load and 0.5 s to
        // show, about 36 frames, so the 60 frames that follow cover it with room to spare.
        Hints().showHint();
        Hints().buyWithVideo();
        run.Host.RunFrames(60);
        Assert.True(Hints().GhostShown);
        Assert.Equal(gold, GameConstant.getGold());
        // Past the solution's moment, the hint waits for the spinning bar to stand as it stood then, and says so.
        var captions = new HashSet<string>();
        // Twenty seconds of play are sampled frame by frame. The set keeps each distinct caption
        // once, so the test needs both to appear but does not depend on their order or on how long
        // each lasts.
        for (int i = 0; i < 60 * 20; i++)
        {
            run.Host.Step();
            captions.Add(Hints().Moment);
        }
        Assert.Contains(HintControl.NowCaption, captions);
        Assert.Contains(HintControl.WaitCaption, captions);
        Assert.Empty(run.Controller.weaponThrowed);
    }

    [Fact]
    public void A_first_time_card_shows_once_per_kind_and_is_remembered_in_the_store()
    {
        var store = new InMemorySettingsStore();
        // Open leaves the level waiting for startGame, so the cards are still up to be read.
        // "hostage" is stored beforehand and must therefore be left out.
        var run = LevelRun.Open(101, store, beforeLoad: _ => GameConstant.setShownCards("hostage"));
        var cards = SceneObject.FindObjectOfType<FirstTimeCards>()!;
        run.Host.Step();
        var first = cards.Showing.Select(c => c.Name).ToList();
        Assert.Equal(2, first.Count);
        Assert.DoesNotContain("hostage", first);
        Assert.True(cards.slots[0].Slot.ActiveSelf);

        // Starting the game closes the cards and writes their names. The stored list keeps the
        // earlier name first and appends the new ones in the order shown, separated by commas.
        run.Controller.startGame();
        run.Host.Step();
        Assert.False(cards.slots[0].Slot.ActiveSelf);
        Assert.Equal(["hostage", .. first], GameConstant.getShownCards().Split(','));

        run.Reload();
        run.Host.Step();
        var next = SceneObject.FindObjectOfType<FirstTimeCards>()!.Showing.Select(c => c.Name).ToList();
        // The reload may bring up cards of other kinds, so the test asks only that none of the
        // earlier ones returns, not that there are none.
        Assert.Empty(next.Intersect(first));
        Assert.DoesNotContain("hostage", next);
    }

    [Fact]
    public void Cards_shown_are_added_to_names_stored_while_the_dialog_was_up()
    {
        var store = new InMemorySettingsStore();
        var run = LevelRun.Open(101, store);
        run.Host.Step();
        var shown = SceneObject.FindObjectOfType<FirstTimeCards>()!.Showing.Select(c => c.Name).ToList();
        // Stored after the cards were chosen but before startGame writes them. The write must
        // therefore read the list again and add to it; saving a list read earlier would lose this
        // name.
        GameConstant.setShownCards("hostage");

        run.Controller.startGame();
        run.Host.Step();
        // If "hostage" was itself among the cards shown, it must not be stored twice: shown names
        // hostage and X give "hostage,X".
        Assert.Equal(["hostage", .. shown.Where(n => n != "hostage")], GameConstant.getShownCards().Split(','));
    }

    /// <summary>
    /// Levels won by one timed throw: a patrolling bandit, a spinning bar. Long
    /// after the solution's own moment, a throw along the ghost when the hint says "now" still wins.
    /// </summary>
    [Theory]
    [InlineData(51)]
    [InlineData(138)]
    public void A_throw_along_the_ghost_at_a_later_moment_the_hint_names_wins_a_timed_level(int level)
    {
        var hint = StoredHint.Read(Path.Combine(StoredHint.Folder, level + ".json"))!;
        var run = LevelRun.Start(level, beforeLoad: _ =>
        {
            HintLedger.Current.NoteLoss(level);
            HintLedger.Current.NoteLoss(level);
            // With the hint already bought in the ledger, the ghost appears at the start without
            // the dialog or a payment.
            HintLedger.Current.Buy(level);
        });
        run.Host.RunFrames(180);
        Assert.True(Hints().GhostShown);
        Assert.True(run.Host.RunUntil(() => Hints().Moment == HintControl.NowCaption, 60 * 40));
        // Proves that the throw uses a later return of the moving parts and not the recorded
        // moment itself. With a recorded frame of 20, for example, the level must be past frame
        // 170.
        Assert.True(run.LevelFrame > hint.Frame + 150);
        run.Throw(hint.Angle);
        Assert.True(run.Host.RunUntil(() => run.IsDecided, 60 * 60));
        Assert.True(run.Controller.isWin);
    }
}
