/*
 * Fixes what a player sees on a store with nothing saved: the splash timing, the main menu's
 * defaults, and which stages and levels are open. Each test opens a scene on its own new host and
 * reads the controller's widgets beside the values in the store. Opening the main menu also writes
 * to the store, including the launch count and the gift's state, so the order of visits matters.
 */
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.LevelSelect;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Frontend;

public class FreshInstallTests
{
    private readonly FrontendHost app = new();

    [Fact]
    public void TheSplashHandsOverToTheMainMenuAfterOneSecond()
    {
        app.Open(SplashScript.SCENE);
        // The checks at 0.9 and 1.1 seconds bracket the one-second handover from both sides.
        app.RunSeconds(0.9f);
        Assert.Equal(SplashScript.SCENE, app.Scene);
        app.RunSeconds(0.2f);
        Assert.Equal(MainMenuController.SCENE, app.Scene);
    }

    [Fact]
    public void TheMainMenuOpensLevelOneShowsMusicOnAndTheDefaultGoldAndAReadyGift()
    {
        app.Open(MainMenuController.SCENE);
        var menu = app.MainMenu();

        // Status 0 means open without stars, the state in which level select shows no padlock.
        Assert.Equal(0, GameConstant.getLevelStatus(1));
        Assert.Equal("music_on", menu.btMusic!.NormalSprite);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal("500", menu.lblGoldAmount!.Text);
        Assert.Equal(1, GameConstant.getRetentionCount());
        Assert.True(menu.isGiftReady);
        Assert.Equal("GET", menu.lblGiftTimer!.Text);
        Assert.Equal("full", app.Store.GetString("lastTime"));
        Assert.False(menu.dialogDaily!.ActiveSelf); // the daily switch is off by default
        Assert.Single(app.Audio.Played, p => p.Clip == "mainmenuMusic");
    }

    [Fact]
    public void TheLaunchCounterGrowsOncePerRunNotPerVisit()
    {
        app.Open(MainMenuController.SCENE);
        app.Open(StageSelectController.SCENE);
        app.Open(MainMenuController.SCENE);
        Assert.Equal(1, GameConstant.getRetentionCount());

        // The flag is static and outlives scene changes, which is why the second visit above did
        // not count. Setting it again imitates a fresh process.
        MainMenuController.firstTimeOpenGame = true; // a new run of the app
        app.Open(MainMenuController.SCENE);
        Assert.Equal(2, GameConstant.getRetentionCount());
    }

    [Fact]
    public void StageSelectOffersOnlyStageOneWithItsCounter()
    {
        app.Open(StageSelectController.SCENE);
        var stages = app.Only<StageSelectController>();

        // Only stage 1, at index 0, has no padlock, takes clicks and shows a star counter.
        for (int j = 0; j < 4; j++)
        {
            var padlock = stages.stageList[j].Transform.Find("lock")!.SceneObject;
            Assert.Equal(j > 0, padlock.ActiveSelf);
            Assert.Equal(j == 0, stages.stageList[j].GetComponent<UIElement>()!.RaycastTarget);
            Assert.Equal(j == 0, stages.countStarObject[j].ActiveSelf);
        }
        // 60 levels with up to 3 stars each make 180.
        Assert.Equal("0/180", FrontendHost.TextOf(stages.countStarObject[0]));
        Assert.False(stages.btPrevious!.GetComponent<UIButton>()!.IsEnabled);
        Assert.True(stages.btNext!.GetComponent<UIButton>()!.IsEnabled);
    }

    [Fact]
    public void LevelSelectOfStageOneShowsLevelOneOpenAndTheRestLocked()
    {
        // The main menu has to come first, because opening it is what unlocks level 1.
        app.Open(MainMenuController.SCENE);
        app.Open(LevelSelectController.SCENE);
        var select = app.Only<LevelSelectController>();
        var buttons = select.levelList.Select(b => b.GetComponent<LevelObjectScript>()!).ToList();

        Assert.Equal(60, buttons.Count);
        // The buttons stand in level order, so index 0 is level 1 and index 59 is level 60.
        Assert.Equal(Enumerable.Range(1, 60), buttons.Select(b => b.getID()));
        Assert.Equal(1, LevelSelectController.currentPage);
        Assert.False(buttons[0].imgLock!.ActiveSelf);
        Assert.False(buttons[0].img1Star!.ActiveSelf || buttons[0].img2Star!.ActiveSelf || buttons[0].img3Star!.ActiveSelf);
        Assert.All(buttons.Skip(1), b => Assert.True(b.imgLock!.ActiveSelf));
        // A padlock is only a picture; the button must also ignore clicks, or a locked level could
        // be started.
        Assert.All(buttons.Skip(1), b => Assert.False(b.GetComponent<UIElement>()!.RaycastTarget));
        Assert.Equal("text_stage1", select.stageTitle!.SpriteName);
    }
}
