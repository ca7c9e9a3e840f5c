/*
 * Checks the house ad network itself: its panel, the video and interstitial services that open it,
 * and the outcomes read from ads.json. The constructor loads a small level with one button in the
 * middle, so that tests can tell whether the panel or the screen beneath receives the pointer.
 * Services report through callbacks that are collected in lists and compared after the host has
 * run. The file tests write to a temporary folder that is deleted after each test, and messages
 * sent to GameServices.Log are collected for checking.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;
using Ricochet.Game.Services;
using Ricochet.Game.Services.Ads;
using Ricochet.Game.Services.Ads.House;

namespace Ricochet.Game.Tests.Services;

public class HouseAdsTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly HouseAdNetwork house;
    private readonly string folder = Directory.CreateTempSubdirectory("ricochet-ads-").FullName;
    private readonly List<string> log = new();

    public HouseAdsTests()
    {
        host = new HeadlessHost();
        GameServices.Log = log.Add;
        host.Context.Scenes.Register("Level", BuildLevel);
        host.LoadScene("Level");
        house = AdServices.House;
    }

    /// <summary>
    /// xUnit calls this after a failed test as well, so temporary folders do not pile up.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A screen with one button under the middle of the window.</summary>
    private static void BuildLevel()
    {
        var root = new SceneObject("UI Root");
        root.AddComponent<UIRoot>();
        var button = new SceneObject("Pause");
        button.Transform.SetParent(root.Transform, false);
        button.AddComponent<UIElement>().Size = new Vector2(400, 400);
        button.AddComponent<UIButton>();
    }

    /// <summary>
    /// Press and release fall in separate frames, so the interface sees the pointer go down before
    /// it comes up.
    /// </summary>
    private void Click(Vector2 screen)
    {
        host.Script.Press(screen);
        host.Step();
        host.Script.Release(screen);
        host.Step();
    }

    [Fact]
    public void ThePanelTakesThePointerSurvivesASceneChangeAndClosesOnItsButton()
    {
        var middle = new Vector2(960, 540);
        var video = AdServices.Video;
        var results = new List<ShowResult>();
        video.Show(IVideoAdsService.RewardedPlacement, results.Add);
        host.Step();
        Assert.True(house.Panel.IsShowing);
        // The level's button carries no such tag, so this object belongs to the panel lying over
        // it.
        Assert.Equal("buttons", UIPointer.ObjectAt(middle)!.Tag);
        var headline = SceneObject.Find("Headline")!.GetComponent<UILabel>()!;
        Assert.Contains("reward", headline.Text);
        Assert.InRange(headline.DrawnFontSize, 24f, 64f);

        // Loading the level again builds a new Pause button under the same point. The panel must
        // survive that and still lie on top.
        host.Context.Scenes.LoadScene("Level");
        host.Step();
        Assert.True(house.Panel.IsShowing);
        Assert.NotEqual("Pause", UIPointer.ObjectAt(middle)!.Name);

        // The close button sits at the board's top right, as the interface places it in a 1920 x 1080 window.
        var close = SceneObject.Find("HouseAdPanel")!.Transform.Find("Close")!;
        // Click expects window pixels, so the button's centre goes from its own space to the
        // interface's virtual space and then through the UIRoot to the screen.
        Click(close.SceneObject.GetComponentInParent<UIRoot>()!.VirtualToScreenPoint(close.TransformPoint(Vector2.Zero)));
        host.Step();
        Assert.False(house.Panel.IsShowing);
        // Closing early counts as skipped, and the callback runs exactly once.
        Assert.Equal(new[] { ShowResult.Skipped }, results);
        Assert.Equal("Pause", UIPointer.ObjectAt(middle)!.Name);
    }

    /// <summary>
    /// The last case shows that readiness comes first: a video that isn't ready reports Failed even
    /// though Finished is set as its result.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished, true, ShowResult.Finished)]
    [InlineData(ShowResult.Skipped, true, ShowResult.Skipped)]
    [InlineData(ShowResult.Failed, true, ShowResult.Failed)]
    [InlineData(ShowResult.Finished, false, ShowResult.Failed)]
    public void TheRewardedPlacementReportsItsOutcomeAfterTheCall(ShowResult atEnd, bool ready, ShowResult expected)
    {
        house.Outcomes.VideoResult = atEnd;
        house.Outcomes.VideoReady = ready;
        var results = new List<ShowResult>();
        AdServices.Video.Show(IVideoAdsService.RewardedPlacement, results.Add);
        // Nothing is reported from inside Show, not even a failure known at once, so callers can
        // finish their own work before the callback runs.
        Assert.Empty(results);
        host.RunSeconds(house.Outcomes.ShowSeconds + 0.1f);
        Assert.Equal(new[] { expected }, results);
    }

    [Fact]
    public void AnInterstitialPanelPlaysOutDuringAPause()
    {
        var ad = AdServices.Ads.CreateInterstitial("unit");
        var reports = new List<string>();
        ad.OnAdOpening += () => reports.Add("opened");
        ad.OnAdClosed += () => reports.Add("closed");
        ad.LoadAd(new AdRequest());
        host.RunSeconds(1.05f);
        // Frozen only after the load, so this covers the panel's own countdown, which has to run
        // on real time.
        Time.TimeScale = 0f;
        ad.Show();
        // Showing uses up the loaded ad at once; another showing needs another load.
        Assert.False(ad.IsLoaded());
        host.RunSeconds(house.Outcomes.ShowSeconds + 0.1f);
        Assert.Equal(new[] { "opened", "closed" }, reports);
    }

    [Fact]
    public void OutcomesComeFromAdsJsonInTheDataFolder()
    {
        // The volume key is not a known setting. It must be logged once without keeping the other
        // values from being applied.
        File.WriteAllText(Path.Combine(folder, "ads.json"), """
            { "loadSeconds": 0.5, "showSeconds": 3, "interstitialLoad": "failed", "rewardedVideoLoad": "failed",
              "rewardedVideoEnd": "skipped", "videoReady": false, "videoResult": "skipped", "volume": 11 }
            """);
        // Has to be set before FromDataFolder, which looks for ads.json there.
        GameServices.DataFolder = folder;
        var o = HouseAdOutcomes.FromDataFolder();

        Assert.Equal((0.5f, 3f), (o.LoadSeconds, o.ShowSeconds));
        // The joined expression is false only if all five switches were read as off.
        Assert.False(o.InterstitialLoads || o.RewardedVideoLoads || o.RewardedVideoPays || o.VideoReady);
        Assert.Equal(ShowResult.Skipped, o.VideoResult);
        Assert.Single(log, l => l.Contains("\"volume\""));
    }

    /// <summary>
    /// Covers text that isn't JSON, a root that isn't an object, and values that are out of range
    /// or of the wrong type. The string "7" matters because Enum.TryParse accepts numeric text, so
    /// a plain parse would let an undefined result through.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "showSeconds": -4, "interstitialLoad": true, "videoResult": "7" }""")]
    public void BrokenAdsJsonIsReportedAndKeepsTheDefaults(string text)
    {
        var path = Path.Combine(folder, "ads.json");
        File.WriteAllText(path, text);
        var o = HouseAdOutcomes.Load(path, log.Add);

        Assert.Equal(5f, o.ShowSeconds);
        Assert.True(o.InterstitialLoads);
        Assert.Equal(ShowResult.Finished, o.VideoResult);
        Assert.NotEmpty(log);
    }

    [Fact]
    public void HouseAdsShowTheGamesOwnFeaturesInTurnWithTheGamesCloseButton()
    {
        // Looks the part up again on each call, so it must be used while the panel exists.
        SceneObject Part(string path) => SceneObject.Find("HouseAdPanel")!.Transform.Find(path)!.SceneObject;
        var seen = new List<HouseAdFeature>();
        for (int showing = 0; showing < 2; showing++)
        {
            Assert.True(house.OpenPanel(HouseAdKind.Interstitial, _ => { }));
            // The panel gets a frame before its texts and pictures are read.
            host.Step();
            seen.Add(house.Panel.Feature);
            Assert.Equal(house.Panel.Headline, FrontendText(Part("Ribbon/Headline")));
            Assert.Equal("btn_close", Part("Close").GetComponent<UISprite>()!.SpriteName);
            Assert.Equal("panel_large", Part("Board").GetComponent<UISprite>()!.SpriteName);
            var page = house.Panel.Feature == HouseAdFeature.Characters ? Part("Characters") : Part("Daily");
            Assert.True(page.ActiveInHierarchy);
            var pictures = page.GetComponentsInChildren<UISprite>().Select(p => p.SpriteName).ToList();
            // The characters page must show exactly these four pictures in this order, while the
            // daily page only has to include today's.
            if (house.Panel.Feature == HouseAdFeature.Characters)
                Assert.Equal(["ninja_bomb", "ninja_powerful", "ninja_golden", "ninja_ghost"], pictures);
            else
                Assert.Contains("daily_today", pictures);
            // The panel is closed and a frame run so that the second pass can open it again;
            // OpenPanel must return true both times.
            house.Panel.Close();
            host.Step();
        }
        // A new network begins with the characters and moves on to the next feature with the next
        // showing.
        Assert.Equal([HouseAdFeature.Characters, HouseAdFeature.DailyReward], seen);
    }

    private static string FrontendText(SceneObject obj) => obj.GetComponent<UILabel>()!.Text;
}
