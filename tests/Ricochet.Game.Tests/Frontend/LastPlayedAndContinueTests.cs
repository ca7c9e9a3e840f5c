/*
 * Checks how stored progress leads the player back to the right level, through the last-played
 * marker, the lock captions and the menu's Continue button. Progress is written straight into the
 * store before a scene opens: a "levelStatus" entry of 1 to 3 is a win with that many stars, 0 is
 * an open level, and a missing entry is a locked one. Levels are numbered through all stages,
 * sixty to a stage, so stage 2 starts at 61. The chosen stage and level pass between scenes in the
 * static fields selectedWorld and selectedLevel.
 */
using Ricochet.Engine;
using Ricochet.Game.Composition;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.LevelSelect;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Frontend;

/// <summary>The last-played marker, locked levels' numbers, the stage lock's caption and the menu's Continue.</summary>
public class LastPlayedAndContinueTests
{
    private readonly FrontendHost app = new();

    /// <summary>
    /// Both ends of the range are included.
    /// </summary>
    private void Won(int from, int to, int stars = 3)
    {
        for (int level = from; level <= to; level++) app.Store.SetInt("levelStatus" + level, stars);
    }

    /// <summary>
    /// Looked up afresh on every call, because next and replay may leave an earlier controller
    /// behind with its scene.
    /// </summary>
    private GameController Level() => SceneObject.FindWithTag(GameController.TAG)!.GetComponent<GameController>()!;

    [Fact]
    public void TheMarkerFollowsTheLevelEnteredByNextAndReplayAndLevelSelectOpensOnItsPage()
    {
        // The front-end host registers no level play, so without this the click on a level would
        // leave the scene where it is.
        app.Host.Context.Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        app.Store.SetInt("key_hide_tutorial1", 1);
        Won(1, 13);
        // Level 14 must be open, since a locked level ignores clicks. It sits at index 13 of the
        // zero-based list.
        app.Store.SetInt("levelStatus14", 0);
        StageSelectController.selectedWorld = 1;
        app.Open(LevelSelectController.SCENE);
        app.Click(app.Only<LevelSelectController>().levelList[13]);
        app.Host.Step();
        Assert.Equal(14, GameConstant.getLastPlayedLevel());

        Level().nextLevel();
        app.Host.RunFrames(3);
        Assert.Equal(15, GameConstant.getLastPlayedLevel());
        // Level 16 is the first on page 2, as a page holds fifteen levels, so the stored page has
        // to change along with the marker. The replay must leave both alone.
        Level().nextLevel();
        app.Host.RunFrames(3);
        Level().replay();
        app.Host.RunFrames(3);
        Assert.Equal(16, GameConstant.getLastPlayedLevel());
        Assert.Equal(2, GameConstant.getLastPageStage1());

        Level().toLevelSelect();
        app.Host.RunFrames(3);
        var select = app.Only<LevelSelectController>();
        Assert.Equal(2, LevelSelectController.currentPage);
        var marked = select.levelList.Select(b => b.GetComponent<LevelObjectScript>()!).Where(b => b.imgLastPlayed!.ActiveSelf);
        Assert.Equal([16], marked.Select(b => b.getID()));
    }

