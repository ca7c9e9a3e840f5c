/*
 * Exercises the level select scene: sixty buttons of one stage, spread over four pages of fifteen.
 * The stage comes from the static StageSelectController.selectedWorld, and the page shown is the
 * static LevelSelectController.currentPage, which counts from 1 while the lists of pages, dots and
 * buttons count from 0. Starting a level stores the page for its stage, and the next opening of
 * that stage reads it back. Tests fill the store, open the scene, then page by calls, keys or
 * wheel and compare buttons and page positions.
 */
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.LevelSelect;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Frontend;

public class LevelSelectTests
{
    private readonly FrontendHost app = new();

    /// <summary>
    /// The stage must be chosen before the scene is built. Opening again builds a new scene, so the
    /// controller returned earlier should no longer be used.
    /// </summary>
    private LevelSelectController Open(int world)
    {
        StageSelectController.selectedWorld = world;
        app.Open(LevelSelectController.SCENE);
        return app.Only<LevelSelectController>();
    }

    private static List<LevelObjectScript> Buttons(LevelSelectController select) =>
        select.levelList.Select(b => b.GetComponent<LevelObjectScript>()!).ToList();

    private static bool Enabled(SceneObject? button) => button!.GetComponent<UIButton>()!.IsEnabled;

    [Fact]
    public void StageThreeListsItsSixtyLevelsNumberedWithinTheStage()
    {
        var buttons = Buttons(Open(3));
        // Ids run through all stages: stage 3 starts at 2 * 60 + 1 = 121 and ends at 180. The
        // label counts within the stage, so id 130 shows 10.
        Assert.Equal(Enumerable.Range(121, 60), buttons.Select(b => b.getID()));
        Assert.Equal(Enumerable.Range(1, 60).Select(n => n.ToString("00")), buttons.Select(b => b.idText!.Text));
        Assert.Equal("10", buttons.Single(b => b.getID() == 130).idText!.Text);
        Assert.All(buttons.Take(15), b => Assert.Equal("Page1", b.Transform.Parent!.SceneObject.Name));
        Assert.All(buttons.Skip(45), b => Assert.Equal("Page4", b.Transform.Parent!.SceneObject.Name));
    }

    [Fact]
    public void ButtonsShowTheirStarsAndTheLastPlayedMarkerOnce()
    {
        app.Store.SetInt("levelStatus1", 3);
        app.Store.SetInt("levelStatus2", 1);
        app.Store.SetInt("levelStatus3", 0);
        // This key holds the last level played, from which the marker is placed.
        app.Store.SetInt("selectedLevel", 2);
        var buttons = Buttons(Open(1));

        Assert.True(buttons[0].img3Star!.ActiveSelf && !buttons[0].img1Star!.ActiveSelf);
        Assert.True(buttons[1].img1Star!.ActiveSelf);
        // A stored 0 means open without stars, whereas level 4 has no entry and is locked.
        Assert.False(buttons[2].imgLock!.ActiveSelf || buttons[2].img1Star!.ActiveSelf);
        Assert.True(buttons[3].imgLock!.ActiveSelf);
        Assert.Equal([2], buttons.Where(b => b.imgLastPlayed!.ActiveSelf).Select(b => b.getID()));

        // Level 2 belongs to stage 1, so no button of stage 2 may carry the marker.
        Assert.DoesNotContain(Buttons(Open(2)), b => b.imgLastPlayed!.ActiveSelf);
    }

    [Fact]
    public void StartingALevelRemembersThePageOfItsStage()
    {
        // Level 91 is number 31 of stage 2, the first on page 3, hence the two page turns below.
        app.Store.SetInt("levelStatus91", 0);
        var select = Open(2);
        select.nextPage();
        select.nextPage();
        app.Settle(2.5f);
        var level = Buttons(select).Single(b => b.getID() == 91);
        level.clickLevel(); // no level play in this host: the scene stays, the choice is stored

        Assert.Equal(91, LevelSelectController.selectedLevel);
        Assert.Equal(91, GameConstant.getLastPlayedLevel());
        Assert.Equal(3, GameConstant.getLastPageStage2());
        Assert.Equal(1, GameConstant.getLastPageStage1());

        select = Open(2);
        Assert.Equal(3, LevelSelectController.currentPage);
        Assert.True(Enabled(select.btNext) && Enabled(select.btPrevious));
        // No time is given for gliding here, so the pages must stand in place from the start: the
        // current one in the middle, its neighbours on either side.
        Assert.Equal(select.middlePos!.LocalPosition, select.gridPages[2].Transform.LocalPosition);
        Assert.Equal(select.leftPos!.LocalPosition, select.gridPages[1].Transform.LocalPosition);
        Assert.Equal(select.rightPos!.LocalPosition, select.gridPages[3].Transform.LocalPosition);

        // currentPage is static and still holds 3, so opening stage 1 must replace it with that
        // stage's own stored page.
        Open(1);
        Assert.Equal(1, LevelSelectController.currentPage);
    }

    [Fact]
    public void LeavingWithoutStartingALevelStoresNoPage()
    {
        var select = Open(1);
        // Paging alone stores nothing; the page is written when a level is started.
        select.nextPage();
        app.Key(Key.Escape);
        Assert.Equal(StageSelectController.SCENE, app.Scene);
        Assert.Equal(1, GameConstant.getLastPageStage1());
    }

    /// <summary>
    /// Bad values are not clamped to the nearest page: 5 gives page 1, not 4.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-2)]
    [InlineData(int.MaxValue)]
    public void AStoredPageOutsideOneToFourReadsAsTheFirst(int stored)
    {
        app.Store.SetInt("lastPageStage4", stored);
        var select = Open(4);
        Assert.Equal(1, LevelSelectController.currentPage);
        Assert.False(Enabled(select.btPrevious));
        Assert.Equal(select.middlePos!.LocalPosition, select.gridPages[0].Transform.LocalPosition);
    }

    [Fact]
    public void OnTheLastPageNextChangesNothingButStillClicks()
    {
        app.Store.SetInt("lastPageStage1", 4);
        var select = Open(1);
        Assert.False(Enabled(select.btNext));
        int clicks = app.Clicks;
        // Called directly because the disabled button would not pass a click on.
        select.nextPage();
        Assert.Equal((4, clicks + 1), (LevelSelectController.currentPage, app.Clicks));
    }

    [Fact]
    public void TheWheelAndArrowKeysPageAndTheDotsFollow()
    {
        var select = Open(1);
        // Scrolling down and the right arrow each go one page forward, from 1 to 3, without
        // waiting for the first glide to end.
        app.Wheel(-1f);
        app.Key(Key.Right);
        Assert.Equal(3, LevelSelectController.currentPage);
        Assert.Equal("dot_on", select.pageDots!.dots[2].SpriteName);
        Assert.Equal("dot_off", select.pageDots.dots[0].SpriteName);
        app.Key(Key.Left);
        app.Wheel(1f);
        // Left and the first wheel step already reach page 1, so this one checks that paging stops
        // there.
        app.Wheel(1f);
        Assert.Equal(1, LevelSelectController.currentPage);
        app.Settle(2.5f);
        Assert.Equal(select.middlePos!.LocalPosition, select.gridPages[0].Transform.LocalPosition);
    }

    [Fact]
    public void ALockedLevelCannotBeClicked()
    {
        var select = Open(1);
        app.Host.Step();
        // Index 5 is level 6, which has no entry in the store and is therefore locked.
        app.Click(select.levelList[5]);
        Assert.Equal(1, LevelSelectController.selectedLevel);
        Assert.Equal(0, GameConstant.getLastPlayedLevel());
    }
}
