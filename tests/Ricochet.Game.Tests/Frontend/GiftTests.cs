/*
 * Exercises the main menu's timed gift, from the stored claim time through the countdown to the
 * prize paid out. A test fills the store first, opens the menu, then drives the controller by
 * direct calls, clicks and stepped frames, and reads back labels, flags and stocks. The store key
 * "lastTime" holds either the text of a claim time or "full", which stands for a gift that is
 * ready. The seconds elapsed since the claim sit in the static MainMenuController.totalSeconds and
 * are compared with GIFT_TIME, 600 by default. Pausing the host, moving its clock and resuming it
 * stands for time spent away.
 */
using System.Globalization;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;

namespace Ricochet.Game.Tests.Frontend;

public class GiftTests
{
    private readonly FrontendHost app = new();

    private MainMenuController Menu => app.MainMenu();

    /// <summary>
    /// The general format carries whole seconds, so a claim set a whole number of seconds ago
    /// survives the trip through text exactly.
    /// </summary>
    private static string Text(DateTime at) => at.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>A main menu whose gift was claimed <paramref name="secondsAgo"/> seconds ago.</summary>
    private MainMenuController MenuClaimedAgo(int secondsAgo)
    {
        // The claim has to be stored before the scene opens, because the countdown is worked out
        // as the menu starts. A negative secondsAgo puts the claim in the future.
        app.Store.SetString("lastTime", Text(FrontendHost.Start.AddSeconds(-secondsAgo)));
        app.Open(MainMenuController.SCENE);
        return Menu;
    }

    /// <summary>
    /// Minutes are not folded into hours: 3725 seconds is 62 * 60 + 5 and reads "62:05".
    /// </summary>
    [Theory]
    [InlineData(605, "10:05")]
    [InlineData(600, "10:00")]
    [InlineData(599, "09:59")]
    [InlineData(65, "01:05")]
    [InlineData(60, "01:00")]
    [InlineData(9, "00:09")]
    [InlineData(1, "00:01")]
    [InlineData(3725, "62:05")]
    public void TheCountdownShowsMinutesAndSeconds(int remaining, string text) =>
        Assert.Equal(text, MainMenuController.CountdownText(remaining));

    [Fact]
    public void AfterAClaimTheCountdownStartsAtOnceAndEndsOnGet()
    {
        app.Open(MainMenuController.SCENE);
        var menu = Menu;
        // Ten seconds keep the run short. The first step after the claim already counts one, so
        // the label shows 9; eight seconds more leave 1, and the next one ends the wait.
        menu.GIFT_TIME = 10;
        menu.getGift();
        menu.claimGift();
        app.Host.Step();

        Assert.Equal("00:09", menu.lblGiftTimer!.Text);
        Assert.False(menu.isGiftReady);
        Assert.False(menu.giftButton!.GetComponent<UIElement>()!.RaycastTarget);
        Assert.False(menu.giftButton.GetComponent<TweenRotation>()!.Enabled);
        app.RunSeconds(8f);
        Assert.Equal("00:01", menu.lblGiftTimer.Text);
        app.RunSeconds(1f);
        Assert.Equal("GET", menu.lblGiftTimer.Text);
        Assert.True(menu.isGiftReady);
        Assert.True(menu.giftButton.GetComponent<UIElement>()!.RaycastTarget);
        Assert.True(menu.giftButton.GetComponent<TweenScale>()!.Enabled);
        // The claim time is replaced by "full" when the wait ends, so a later visit finds the gift
        // ready without any arithmetic.
        Assert.Equal("full", app.Store.GetString("lastTime"));
    }

    [Fact]
    public void TheMenuResumesACountdownFromTheStoredClaim()
    {
        var menu = MenuClaimedAgo(100);
        Assert.Equal(600, menu.GIFT_TIME);
        Assert.False(menu.isGiftReady);
        Assert.Equal("08:19", menu.lblGiftTimer!.Text); // 600 - 101 after the first step

        // A claim exactly GIFT_TIME seconds old is the boundary, and it already counts as ready.
        var later = MenuClaimedAgo(600);
        Assert.True(later.isGiftReady);
    }