    [Fact]
    public void LockedLevelsShowTheirNumbersGreyed()
    {
        // Level 1 is open, and level 2 has no entry at all, which makes it the locked one.
        app.Store.SetInt("levelStatus1", 0);
        StageSelectController.selectedWorld = 1;
        app.Open(LevelSelectController.SCENE);
        var buttons = app.Only<LevelSelectController>().levelList.Select(b => b.GetComponent<LevelObjectScript>()!).ToList();
        app.Host.Step();
        var locked = buttons[1];
        Assert.True(locked.imgLock!.ActiveSelf);
        Assert.True(locked.idText!.SceneObject.ActiveInHierarchy);
        Assert.Equal("02", locked.idText.Text);
        Assert.Equal(LevelObjectScript.LockedNumber, locked.idText.Tint);
        Assert.NotEqual(LevelObjectScript.LockedNumber, buttons[0].idText!.Tint);
        // The number is drawn above the locked face, not under it.
        Assert.True(locked.idText.Transform.GetSiblingIndex() > locked.imgLock.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// The next stage needs 141 stars: 140 still shows the star count, while 141 turns the caption
    /// to the level that must be won. At three stars a level, 141 covers levels 1 to 47, so level
    /// 60 is still unwon.
    /// </summary>
    [Theory]
    [InlineData(118, false, 0, 2, "118/141 stars in stage 1")]
    [InlineData(0, false, 0, 2, "0/141 stars in stage 1")]
    [InlineData(140, false, 0, 2, "140/141 stars in stage 1")]
    [InlineData(141, false, 0, 2, "Win level 1-60")]
    [InlineData(180, true, 90, 3, "90/141 stars in stage 2")]
    public void TheStageLockSaysHowManyStarsTheStageBeforeHoldsAndNeeds(int stage1Stars, bool stage2Open, int stage2Stars, int stage, string caption)
    {
        Stars(1, stage1Stars);
        Stars(61, stage2Stars);
        if (stage2Open) app.Store.SetInt("stageStatus2", 0);
        app.Open(StageSelectController.SCENE);
        var card = app.Only<StageSelectController>().stageList[stage - 1];
        Assert.Equal(caption, FrontendHost.TextOf(card.Transform.Find("lock/Hint")!.SceneObject));
    }

    /// <summary>Stars in the stage starting at <paramref name="first"/>, three a level from its first level on.</summary>
    private void Stars(int first, int stars)
    {
        // The last level takes the remainder: 118 stars give 39 levels three each and the 40th
        // one. Zero stars write nothing.
        for (int i = 0; stars > 0; i++, stars -= 3) app.Store.SetInt("levelStatus" + (first + i), Math.Min(3, stars));
    }

    /// <summary>
    /// Level 0 stands for no Continue button at all.
    /// </summary>
    [Theory]
    [InlineData("fresh", 1, "Level 1-1")]
    [InlineData("eleven won", 12, "Level 1-12")]
    [InlineData("an open level left behind", 5, "Level 1-5")]
    [InlineData("stage 1 won, stage 2 locked", 0, "")]
    [InlineData("stage 1 won, stage 2 open", 61, "Level 2-1")]
    [InlineData("everything won", 0, "")]
    public void ContinueLeadsToTheFirstLevelNotYetWon(string progress, int level, string caption)
    {
        // An empty scene under the level's name is enough to see where Continue leads, without
        // building a level.
        app.Host.Context.Scenes.Register(GameController.SCENE, () => new SceneObject("level"));
        // "fresh" matches no case on purpose: an empty store must lead to level 1.
        switch (progress)
        {
            case "eleven won": Won(1, 11); app.Store.SetInt("levelStatus12", 0); break;
            // Levels 6 to 9 are won beyond the open level 5, so going by the highest win would
            // wrongly give 10.
            case "an open level left behind": Won(1, 4); app.Store.SetInt("levelStatus5", 0); Won(6, 9, 1); break;
            // An open level 61 is not enough: stage 2 has no status entry, so it is locked and
            // there is nothing to continue.
            case "stage 1 won, stage 2 locked": Won(1, 60, 1); app.Store.SetInt("levelStatus61", 0); break;
            case "stage 1 won, stage 2 open": Won(1, 60); app.Store.SetInt("levelStatus61", 0); app.Store.SetInt("stageStatus2", 0); break;
            case "everything won": Won(1, 240); for (int s = 2; s <= 4; s++) app.Store.SetInt("stageStatus" + s, 0); break;
        }
        app.Open(MainMenuController.SCENE);
        var menu = app.MainMenu();
        Assert.Equal(level != 0, menu.btContinue!.ActiveSelf);
        if (level == 0) return;
        Assert.Equal(caption, menu.lblContinueLevel!.Text);
        app.Click(menu.btContinue);
        Assert.Equal(GameController.SCENE, app.Scene);
        // Continue must set the stage as well as the level; 61 belongs to stage 2.
        Assert.Equal((level, LevelNumbers.StageOf(level)), (LevelSelectController.selectedLevel, StageSelectController.selectedWorld));
    }
}
