using System.Globalization;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Frontend;

/// <summary>
/// A clock once set far ahead, or a damaged save, must not lock the daily reward or the gift out: at the start of
/// the main menu such a stored moment becomes now, and the reward comes due as if it had just been claimed.
/// </summary>
public class StoredDatesTests
{
    private readonly FrontendHost app = new();

    private static string Text(DateTime moment) => moment.ToString("G", CultureInfo.CurrentCulture);

    private bool DailyOpens()
    {
        app.Open(MainMenuController.SCENE);
        return app.MainMenu().dialogDaily!.ActiveSelf;
    }

    /// <summary>Hours ahead of now for a stored date; none stores a number under the date's key instead.</summary>
    [Theory]
    [InlineData("ten years ahead", 24.0 * 3652)]
    [InlineData("a minute ahead", 1.0 / 60)]
    [InlineData("a number", null)]
    public void ALastClaimAheadOrOfTheWrongTypeBecomesNowAndTheRewardIsDueADayLater(string what, double? hoursAhead)
    {
        app.Store.SetInt(GameConstant.KEY_SHOW_DAILY, 1);
        app.Store.SetInt(GameConstant.DAILY_COUNT, 3);
        if (hoursAhead is { } h) app.Store.SetString(GameConstant.LAST_DAY_GET_DAILY, Text(FrontendHost.Start.AddHours(h)));
        else app.Store.SetInt(GameConstant.LAST_DAY_GET_DAILY, 20991231);

        Assert.False(DailyOpens(), what);
        Assert.Equal(Text(FrontendHost.Start), app.Store.GetString(GameConstant.LAST_DAY_GET_DAILY));

        app.Clock.Advance(TimeSpan.FromHours(23));
        Assert.False(DailyOpens(), what);
        app.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(DailyOpens(), what);
    }

    [Fact]
    public void AGiftClaimAheadBecomesNowAndTheGiftIsReadyOneCountdownLater()
    {
        app.Store.SetString(MainMenuController.LAST_TIME, Text(FrontendHost.Start.AddYears(5)));
        app.Open(MainMenuController.SCENE);
        var menu = app.MainMenu();
        Assert.Equal(Text(FrontendHost.Start), app.Store.GetString(MainMenuController.LAST_TIME));
        Assert.False(menu.isGiftReady);

        app.RunSeconds(menu.GIFT_TIME + 1);
        Assert.True(menu.isGiftReady);
    }

    [Fact]
    public void AGiftTimeOfTheWrongTypeCountsAsAbsentSoTheGiftIsReady()
    {
        app.Store.SetInt(MainMenuController.LAST_TIME, 5);
        app.Open(MainMenuController.SCENE);
        Assert.True(app.MainMenu().isGiftReady);
        Assert.Equal(MainMenuController.GIFT_FULL, app.Store.GetString(MainMenuController.LAST_TIME));
    }
}
