namespace Ricochet.Game.Services.Ads;

/// <summary>
/// The ads SDK as the game sees it: interstitials made per ad unit, one rewarded-video object for the whole
/// app, and banners. Every report is raised on the main thread, never inside the call that caused it.
/// </summary>
public interface IAdsService
{
    /// <summary>A fresh interstitial for an ad unit; it loads when asked to.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>The app's single rewarded-video object (the same one at every call).</summary>
    IRewardBasedVideoAd RewardBasedVideo { get; }
}

/// <summary>An ad request; the game sets no options on it.</summary>
public sealed class AdRequest;

/// <summary>What a rewarded video says it paid; the game ignores it and grants its own reward.</summary>
public readonly record struct Reward(string Type, double Amount);

public interface IInterstitialAd
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdClosed;

    void LoadAd(AdRequest request);
    bool IsLoaded();
    void Show();

    /// <summary>Drops the ad: a pending load is abandoned and no further reports come.</summary>
    void Destroy();
}

public interface IRewardBasedVideoAd
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdStarted;
    event Action<Reward>? OnAdRewarded;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;

    /// <summary>Starts a load unless one is already loaded or under way.</summary>
    void LoadAd(AdRequest request, string adUnitId);
    bool IsLoaded();
    void Show();
}

/// <summary>A banner slot. The game never creates one; the type exists so the slot can be tested for one.</summary>
public interface IBannerView
{
    void Hide();
}
