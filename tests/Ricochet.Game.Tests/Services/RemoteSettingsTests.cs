/*
 * Checks how remote settings are fetched from a JSON file, delivered to subscribers and read back
 * by key. Each test points GameServices at files in its own temporary folder, subscribes to
 * Updated, then runs the headless host past the fetch delay. It then looks at the update counter,
 * the captured log and the values returned by RemoteSettings. The path or folder has to be set
 * before those frames run, because the source is chosen for that fetch.
 */
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Services;
using Ricochet.Game.Services.Remote;
using static Ricochet.Game.Services.Remote.RemoteConfigKeys;

namespace Ricochet.Game.Tests.Services;

public class RemoteSettingsTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly string folder = Directory.CreateTempSubdirectory("ricochet-remote-").FullName;
    private readonly List<string> log = new();
    private int updates;

    public RemoteSettingsTests()
    {
        host = new HeadlessHost();
        GameServices.Log = log.Add;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>What the main menu does at its start: subscribe, then let the fetch come in.</summary>
    private void MainMenuStarts()
    {
        // Each call adds another handler to the same counter, so a test that calls this repeatedly
        // compares updates with 1 only after the first call. The extra 0.05 s carries the run past
        // the fetch delay.
        RemoteSettings.Updated += () => updates++;
        host.RunSeconds(RemoteSettings.FetchSeconds + 0.05f);
    }

    [Fact]
    public void AFileLackingKeysGivesTheTableDefaultsForIntegersAndKeepsStoredIds()
    {
        GameServices.RemoteConfigPath = Write("given.json", """
            { "IDInterAndroid": "inter-7", "ShowDaily": 1, "CountTimeAndroid": "30", "LevelStartAds": 2.5, "OnVibration": null }
            """);
        RemoteSettings.Updated += () => updates++;
        host.Step();
        // Subscribing and running one frame must not deliver anything yet; the update is due only
        // after the fetch delay.
        Assert.Equal(0, updates);
        host.RunSeconds(RemoteSettings.FetchSeconds);
        Assert.Equal(1, updates);

        Assert.Equal("inter-7", RemoteSettings.GetString(IDInterAndroid, "stored"));
        Assert.Equal("stored", RemoteSettings.GetString(IDBanerAndroid, "stored"));
        Assert.Equal(1, RemoteSettings.GetInt(ShowDaily, ShowDailyDefault));
        // Only a whole JSON number counts as an integer. The string "30" gives 15, 2.5 gives 5 and
        // null gives 0, the same defaults that absent keys get, and none of these is logged.
        Assert.Equal(
            new[] { 1, 0, 15, 0, 5 },
            new[]
            {
                RemoteSettings.GetInt(ShowBannerAndroid, ShowBannerAndroidDefault),
                RemoteSettings.GetInt(OnVibration, OnVibrationDefault),
                RemoteSettings.GetInt(CountTimeAndroid, CountTimeAndroidDefault),
                RemoteSettings.GetInt(ShowRate, ShowRateDefault),
                RemoteSettings.GetInt(LevelStartAds, LevelStartAdsDefault),
            });
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("{ \"ShowDaily\": 1")]
    [InlineData("[ \"ShowDaily\" ]")]
    [InlineData("")]
    public void AMalformedFileSendsNothingAndIsReportedOnce(string text)
    {
        GameServices.RemoteConfigPath = Write("broken.json", text);
        MainMenuStarts();
        // The second start meets the same broken file again, yet the log must still hold a single
        // entry.
        MainMenuStarts();

        Assert.Equal(0, updates);
        Assert.Single(log);
        Assert.Equal(ShowDailyDefault, RemoteSettings.GetInt(ShowDaily, ShowDailyDefault));
    }

    [Fact]
    public void NoFileSendsNothing()
    {
        MainMenuStarts();
        Assert.Equal(0, updates);
        Assert.Empty(log);

        // A path that was named but does not exist is reported, unlike the case above where no
        // path was set.
        GameServices.RemoteConfigPath = Path.Combine(folder, "missing.json");
        MainMenuStarts();
        Assert.Equal(0, updates);
        Assert.Single(log, l => l.Contains("missing.json"));
    }

    [Fact]
    public void TheDataFolderFileComesFirstThenTheNamedFileThenTheGamesOwn()
    {
        GameServices.DataFolder = folder;
        // The data folder is still empty and no path is named, so the game's own copy is used.
        MainMenuStarts();
        Assert.Equal(1, updates);
        // The game's own copy: daily dialog and rate prompt allowed, interstitials from level 10, 180 s apart.
        Assert.Equal((1, 1, 10, 180),
            (RemoteSettings.GetInt(ShowDaily), RemoteSettings.GetInt(ShowRate), RemoteSettings.GetInt(LevelStartAds), RemoteSettings.GetInt(CountTimeAndroid)));

        GameServices.RemoteConfigPath = Write("given.json", """{ "CountTimeAndroid": 40 }""");
        MainMenuStarts();
        Assert.Equal(40, RemoteSettings.GetInt(CountTimeAndroid));
        // A new file replaces the earlier settings as a whole: ShowDaily came from the previous
        // source and is gone, not merged in.
        Assert.False(RemoteSettings.HasKey(ShowDaily));

        // RemoteConfigPath still names given.json with 40, so reading 9 shows that the data folder
        // wins.
        Write(RemoteConfigFile.FileName, """{ "CountTimeAndroid": 9 }""");
        MainMenuStarts();
        Assert.Equal(9, RemoteSettings.GetInt(CountTimeAndroid));
    }

    [Fact]
    public void SettingsArriveDuringAPause()
    {
        GameServices.RemoteConfigPath = Write("given.json", """{ "ShowRate": 1 }""");
        // With the time scale at zero the fetch delay must still run out, so it cannot depend on
        // scaled game time.
        Time.TimeScale = 0f;
        MainMenuStarts();
        Assert.Equal(1, updates);
    }
}
