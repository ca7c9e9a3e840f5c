using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Services.Ads;

/// <summary>
/// The game's one contact with the ads SDK, static so its state lasts the whole run (kept in the run's <see cref="AdsState"/>). Interstitials come under
/// a schedule (none below a threshold level, never two within the ad delay of real time); a rewarded video is
/// kept loaded; screens learn of payouts and failed loads through the two static events.
/// </summary>
public static class AdsManager
{
    private static AdsState Run => GameRun.Current.Ads;

    /// <summary>Level start may request a new interstitial.</summary>
    public static bool canRequestFullAds { get => Run.canRequestFullAds; set => Run.canRequestFullAds = value; }

    /// <summary>An interstitial was requested for the level in play and not yet offered.</summary>
    public static bool adRequested { get => Run.adRequested; set => Run.adRequested = value; }

    /// <summary>The banner slot. Nothing fills it, so every banner step is skipped.</summary>
    public static IBannerView? bannerView { get => Run.bannerView; set => Run.bannerView = value; }

    public static IInterstitialAd? interstitial { get => Run.interstitial; set => Run.interstitial = value; }

    /// <summary>The SDK's single rewarded-video object, taken on first use.</summary>
    public static IRewardBasedVideoAd? rewardBasedVideo { get => Run.rewardBasedVideo; set => Run.rewardBasedVideo = value; }

    /// <summary>The last load of the rewarded video failed; screens then use the second service.</summary>
    public static bool loadRewardVideoFailed { get => Run.loadRewardVideoFailed; set => Run.loadRewardVideoFailed = value; }

    /// <summary>The rewarded video has paid out.</summary>
    public static event Action? onRewardGift
    {
        add => Run.onRewardGift += value;
        remove => Run.onRewardGift -= value;
    }

    /// <summary>The rewarded video failed to load.</summary>
    public static event Action? onRewardGiftLoadFailed
    {
        add => Run.onRewardGiftLoadFailed += value;
        remove => Run.onRewardGiftLoadFailed -= value;
    }

    /// <summary>
    /// Level play's step at every level start: below the threshold level nothing is requested and a request
    /// left from an earlier level is dropped, so leaving this level shows nothing.
    /// </summary>
    public static void onLevelStart(int currentLevel)
    {
        if (currentLevel < GameConstant.getLevelToShowAds())
        {
            canRequestFullAds = false;
            adRequested = false;
        }
        else
        {
            canRequestFullAds = true;
        }
        RequestRewardBasedVideo();
        if (canRequestFullAds) RequestInterstitial();
        bannerView?.Hide();
    }

    /// <summary>Replaces the interstitial with a fresh one for the stored ad unit and starts loading it.</summary>
    public static void RequestInterstitial()
    {
        var adUnitId = GameConstant.getFullID();
        interstitial?.Destroy();
        interstitial = AdServices.Ads.CreateInterstitial(adUnitId);
        interstitial.LoadAd(createAdRequest());
        canRequestFullAds = false;
        adRequested = true;
    }

    /// <summary>
    /// Offers a full-screen ad when the player leaves a level. The delay restarts once the ad is due even when
    /// neither service has anything to show.
    /// </summary>
    public static void ShowInterstitial()
    {
        if (!adRequested) return;
        float now = Time.RealtimeSinceStartup;
        if (now - GameConstant.countTimeShowAd < GameConstant.getCountTimeShowAd()) return;
        GameConstant.countTimeShowAd = now;
        adRequested = false;
        if (interstitial != null && interstitial.IsLoaded())
        {
            interstitial.Show();
        }
        else
        {
            var video = AdServices.Video;
            if (!video.IsReady()) return;
            video.Show();
        }
        canRequestFullAds = true;
    }

    /// <summary>Makes sure a rewarded video is loaded or loading.</summary>
    public static void RequestRewardBasedVideo()
    {
        var adUnitId = GameConstant.getRewardID();
        if (rewardBasedVideo == null)
        {
            rewardBasedVideo = AdServices.Ads.RewardBasedVideo;
            rewardBasedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
            rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
            rewardBasedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
            rewardBasedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
            rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
            rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
            rewardBasedVideo.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        }
        if (!rewardBasedVideo.IsLoaded()) rewardBasedVideo.LoadAd(new AdRequest(), adUnitId);
    }

    /// <summary>Level play's video button: shows the rewarded video if it is loaded.</summary>
    public static void showRewardAds()
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
    }

    /// <summary>The main menu's timed gift: the same as <see cref="showRewardAds"/>.</summary>
    public static void showRewardAdsForGift() => showRewardAds();

    /// <summary>Shows the interstitial if it is loaded.</summary>
    public static void CallBigBanner()
    {
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
    }

    public static AdRequest createAdRequest() => new();

    public static void HandleRewardBasedVideoLoaded() => loadRewardVideoFailed = false;

    public static void HandleRewardBasedVideoFailedToLoad(string message)
    {
        loadRewardVideoFailed = true;
        Run.onRewardGiftLoadFailed?.Invoke();
    }

    /// <summary>The video's sound replaces the game's while it plays.</summary>
    public static void HandleRewardBasedVideoOpened()
    {
        if (GameConstant.isMusicOn() == 1) AudioListener.Volume = 0f;
    }

    public static void HandleRewardBasedVideoStarted()
    {
    }

    /// <summary>The reward the SDK names is ignored: each screen grants its own.</summary>
    public static void HandleRewardBasedVideoRewarded(Reward reward)
    {
        Run.onRewardGift?.Invoke();
        GameConstant.countTimeShowAd = Time.RealtimeSinceStartup;
        RequestRewardBasedVideo();
    }

    public static void HandleRewardBasedVideoClosed()
    {
        GameConstant.countTimeShowAd = Time.RealtimeSinceStartup;
        if (GameConstant.isMusicOn() == 1) AudioListener.Volume = 1f;
    }

    public static void HandleRewardBasedVideoLeftApplication()
    {
    }
}
