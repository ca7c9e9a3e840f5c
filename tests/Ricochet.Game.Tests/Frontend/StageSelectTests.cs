/*
 * Checks the stage select screen: star counts and locks, the markers for new stages, and turning
 * between its two pages by button, wheel or key. Turning changes currentPage and the buttons at
 * once, while the pages glide to their slots over game time. Tests therefore settle for 2.5
 * seconds before they look at positions or click a stage on the other page. Progress has to be in
 * the store before Open loads the scene.
 */
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.StageSelect;

namespace Ricochet.Game.Tests.Frontend;

public class StageSelectTests
{
    private readonly FrontendHost app = new();

    private StageSelectController Open()
    {
        app.Open(StageSelectController.SCENE);
        return app.Only<StageSelectController>();
    }

    private static bool Enabled(SceneObject? button) => button!.GetComponent<UIButton>()!.IsEnabled;

    [Fact]
    public void AnOpenStageShowsItsStarsAndTakesClicks()
    {
        // 47 levels with three stars make 141. A stage has 60 levels and so 180 stars at most,
        // which makes level 61 the first of stage 2.
        for (int level = 1; level <= 47; level++) app.Store.SetInt("levelStatus" + level, 3);
        // A stage status of 0 opens the stage; stage 3 has none stored and stays locked.
        app.Store.SetInt("stageStatus2", 0);
        app.Store.SetInt("levelStatus61", 2);
        var stages = Open();

        Assert.Equal("141/180", FrontendHost.TextOf(stages.countStarObject[0]));
        Assert.Equal("2/180", FrontendHost.TextOf(stages.countStarObject[1]));
        Assert.False(stages.stageList[1].Transform.Find("lock")!.SceneObject.ActiveSelf);
        Assert.True(stages.stageList[2].Transform.Find("lock")!.SceneObject.ActiveSelf);

        app.Click(stages.stageList[1]);
        Assert.Equal(2, StageSelectController.selectedWorld);
        Assert.Equal(LevelSelectController.SCENE, app.Scene);
    }

    [Fact]
    public void ALockedStageCannotBeChosen()
    {
        var stages = Open();
        stages.nextPage();
        // The glide must be over before the click, or the tile would not be in its place yet.
        app.Settle(2.5f);
        app.Click(stages.stageList[3]);
        // The click leaves both the chosen world and the scene as they were.
        Assert.Equal((1, StageSelectController.SCENE), (StageSelectController.selectedWorld, app.Scene));
    }

    /// <summary>
    /// A marker shows while the stage before it is open and its own is not: opening stage 2 shows
    /// the one for stage 3, opening stage 3 itself hides it.
    /// </summary>
    [Theory]
    [InlineData(NotifyUnlock.STAGE.STAGE3, 2, true)]
    [InlineData(NotifyUnlock.STAGE.STAGE3, 3, false)]
    [InlineData(NotifyUnlock.STAGE.STAGE4, 3, true)]
    [InlineData(NotifyUnlock.STAGE.STAGE4, 4, false)]
    public void TheNewStageMarkerFollowsTheStageBeforeIt(NotifyUnlock.STAGE marker, int openStage, bool shown)
    {
        app.Store.SetInt("stageStatus" + openStage, 0);
        Open();
        var badge = SceneObject.FindObjectsOfType<NotifyUnlock>().Count(n => n.stage == marker);
        Assert.Equal(shown ? 1 : 0, badge);
    }

    [Fact]
    public void PagingGlidesThePagesAndSwapsTheButtons()
    {
        var stages = Open();
        int clicks = app.Clicks;
        app.Click(stages.btNext!);
        Assert.Equal(2, stages.currentPage);
        // Checked before settling, because the buttons have to swap with the click and not at the
        // end of the glide.
        Assert.True(Enabled(stages.btPrevious) && !Enabled(stages.btNext));
        Assert.Equal(clicks + 1, app.Clicks);
        app.Settle(2.5f);
        Assert.Equal(stages.middlePos!.LocalPosition, stages.page2!.Transform.LocalPosition);
        Assert.Equal(stages.leftPos!.LocalPosition, stages.page1!.Transform.LocalPosition);

        app.Click(stages.btPrevious!);
        Assert.Equal(1, stages.currentPage);
        Assert.True(!Enabled(stages.btPrevious) && Enabled(stages.btNext));
        app.Settle(2.5f);
        Assert.Equal(stages.rightPos!.LocalPosition, stages.page2.Transform.LocalPosition);
    }

    [Fact]
    public void TheWheelAndTheArrowKeysPageAndEscGoesBack()
    {
        var stages = Open();
        // Scrolling down turns forward and scrolling up turns back; at the first and last page a
        // further turn is ignored.
        app.Wheel(-1f);
        Assert.Equal(2, stages.currentPage);
        app.Key(Key.Right); // no third page
        Assert.Equal(2, stages.currentPage);
        app.Key(Key.Left);
        Assert.Equal(1, stages.currentPage);
        app.Wheel(1f);
        Assert.Equal(1, stages.currentPage);

        app.Key(Key.Escape);
        Assert.Equal(MainMenuController.SCENE, app.Scene);
    }

    [Fact]
    public void ThePageGlideFreezesWithTheGameTime()
    {
        var stages = Open();
        stages.nextPage();
        // Stopping the time after the turn has begun leaves the glide unfinished: the page stays
        // put and isMoving remains true.
        Time.TimeScale = 0f;
        var before = stages.page2!.Transform.LocalPosition;
        app.RunSeconds(0.5f);
        Assert.Equal(before, stages.page2.Transform.LocalPosition);
        Assert.True(stages.page2.GetComponent<PageLevelObject>()!.isMoving);
    }

    [Fact]
    public void AGlideFarFromTheOriginEndsExactlyOnItsSlot()
    {
        var stages = Open();
        stages.nextPage();
        app.Settle(2.5f);
        var glide = stages.page1!.GetComponent<PageLevelObject>()!;
        Assert.False(glide.isMoving);
        // The positions are compared without a tolerance, so the glide has to finish on the slot
        // itself and not merely close to it.
        Assert.Equal(stages.leftPos!.LocalPosition, stages.page1.Transform.LocalPosition);
    }
}
