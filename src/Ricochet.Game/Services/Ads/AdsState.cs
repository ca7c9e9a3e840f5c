using Ricochet.Game.Services.Ads.House;

namespace Ricochet.Game.Services.Ads;

/// <summary>The ads scheduler's state for the run: requests, the loaded ads, their listeners and the last ad's time.</summary>
public sealed class AdsState
{
    public bool canRequestFullAds;
    public bool adRequested;
    public IBannerView? bannerView;
    public IInterstitialAd? interstitial;
    public IRewardBasedVideoAd? rewardBasedVideo;
    public bool loadRewardVideoFailed;
    public Action? onRewardGift;
    public Action? onRewardGiftLoadFailed;
    public float countTimeShowAd;
    public HouseAdNetwork? house;
}