    /// <summary>
    /// The rows hold the lowest and highest draw of each prize, both inclusive, so shifting a bound
    /// by one fails a row: 50 is still gold, 51 is the first dart.
    /// </summary>
    [Theory]
    [InlineData(0, GiftPrize.Gold)]
    [InlineData(50, GiftPrize.Gold)]
    [InlineData(51, GiftPrize.Dart)]
    [InlineData(65, GiftPrize.Dart)]
    [InlineData(66, GiftPrize.TripleDart)]
    [InlineData(80, GiftPrize.TripleDart)]
    [InlineData(81, GiftPrize.SuperDart)]
    [InlineData(90, GiftPrize.SuperDart)]
    [InlineData(91, GiftPrize.Bomb)]
    [InlineData(99, GiftPrize.Bomb)]
    public void TheDrawPicksThePrize(int draw, GiftPrize prize)
    {
        Assert.Equal(prize, GiftPrizes.ForDraw(draw));

        app.Open(MainMenuController.SCENE);
        var menu = Menu;
        menu.getGift();
        // getGift leaves its own draw in randomGift, so the chosen one must be set after it and
        // before claimGift, which pays out by this field.
        menu.randomGift = draw;
        menu.claimGift();

        // The slots must follow the integer values of GiftPrize, since the prize itself indexes
        // the expected array below. 500 is the gold a fresh store starts with.
        int[] stocks = [GameConstant.getGold() - 500, GameConstant.getDartCount(), GameConstant.getTrippleDartCount(), GameConstant.getSuperDartCount(), GameConstant.getBombCount()];
        int[] expected = [0, 0, 0, 0, 0];
        expected[(int)prize] = prize == GiftPrize.Gold ? 100 : 1;
        Assert.Equal(expected, stocks);
    }

    [Fact]
    public void TheDialogShowsGoldOrTheWeaponDrawn()
    {
        app.Open(MainMenuController.SCENE);
        var menu = Menu;
        // Opening the gift does not spend it, so it can be drawn repeatedly. The draw is not fixed
        // here, so the expected face is derived from randomGift each time.
        for (int i = 0; i < 20; i++)
        {
            menu.getGift();
            bool gold = GiftPrizes.ForDraw(menu.randomGift) == GiftPrize.Gold;
            Assert.Equal(gold, menu.spriteGiftGold!.SceneObject.ActiveSelf);
            Assert.Equal(!gold, menu.spriteGiftItem!.SceneObject.ActiveSelf);
            if (gold) Assert.Equal("+ 100", menu.lblGiftGold!.Text);
            else Assert.Equal(GiftPrizes.ItemSprite(GiftPrizes.ForDraw(menu.randomGift)), menu.spriteGiftItem.SpriteName);
        }
    }

    [Fact]
    public void AWatchedVideoOpensTheGiftAndOnlyTheClaimSpendsIt()
    {
        AdServices.House.Outcomes.LoadSeconds = 0.1f;
        AdServices.House.Outcomes.ShowSeconds = 0.5f;
        app.Open(MainMenuController.SCENE);
        var menu = Menu;
        // Loading takes 0.1 seconds, so the video is ready before the click; the 0.5 seconds of
        // showing then fit into the second that follows.
        app.RunSeconds(0.3f);
        app.Click(menu.giftButton!);
        app.RunSeconds(1f);

        Assert.True(menu.dialogGift!.ActiveSelf);
        Assert.True(menu.isGiftReady); // watching alone changes nothing
        Assert.Equal("full", app.Store.GetString("lastTime"));
        // The dialog must finish popping in, or the click would aim at a button still on the move.
        app.Settle();
        app.Click(menu.dialogGift.Transform.Find("Panel/Claim")!.SceneObject);
        Assert.False(menu.isGiftReady);
        app.Settle();
        Assert.False(menu.dialogGift.ActiveSelf);
    }

