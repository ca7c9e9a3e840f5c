/*
 * Exercises the main menu outside the gift countdown: the music switch, the rate button, the gold
 * counter, remote settings and the Escape key. Tests put values into the store and files into a
 * temporary folder, point the static GameServices at them, and then open the menu, which picks
 * them up as it starts. Opening the scene again counts as a new visit with a new controller, while
 * the store and static state such as the listener volume carry over. Remote settings arrive some
 * time after opening, so those tests run frames before they check.
 */
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Progress;
using Ricochet.Game.Services;
using Ricochet.Game.Services.Remote;

namespace Ricochet.Game.Tests.Frontend;

public class MainMenuTests : IDisposable
{
    private readonly FrontendHost app = new();
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder and no
    /// file leaks into the next; Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ricochet-menu-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private MainMenuController Open()
    {
        app.Open(MainMenuController.SCENE);
        return app.MainMenu();
    }

    [Fact]
    public void TheMusicSwitchMutesEverythingUntilSwitchedBackOn()
    {
        var menu = Open();
        int clicks = app.Clicks;
        app.Click(menu.btMusic!);
        // The stored switch, the sprite and the global volume must change together, as later
        // scenes take the mute from this state.
        Assert.Equal((0, "music_off", 0f), (GameConstant.isMusicOn(), menu.btMusic!.NormalSprite, AudioListener.Volume));
        Assert.Equal(clicks, app.Clicks); // switching off makes no click

        app.Open(StageSelectController.SCENE);
        app.Host.SetApplicationPaused(true);
        app.Host.SetApplicationPaused(false);
        Assert.Equal(0f, AudioListener.Volume); // resuming keeps the mute while music is off
        menu = Open();
        Assert.Equal("music_off", menu.btMusic!.NormalSprite);

        app.Click(menu.btMusic);
        Assert.Equal((1, "music_on", 1f), (GameConstant.isMusicOn(), menu.btMusic.NormalSprite, AudioListener.Volume));
        Assert.Equal(clicks + 1, app.Clicks);
    }

    /// <summary>A data folder whose remote settings keep the daily dialog shut, with the given store page file (null: none).</summary>
    private void UseDataFolder(string? storePage)
    {
        File.WriteAllText(Path.Combine(folder, RemoteConfigFile.FileName), "{}");
        if (storePage != null) File.WriteAllText(Path.Combine(folder, Ricochet.Game.Level.StorePage.FileName), storePage);
        // Set before the menu opens, because the rate button is shown or hidden at that point.
        GameServices.DataFolder = folder;
    }

    /// <summary>
    /// An empty link, a file address, a number, broken JSON and a missing file all hide the button;
    /// the last flag makes the opener fail on a link that was accepted.
    /// </summary>
    [Theory]
    [InlineData("""{ "rateGameLink": "https://example.com/ricochet" }""", true, false)]
    [InlineData("""{ "rateGameLink": "https://example.com/ricochet" }""", true, true)]
    [InlineData("""{ "rateGameLink": "" }""", false, false)]
    [InlineData("""{ "rateGameLink": "file:///etc/passwd" }""", false, false)]
    [InlineData("""{ "rateGameLink": 7 }""", false, false)]
    [InlineData("not json", false, false)]
    [InlineData(null, false, false)]
    public void RateUsOpensTheConfiguredStorePageOnlyAndSaysSoWhenItCannot(string? storePage, bool offered, bool openerFails)
    {
        var log = new List<string>();
        GameServices.Log = log.Add;
        UseDataFolder(storePage);
        var links = (RecordingLinkOpener)app.Host.Context.Links;
        links.Fails = openerFails;
        var menu = Open();
        Assert.Equal(offered, menu.rateButton!.ActiveSelf);
        if (!offered)
        {
            Assert.True(GameConstant.canShowRate());
            return;
        }
        app.Click(menu.rateButton);
        app.Settle();
        if (openerFails)
        {
            Assert.Empty(links.Opened);
            Assert.True(menu.dialogLinkFailed!.ActiveSelf);
            // A failed attempt must not use up the rating; canShowRate turns false once the page
            // has been opened.
            Assert.True(GameConstant.canShowRate());
            return;
        }
        Assert.Equal(["https://example.com/ricochet"], links.Opened);
        Assert.False(menu.dialogLinkFailed!.ActiveSelf);
        Assert.False(GameConstant.canShowRate());
    }

    [Fact]
    public void PlayLeadsToStageSelect()
    {
        Open();
        app.Click(SceneObject.Find("Play")!);
        Assert.Equal(StageSelectController.SCENE, app.Scene);
    }

    [Fact]
    public void TheCountFactorIsKeptForTheVisitSoALaterRewardJumpsOnceItReachesOne()
    {
        // Makes the daily dialog open with the menu, so its reward can be claimed: 500 gold to
        // start with becomes 600.
        app.Store.SetInt("key_show_daily", 1);
        var menu = Open();
        app.Settle();
        menu.claimDailyReward();
        app.Settle(2f);
        Assert.Equal("600", menu.lblGoldAmount!.Text);
        float kept = menu.lerpScoreTime;
        Assert.True(kept > 0f);

        menu.getGift();
        menu.randomGift = 0;
        menu.claimGift();
        app.Settle(2f);
        Assert.True(menu.lerpScoreTime > kept); // never reset within the visit

        // With the factor at 1 the label has to reach its target in a single step, from 700
        // straight to 800.
        menu.lerpScoreTime = 1f; // as after enough rewards in one visit
        // The earlier claim started the countdown, so the gift must be made ready before it can be
        // claimed again.
        MakeGiftReady(menu);
        menu.getGift();
        menu.randomGift = 0;
        menu.claimGift();
        app.Host.Step();
        Assert.Equal("800", menu.lblGoldAmount!.Text);
    }

