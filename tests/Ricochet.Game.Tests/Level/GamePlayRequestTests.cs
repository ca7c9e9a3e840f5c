/*
 * Follows a level number through the static selection, the label and the scene request, from
 * opening one level to asking for the next.
 */
using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Level;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

/// <summary>"GamePlay" plays the level it is opened with, and the next level is opened with the next request.</summary>
public sealed class GamePlayRequestTests
{
    [Fact]
    public void The_level_scene_plays_its_request_and_next_level_opens_the_following_one()
    {
        // Level 61 is the first of world 2, so the label reads 2-1: 60 levels lie before it.
        var run = Start(Map(Box(), Obj("playerPosition", -7.5f, -3.7f), Shurikens(1)), number: 61);
        Assert.Equal((61, 2), (GameController.currentLevel, GameController.currentWorld));
        Assert.Equal((61, 2), (LevelSelectController.selectedLevel, StageSelectController.selectedWorld));
        Assert.Equal("Level 2-1", run.Controller.lblCurrentLevel!.Text);

        run.Controller.nextLevel();
        run.Host.Step();

        // The following level must be asked for through a request and also be written to both
        // selection fields, or the menus and the scene would disagree.
        Assert.Equal(new GamePlayRequest(62, 2), Scenes.Request<GamePlayRequest>());
        Assert.Equal((62, 2), (LevelSelectController.selectedLevel, StageSelectController.selectedWorld));
    }
}
