/*
 * Plays one continuous path through the real scenes: splash, main menu, stage select, level
 * select, level 1 and back to level select. Each click acts on what the previous screen loaded,
 * and a step after most scene changes lets the new screen run before it is used. The win is made
 * by a scripted press and release, and the saved progress is then checked both in the store and on
 * the level buttons.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Composition;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.LevelSelect;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Frontend;

public class EndToEndTests
{
    [Fact]
    public void FromTheSplashThroughTheMenusToAWonFirstLevelAndBack()
    {
        var app = new FrontendHost();
        // Must be registered before the level button is clicked, since that click loads the scene
        // by name.
        app.Host.Context.Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        app.Store.SetInt("key_hide_tutorial1", 1);

        app.Open(SplashScript.SCENE);
        Assert.True(app.Host.RunUntil(() => app.Scene == MainMenuController.SCENE, 120));
        app.Host.Step();
        app.Click(SceneObject.Find("Play")!);
        Assert.Equal(StageSelectController.SCENE, app.Scene);
        app.Host.Step();
        app.Click(app.Only<StageSelectController>().stageList[0]);
        Assert.Equal(LevelSelectController.SCENE, app.Scene);
        app.Host.Step();
        app.Click(app.Only<LevelSelectController>().levelList[0]);
        Assert.Equal(GamePlayScene.Name, app.Scene);
        Assert.Equal(1, LevelSelectController.selectedLevel);

        var level = SceneObject.FindWithTag(GameController.TAG)!.GetComponent<GameController>()!;
        app.Host.Step();
        level.startGame();
        // A throw has to wait until the shoot delay has run out.
        Assert.True(app.Host.RunUntil(() => level.countShootDelay >= level.shootDelay, 600));
        // Aims 2.5 world units to the right of the player, then converts to screen coordinates,
        // which is what the input script takes.
        var aim = level.playerPosition!.Position.XY() + new Vector2(2.5f, 0f);
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(aim, 0f)).XY();
        app.Host.Script.Press(screen);
        // This step puts the press and the release in different frames.
        app.Host.Step();
        app.Host.Script.Release(screen);
        Assert.True(app.Host.RunUntil(() => level.isWin, 60 * 30), "the throw wins level 1");
        Assert.True(app.Host.RunUntil(() => Time.TimeScale == 0f, 60 * 10));

        // A won level holds its stars, 1 to 3; level 2 at 0 is open but not yet won, which the
        // missing padlock below confirms.
        Assert.InRange(GameConstant.getLevelStatus(1), 1, 3);
        Assert.Equal(0, GameConstant.getLevelStatus(2));
        Assert.Equal(1, GameConstant.getLastPlayedLevel());

        level.toLevelSelect();
        app.Host.RunUntil(() => app.Scene == LevelSelectController.SCENE, 600);
        app.Host.Step();
        var buttons = app.Only<LevelSelectController>().levelList.Select(b => b.GetComponent<LevelObjectScript>()!).ToList();
        Assert.False(buttons[1].imgLock!.ActiveSelf);
        Assert.True(buttons[0].imgLastPlayed!.ActiveSelf);
        Assert.True(buttons[0].img1Star!.ActiveSelf || buttons[0].img2Star!.ActiveSelf || buttons[0].img3Star!.ActiveSelf);
    }
}
