/*
 * Drives a level without a display and checks what may freeze its clock and what may release it:
 * the pause dialog, the escape key, the shop and a decided result. A test starts a level through
 * the shared fixtures, acts by click, key press or direct controller call, then compares the
 * controller's flags, the visible dialogs and Time.TimeScale. These have to agree, because the
 * time scale is one static value that several dialogs write. A separate test follows the sound
 * volume when the app goes to the background and returns.
 */
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.UI;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using static Ricochet.Game.Tests.Level.ExtrasFixture;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

/// <summary>Pause and resume, the back key, the app going to the background, and a decided level's extras.</summary>
public sealed class ExtrasPauseTests
{
    /// <summary>
    /// The map's three shurikens are the baseline for the pause test: a bar that still holds three
    /// after a throw proves that the throw was refused.
    /// </summary>
    private static readonly string Level = Map(Spot(), Box(), Shurikens(3), Obj("Hostage", 8.5f, 4f));

    [Fact]
    public void The_pause_button_freezes_the_level_under_the_sliding_dialog_and_resume_lets_it_go()
    {
        var run = Start(Level);
        Click(run, SceneObject.Find("btPause")!);
        var dialog = run.Controller.dialogPause!;
        var panel = dialog.Transform.Find("Panel")!;
        Assert.True(run.Controller.isPaused);
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // This has to be read before Settle: the panel starts above its resting place and slides
        // down to zero. It gets there although the time scale is already 0, so the slide must not
        // depend on scaled time.
        Assert.True(panel.LocalPosition.Y > 0f);
        Settle(run);
        Assert.Equal(0f, panel.LocalPosition.Y, 3);

        // A paused level takes no aim.
        run.Throw(45f);
        Assert.Equal(3, BarWeapons(run).Count);
        Assert.False(run.Controller.isTouchedDown);

        Click(run, panel.SceneObject, "btResume");
        Assert.False(run.Controller.isPaused);
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // Resuming also rewinds the tween to its start; left at its end, the panel would have no
        // slide to play at the next pause.
        Assert.Equal(0f, panel.SceneObject.GetComponent<TweenPosition>()!.Factor);
    }

    [Fact]
    public void Esc_pauses_resumes_and_backs_out_of_the_shop()
    {
        var run = Start(Level);
        Press(run, Key.Escape);
        Assert.True(run.Controller.isPaused);
        Assert.True(run.Controller.dialogPause!.ActiveSelf);
        Press(run, Key.Escape);
        Assert.False(run.Controller.isPaused);
        Assert.Equal(1f, Time.TimeScale);

        run.Controller.showItemShop();
        Settle(run);
        // With the shop open, one press must only close the shop. If the same press also reached
        // the pause logic, isPaused would be true and the time scale 0 below.
        Press(run, Key.Escape);
        Assert.False(Shop(run).SceneObject.ActiveSelf);
        Assert.False(run.Controller.isOpenShop);
        Assert.False(run.Controller.isPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Esc_is_ignored_by_the_level_info_the_result_and_the_not_enough_stars_dialogs()
    {
        var run = Start(Level);
        // As before the player pressed Play.
        run.Controller.dialogLevelInfo!.SetActive(true);
        run.Controller.isStarted = false;
        Press(run, Key.Escape);
        Assert.False(run.Controller.isPaused);
        Assert.True(run.Controller.dialogLevelInfo.ActiveSelf);

        // The level has to be running again before it can be won. The time scale of 0 checked
        // after the key press therefore belongs to the result dialog, as isPaused is false.
        run.Controller.startGame();
        WinAndShowDialog(run);
        Press(run, Key.Escape);
        Assert.False(run.Controller.isPaused);
        Assert.False(run.Controller.dialogPause!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        // The dialogs are swapped by hand, which puts the not-enough-stars dialog on screen
        // without playing through to it.
        run.Controller.dialogWinLose!.SetActive(false);
        run.Controller.dialogNextLevel!.SetActive(true);
        Press(run, Key.Escape);
        Assert.True(run.Controller.dialogNextLevel.ActiveSelf);
        Assert.False(run.Controller.dialogPause.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 0f, 1f)]
    [InlineData(0, 0.5f, 0.5f)]
    public void The_app_in_the_background_silences_the_game_only_with_the_music_on(int music, float whilePaused, float afterResume)
    {
        var run = Start(Level, progress: _ => GameConstant.setMusic(music));
        // Starting at 0.5 separates "left alone" from both written values. With music 1 the volume
        // goes 0.5, 0, 1, so the return sets full volume and does not restore the 0.5; with music
        // 0 it stays 0.5 throughout.
        AudioListener.Volume = 0.5f;
        run.Host.SetApplicationPaused(true);
        Assert.Equal(whilePaused, AudioListener.Volume);
        run.Host.SetApplicationPaused(false);
        Assert.Equal(afterResume, AudioListener.Volume);
    }

    /// <summary>
    /// The theory passes only the names, which keeps its cases readable, and the test looks the
    /// action up. Each action takes the controller as an argument because none exists until the
    /// test has started its level.
    /// </summary>
    private static readonly Dictionary<string, Action<GameController>> LateExtras = new()
    {
        ["pause"] = gc => gc.pause(),
        ["showItemShop"] = gc => gc.showItemShop(),
        ["showShop"] = gc => gc.showShop(),
        ["addDart"] = gc => gc.addDart(),
        ["addTrippleDart"] = gc => gc.addTrippleDart(),
        ["addSupperDart"] = gc => gc.addSupperDart(),
        ["addBomb"] = gc => gc.addBomb(),
    };

    public static TheoryData<string> LateExtraNames => new(LateExtras.Keys);

    [Theory]
    [MemberData(nameof(LateExtraNames))]
    public void A_decided_level_neither_pauses_nor_sells_and_its_result_dialog_keeps_the_game_frozen(string operation)
    {
        var extra = LateExtras[operation];
        // Two shurikens leave room in the bar and each stock holds one, so an add operation that
        // does nothing here is refused because the level is decided, not for want of space or
        // stock.
        var run = Start(Map(Spot(), Box(), Shurikens(2), Obj("Hostage", 8.5f, 4f)), progress: _ =>
        {
            GameConstant.addDartCount(1);
            GameConstant.addTrippleDartCount(1);
            GameConstant.addSuperDartCount(1);
            GameConstant.addBombCount(1);
        });
        var bar = Bar(run);
        run.Controller.gameOver();
        // The first call comes right after gameOver, before the wait for the clock to stop; the
        // second comes once it stands at 0. Both moments must refuse the extra.
        extra(run.Controller);
        Assert.False(run.Controller.isPaused);
        Assert.False(run.Controller.isOpenShop);
        Assert.False(Shop(run).SceneObject.ActiveSelf);
        Assert.Equal(bar, Bar(run));
        Assert.Equal((1, 1, 1, 1), (GameConstant.getDartCount(), GameConstant.getTrippleDartCount(), GameConstant.getSuperDartCount(), GameConstant.getBombCount()));

        run.Host.RunUntil(() => Time.TimeScale == 0f, 200);
        extra(run.Controller);
        // In a running level resume and skipTutorial set the time scale back to 1. Here they must
        // not, or the level would move on beneath its result dialog.
        run.Controller.resume();
        run.Controller.skipTutorial();
        run.Host.RunFrames(10);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(run.Controller.dialogPause!.ActiveSelf);
    }
}
