/*
 * Drives the daily reward through the main menu's button and dialog, with the remote switch turned
 * on in the store or by the bundled settings. A test usually seeds the store, opens the menu,
 * clicks, settles the animations and then reads gold, item counts and the day number. The seeding
 * must come before the menu opens, because the menu decides then what to show. xUnit builds a new
 * instance for each test case, so each has its own host and temporary folder.
 */
using System.Globalization;
using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Progress;
using Ricochet.Game.Services;
using Ricochet.Game.Services.Remote;

namespace Ricochet.Game.Tests.Frontend;

/// <summary>The daily reward on a first launch, by hand on the main menu, and paid however soon the dialog closes.</summary>
public class DailyByHandTests : IDisposable
{
    private readonly FrontendHost app = new();
    private readonly string folder = Directory.CreateTempSubdirectory("ricochet-daily-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Hours are relative to the host's start time, so -24.0 is a claim exactly one day old.
    /// </summary>
    private void Store(int day, double hoursSinceClaim)
    {
        app.Store.SetInt("key_show_daily", 1);
        app.Store.SetInt("daily_count", day);
        app.Store.SetString("last_day_daily", FrontendHost.Start.AddHours(hoursSinceClaim).ToString("G", CultureInfo.CurrentCulture));
    }

    private MainMenuController Open()
    {
        app.Open(MainMenuController.SCENE);
        return app.MainMenu();
    }

    [Fact]
    public void OnAFirstLaunchTheBundledSettingsAreInPlaceBeforeTheMenuDecides()
    {
        // A data folder with nothing of its own: the game's bundled remote settings count.
        GameServices.DataFolder = folder;
        var menu = Open();
        Assert.True(menu.dialogDaily!.ActiveSelf);
        Assert.Equal((true, 10, 180), (GameConstant.canShowDaily(), GameConstant.getLevelToShowAds(), GameConstant.getCountTimeShowAd()));
    }

    /// <summary>
    /// Day 1 is due even with a claim at zero hours. Day 5 changes between 23 and 24 hours, day 15
    /// is the last with a reward, and day 16 shows nothing however long ago the claim was.
    /// </summary>
    [Theory]
    [InlineData(1, 0.0, true)]
    [InlineData(5, -24.0, true)]
    [InlineData(5, -23.0, false)]
    [InlineData(15, -24.0, true)]
    [InlineData(16, -48.0, false)]
    public void TheDailyButtonShowsWhileAClaimIsDue(int day, double hoursSinceClaim, bool shown)
    {
        Store(day, hoursSinceClaim);
        var menu = Open();
        menu.closeDialogDaily();
        Assert.Equal(shown, menu.btDaily!.ActiveSelf);
    }

    [Fact]
    public void TheFifteenthDayOpensByHandAndPays()
    {
        Store(15, -30.0);
        var menu = Open();
        // Day 15 is due but does not open by itself, so the click below is what opens the dialog.
        Assert.False(menu.dialogDaily!.ActiveSelf);
        app.Click(menu.btDaily!);
        app.Settle();
        Assert.True(menu.dialogDaily.ActiveSelf);
        app.Click(menu.btClaimDailyReward!);
        app.Settle();
        Assert.Equal((1, 1, 1, 1), (GameConstant.getDartCount(), GameConstant.getTrippleDartCount(), GameConstant.getSuperDartCount(), GameConstant.getBombCount()));
        // 16 is past the last reward, which is why the button is gone straight after the claim.
        Assert.Equal(16, GameConstant.getDailyCount());
        Assert.False(menu.btDaily!.ActiveSelf);
    }

    [Theory]
    [InlineData("the close button")]
    [InlineData("Esc")]
    [InlineData("leaving the menu")]
    public void AClaimPaysHoweverSoonTheDialogCloses(string how)
    {
        Store(1, 0.0);
        var menu = Open();
        app.Settle();
        app.Click(menu.btClaimDailyReward!);
        // Before the tick's stamp has finished.
        switch (how)
        {
            case "the close button": app.Click(menu.dialogDaily!.Transform.Find("Panel/Close")!.SceneObject); break;
            case "Esc": app.Key(Key.Escape); break;
            default: Scenes.LoadScene(StageSelectController.SCENE); app.Host.Step(); break;
        }
        app.Settle();
        // 500 starting gold plus 100 for day 1, whichever way the dialog went.
        Assert.Equal(600, GameConstant.getGold());
        Assert.Equal(2, GameConstant.getDailyCount());
        // Only the two cases that stay on the menu still have a dialog to look at.
        if (how != "leaving the menu") Assert.False(menu.dialogDaily!.ActiveSelf);
    }

    [Fact]
    public void TheMenusRemoteSettingsHandlerEndsWithTheMenu()
    {
        Open();
        // The handler is set while the menu is open; left behind, it would keep the old menu
        // reachable and call into it.
        Assert.NotNull(GameRun.Current.Remote.updated);
        app.Open(StageSelectController.SCENE);
        Assert.Null(GameRun.Current.Remote.updated);
    }
}
