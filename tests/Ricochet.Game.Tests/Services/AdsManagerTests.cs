/*
 * Drives AdsManager against the house ad network to pin down when an interstitial may appear, what
 * a rewarded video pays and what happens to the volume. A headless host supplies the clock, so a
 * test starts a level, runs time forward, calls a show method and reads the static flags and the
 * shared panel. The interstitial tests turn on GameConstant.countTimeShowAd, the real time from
 * which the delay to the next interstitial is counted. Ad loads, openings and payouts arrive while
 * the host runs, so time has to pass between asking for something and checking it.
 */
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;
using Ricochet.Game.Services.Ads.House;

namespace Ricochet.Game.Tests.Services;

public class AdsManagerTests
{
    private readonly HeadlessHost host;
    private readonly HouseAdNetwork house;

    public AdsManagerTests()
    {
        // xUnit builds the class anew for each test, so each one gets its own host. The tests
        // count on the clock and the ad state starting over with it; one expects countTimeShowAd
        // to be 0 before any ad has shown.
        host = new HeadlessHost();
        house = AdServices.House;
    }

    private HouseAdPanel Panel => house.Panel;

    /// <summary>Starts a level and lets its ads load.</summary>
    private void StartLevel(int level)
    {
        AdsManager.onLevelStart(level);
        // The extra 0.05 seconds carries the clock a few frames past the load time, so rounding to
        // whole frames can't leave the ad still loading.
        host.RunSeconds(house.Outcomes.LoadSeconds + 0.05f);
    }

    /// <summary>
    /// Turns a point on the real-time clock into a length to run: with the clock at 1.05, a target
    /// of 21 runs 19.95 seconds. The target must lie ahead of the current time.
    /// </summary>
    private void RunUntilRealTime(float seconds) => host.RunSeconds(seconds - Time.RealtimeSinceStartup);

    [Fact]
    public void NoInterstitialBeforeTheDelayNorBelowTheThresholdLevel()
    {
        StartLevel(5);
        Assert.True(AdsManager.adRequested);
        Assert.False(AdsManager.canRequestFullAds);
        Assert.True(AdsManager.interstitial!.IsLoaded());

        // The ad is loaded, but the delay is not over. A refused call must keep adRequested set,
        // or the request would be lost before the ad is allowed.
        AdsManager.ShowInterstitial();
        Assert.False(Panel.IsShowing);
        Assert.True(AdsManager.adRequested);

        // Level 4 drops the request made in level 5: leaving it shows nothing even after the delay.
        StartLevel(4);
        Assert.False(AdsManager.adRequested);
        RunUntilRealTime(21f);
        AdsManager.ShowInterstitial();
        Assert.False(Panel.IsShowing);
        // Still zero, so refused calls do not restart the delay.
        Assert.Equal(0f, GameConstant.countTimeShowAd);
    }

    [Fact]
    public void TheDelayRunsOnRealTimeAndTheNextLevelStartReplacesTheInterstitial()
    {
        StartLevel(5);
        var first = AdsManager.interstitial!;
        // With scaled time frozen, the load in level 6 and the end of the delay can only come from
        // real time.
        Time.TimeScale = 0f;
        RunUntilRealTime(10f);
        AdsManager.ShowInterstitial();
        Assert.False(Panel.IsShowing);
        Assert.True(AdsManager.adRequested);

        StartLevel(6);
        Assert.NotSame(first, AdsManager.interstitial);
        Assert.False(first.IsLoaded());

        RunUntilRealTime(20.5f);
        AdsManager.ShowInterstitial();
        Assert.True(Panel.IsShowing);
        Assert.Equal(HouseAdKind.Interstitial, Panel.Kind);
        // Exact equality holds because no frame runs between the call and the check.
        Assert.Equal(Time.RealtimeSinceStartup, GameConstant.countTimeShowAd);
        Assert.False(AdsManager.adRequested);
        Assert.True(AdsManager.canRequestFullAds);
    }

    [Fact]
    public void NothingToShowStillRestartsTheDelay()
    {
        // Both sources have to be empty, since the video service steps in when the interstitial is
        // missing.
        house.Outcomes.InterstitialLoads = false;
        house.Outcomes.VideoReady = false;
        StartLevel(5);
        Assert.False(AdsManager.interstitial!.IsLoaded());
        RunUntilRealTime(21f);

        AdsManager.ShowInterstitial();
        Assert.False(Panel.IsShowing);
        // The attempt uses up the request and restarts the delay although nothing opened. Only
        // canRequestFullAds tells the two outcomes apart: it stays false here and turns true after
        // a real showing.
        Assert.Equal(Time.RealtimeSinceStartup, GameConstant.countTimeShowAd);
        Assert.False(AdsManager.adRequested);
        Assert.False(AdsManager.canRequestFullAds);
    }