    [Fact]
    public void AVideoSkippedOnTheSecondServiceOpensNoGift()
    {
        AdServices.House.Outcomes.LoadSeconds = 0.1f;
        AdServices.House.Outcomes.ShowSeconds = 0.5f;
        // With the rewarded video failing to load, the click falls through to the second service,
        // whose result is the skip set below.
        AdServices.House.Outcomes.RewardedVideoLoads = false;
        AdServices.House.Outcomes.VideoResult = ShowResult.Skipped;
        app.Open(MainMenuController.SCENE);
        var menu = Menu;
        app.RunSeconds(0.3f);
        Assert.True(menu.loadRewardFailed);

        app.Click(menu.giftButton!);
        app.RunSeconds(1f);
        Assert.False(menu.dialogGift!.ActiveSelf);
        Assert.True(menu.isGiftReady);
    }

    [Fact]
    public void TimeAwayIsCreditedToTheCountdown()
    {
        var menu = MenuClaimedAgo(0);
        app.Host.SetApplicationPaused(true);
        // This moves the clock without running frames, so the five minutes can reach the countdown
        // only on return. Elapsed time is 1 + 300 + 1 = 302, which leaves 298 seconds, or 04:58.
        app.Clock.Advance(TimeSpan.FromMinutes(5));
        app.Host.SetApplicationPaused(false);
        app.RunSeconds(1f);

        Assert.Equal(298, 600 - MainMenuController.totalSeconds); // one second before, five minutes away, one second after
        Assert.Equal("04:58", menu.lblGiftTimer!.Text);
    }

    [Fact]
    public void SecondsCountedWhileAwayAreNotCreditedTwice()
    {
        MenuClaimedAgo(0);
        int before = MainMenuController.totalSeconds;
        app.Host.SetApplicationPaused(true);
        app.RunSeconds(30f); // the desktop loop keeps running while minimised
        app.Clock.Advance(TimeSpan.FromSeconds(30));
        app.Host.SetApplicationPaused(false);

        // The frames counted 30 seconds and the clock also moved by 30, so a plain credit on
        // return would give about 60. The spare second allows for a tick falling on the edge.
        Assert.InRange(MainMenuController.totalSeconds - before, 30, 31);
    }

    [Fact]
    public void AReturnWithoutADepartureOrWithTheClockTurnedBackCreditsNothing()
    {
        MenuClaimedAgo(0);
        int before = MainMenuController.totalSeconds;
        MainMenuController.GoToMaximize();
        Assert.Equal(before, MainMenuController.totalSeconds);

        app.Host.SetApplicationPaused(true);
        // The time away comes out negative here, and it must not be subtracted from the seconds
        // already counted.
        app.Clock.Advance(TimeSpan.FromHours(-3));
        app.Host.SetApplicationPaused(false);
        Assert.Equal(before, MainMenuController.totalSeconds);

        MainMenuController.GoToMaximize(); // a second return counts nothing again
        Assert.Equal(before, MainMenuController.totalSeconds);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    public void AStoredGiftTimeThatCannotBeReadMakesTheGiftReady(string stored)
    {
        app.Store.SetString("lastTime", stored);
        app.Open(MainMenuController.SCENE);
        Assert.True(Menu.isGiftReady);
        Assert.Equal("full", app.Store.GetString("lastTime"));
    }

    [Fact]
    public void AGiftClaimStoredInTheFutureCountsAsJustClaimed()
    {
        // The claim lies an hour ahead, yet the elapsed time starts from 0 rather than -3600; the
        // first step then makes it 599 seconds left.
        var menu = MenuClaimedAgo(-3600);
        Assert.False(menu.isGiftReady);
        Assert.Equal("09:59", menu.lblGiftTimer!.Text);
    }
}