    [Fact]
    public void TheGoldCountsUpFasterTowardsItsEnd()
    {
        var menu = Open();
        menu.getGift();
        menu.randomGift = 0;
        menu.claimGift();
        var shown = new List<int>();
        for (int i = 0; i < 60; i++)
        {
            // The label is sampled once per frame, so an index in the list is a number of frames
            // at 60 a second.
            app.Host.Step();
            shown.Add(int.Parse(menu.lblGoldAmount!.Text, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(600, shown[^1]);
        Assert.True(shown.IndexOf(600) < 40, "a 100-gold reward settles in about half a second");
        // A list equal to its sorted self never falls, so the counter neither overshoots nor steps
        // back.
        Assert.Equal(shown.OrderBy(g => g), shown);
    }

    /// <summary>
    /// The stored text and the flag are set together, so the menu's live state and its saved state
    /// agree.
    /// </summary>
    private void MakeGiftReady(MainMenuController menu)
    {
        app.Store.SetString("lastTime", "full");
        menu.isGiftReady = true;
    }

    private void RemoteFile(string json)
    {
        var path = Path.Combine(folder, "remote.json");
        File.WriteAllText(path, json);
        GameServices.RemoteConfigPath = path;
    }

    [Fact]
    public void RemoteSettingsLackingKeysKeepTheAdUnitsAndResetTheIntegers()
    {
        // The seeds differ from the values expected after a reset, so a skipped reset shows up:
        // the delay goes from 40 to 15, vibration and the daily flag from 1 to 0.
        app.Store.SetString("key_banner", "banner-kept");
        app.Store.SetInt("key_show_daily", 1);
        app.Store.SetInt("key_ad_delay_time", 40);
        app.Store.SetInt("key_can_vibrate", 1);
        RemoteFile("""{ "IDInterAndroid": "inter-9", "LevelStartAds": 8 }""");
        Open();
        // The fetch answers after FetchSeconds; the extra tenth makes sure its result has been
        // written.
        app.RunSeconds(RemoteSettings.FetchSeconds + 0.1f);

        // The banner keeps its stored id and the full-screen id comes from the file. The reward id
        // is in neither, so the value the getter returns must have been written to the store.
        Assert.Equal(("banner-kept", "inter-9", GameConstant.getRewardID()), (GameConstant.getBannerID(), GameConstant.getFullID(), app.Store.GetString("key_reward")));
        Assert.Equal(
            (1, 0, 15, 0, 8, 0),
            (app.Store.GetInt("key_showBanner"), app.Store.GetInt("key_can_vibrate"), GameConstant.getCountTimeShowAd(),
             app.Store.GetInt("key_showrate_server"), GameConstant.getLevelToShowAds(), app.Store.GetInt("key_show_daily")));
    }

    [Fact]
    public void WithoutARemoteFileNothingIsWritten()
    {
        Open();
        app.RunSeconds(1f);
        // Asks for the keys themselves, because a getter would return its default and hide whether
        // anything was written.
        foreach (var key in new[] { "key_banner", "key_full", "key_reward", "key_showBanner", "key_can_vibrate", "key_ad_delay_time", "key_showrate_server", "key_level_to_show_ads", "key_show_daily" })
            Assert.False(app.Store.HasKey(key), key);
    }

    [Fact]
    public void EveryMenuVisitSubscribesAgainAndAnswersEachFetch()
    {
        RemoteFile("""{ "ShowDaily": 1 }""");
        Open();
        app.RunSeconds(0.5f);
        Assert.True(GameConstant.canShowDaily());
        // Clears the flag, so that only a second fetch can turn it on again.
        app.Store.SetInt("key_show_daily", 0);
        Open(); // the new visit's subscription asks for a fresh fetch; the old handler still writes harmlessly
        app.RunSeconds(0.5f);
        Assert.True(GameConstant.canShowDaily());
    }

    [Fact]
    public void EscAsksBeforeQuittingAndNoStays()
    {
        var menu = Open();
        app.Key(Key.Escape);
        Assert.True(menu.dialogQuit!.IsOpen);
        app.Key(Key.Escape);
        Assert.False(menu.dialogQuit.IsOpen);
        Assert.False(AppLifetime.IsQuitRequested(app.Host.Context));

        app.Key(Key.Escape);
        // The dialog has to come to rest before the click is aimed at its button.
        app.Settle();
        app.Click(menu.dialogQuit.Transform.Find("Panel/Yes")!.SceneObject);
        Assert.True(AppLifetime.IsQuitRequested(app.Host.Context));
    }

    [Fact]
    public void EscClosesTheDailyDialogBeforeAskingToQuit()
    {
        app.Store.SetInt("key_show_daily", 1);
        var menu = Open();
        Assert.True(menu.dialogDaily!.ActiveSelf);
        app.Key(Key.Escape);
        Assert.False(menu.dialogDaily.ActiveSelf);
        Assert.False(menu.dialogQuit!.IsOpen);
    }

    [Fact]
    public void EscClosesTheGiftDialogWithoutClaimingIt()
    {
        var menu = Open();
        // Opens the gift dialog directly, without a video. Escape must then leave the gift ready
        // and the gold at its starting 500.
        menu.getGift();
        app.Settle();
        Assert.True(menu.dialogGift!.ActiveSelf);
        app.Key(Key.Escape);
        app.Settle();
        Assert.False(menu.dialogGift.ActiveSelf);
        Assert.False(menu.dialogQuit!.IsOpen);
        Assert.True(menu.isGiftReady);
        Assert.Equal(500, GameConstant.getGold());
    }
}