    [Fact]
    public void WithNoInterstitialTheSecondServiceVideoShows()
    {
        house.Outcomes.InterstitialLoads = false;
        StartLevel(5);
        RunUntilRealTime(21f);
        AdsManager.ShowInterstitial();
        Assert.True(Panel.IsShowing);
        Assert.Equal(HouseAdKind.Video, Panel.Kind);
        Assert.True(AdsManager.canRequestFullAds);
    }

    [Fact]
    public void AFinishedRewardedVideoPostponesTheNextInterstitial()
    {
        StartLevel(5);
        RunUntilRealTime(25f);
        AdsManager.showRewardAds();
        host.RunSeconds(house.Outcomes.ShowSeconds + 0.1f);
        Assert.False(Panel.IsShowing);
        float ended = GameConstant.countTimeShowAd;
        // The video opens at 25 and lasts 5 seconds, so a stamp near 30 shows that the delay is
        // counted from its end, not its opening.
        Assert.InRange(ended, 29.9f, 30.2f);

        // About 49 on the clock: 24 seconds after the video opened but only 19 after it ended, so
        // the interstitial is still held back.
        RunUntilRealTime(ended + 19f);
        AdsManager.ShowInterstitial();
        Assert.False(Panel.IsShowing);
        Assert.True(AdsManager.adRequested);

        RunUntilRealTime(ended + 20.1f);
        AdsManager.ShowInterstitial();
        Assert.Equal(HouseAdKind.Interstitial, Panel.Kind);
    }

    [Fact]
    public void PayoutAndLoadFailureReachASubscribedScreen()
    {
        var screen = new SceneObject("Screen").AddComponent<RewardScreen>();
        house.Outcomes.RewardedVideoLoads = false;
        AdsManager.RequestRewardBasedVideo();
        // The failure is not reported from inside the request; it arrives once the load time has
        // passed.
        Assert.Equal(0, screen.Failures);
        host.RunSeconds(1.05f);
        Assert.True(AdsManager.loadRewardVideoFailed);
        Assert.Equal(1, screen.Failures);

        house.Outcomes.RewardedVideoLoads = true;
        AdsManager.RequestRewardBasedVideo();
        host.RunSeconds(1.05f);
        Assert.False(AdsManager.loadRewardVideoFailed);

        AdsManager.showRewardAdsForGift();
        // The call itself leaves the volume alone. Muting comes with the next frame, when the
        // opening is reported.
        Assert.Equal(1f, AudioListener.Volume);
        host.Step();
        Assert.Equal(0f, AudioListener.Volume);
        host.RunSeconds(house.Outcomes.ShowSeconds);
        Assert.Equal(1, screen.Gifts);
        Assert.Equal(1f, AudioListener.Volume);
        // A new video is asked for at once after the payout.
        host.RunSeconds(1.05f);
        Assert.True(AdsManager.rewardBasedVideo!.IsLoaded());

        // Destroying the screen removes its handlers, so the second payout must leave Gifts at 1.
        screen.SceneObject.Destroy();
        host.Step();
        AdsManager.showRewardAds();
        host.RunSeconds(house.Outcomes.ShowSeconds + 0.1f);
        Assert.Equal(1, screen.Gifts);
    }

    [Fact]
    public void ClosingARewardedVideoEarlyPaysNothingAndLeavesTheVolumeMutedWithMusicOff()
    {
        var screen = new SceneObject("Screen").AddComponent<RewardScreen>();
        // Music is off and the volume already 0, so closing the ad must not raise it to 1 as it
        // does with music on.
        GameConstant.setMusic(0);
        AudioListener.Volume = 0f;
        AdsManager.RequestRewardBasedVideo();
        host.RunSeconds(1.05f);
        AdsManager.showRewardAds();
        host.RunSeconds(1f);
        Panel.Close();
        host.Step();

        Assert.Equal(0, screen.Gifts);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(Time.RealtimeSinceStartup, GameConstant.countTimeShowAd, 3);
    }

    [Fact]
    public void ShowingARewardedVideoThatIsNotLoadedDoesNothing()
    {
        // Covers both unready states: nothing requested yet, and a request whose load has had no
        // time to finish.
        AdsManager.showRewardAds();
        AdsManager.RequestRewardBasedVideo();
        AdsManager.showRewardAds();
        host.Step();
        Assert.False(Panel.IsShowing);
    }

    /// <summary>
    /// Counts the reports a screen would receive. The events belong to the AdsManager type, so the
    /// handlers stay attached until OnDestroy takes them off.
    /// </summary>
    internal sealed class RewardScreen : Component
    {
        public int Gifts;
        public int Failures;

        protected override void OnEnable()
        {
            AdsManager.onRewardGift += Gift;
            AdsManager.onRewardGiftLoadFailed += Failed;
        }

        protected override void OnDestroy()
        {
            AdsManager.onRewardGift -= Gift;
            AdsManager.onRewardGiftLoadFailed -= Failed;
        }

        private void Gift() => Gifts++;

        private void Failed() => Failures++;
    }
}
