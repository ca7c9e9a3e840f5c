namespace Ricochet.Game.Services.Ads.House;

/// <summary>
/// The house rewarded video: loads (or fails) after the load time; a showing watched to its end pays (when the
/// outcomes say so), a showing closed early does not. Each showing spends the loaded video.
/// </summary>
internal sealed class HouseRewardBasedVideo : IRewardBasedVideoAd
{
    private static readonly Reward HouseReward = new("coins", 1);

    private readonly HouseAdNetwork network;

    // Made with the video, so a load that ends in play makes no delegate.
    private readonly Action loadEnded, reportLoaded, reportFailed;

    private bool loading;
    private bool loaded;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action<Reward>? OnAdRewarded;
    public event Action? OnAdClosed;

    /// <summary>A house ad never sends the player out of the game.</summary>
    public event Action? OnAdLeavingApplication { add { } remove { } }

    public HouseRewardBasedVideo(HouseAdNetwork network)
    {
        this.network = network;
        loadEnded = LoadEnded;
        reportLoaded = () => OnAdLoaded?.Invoke();
        reportFailed = () => OnAdFailedToLoad?.Invoke("No house video to show.");
    }

    public void LoadAd(AdRequest request, string adUnitId)
    {
        if (loading || loaded) return;
        loading = true;
        network.StartLoad(this, loadEnded);
    }

    private void LoadEnded()
    {
        loading = false;
        loaded = network.Outcomes.RewardedVideoLoads;
        network.Post(loaded ? reportLoaded : reportFailed);
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded || !network.OpenPanel(HouseAdKind.RewardedVideo, Ended)) return;
        loaded = false;
        network.Post(() => OnAdOpening?.Invoke());
        network.Post(() => OnAdStarted?.Invoke());
    }

    private void Ended(bool watched)
    {
        if (watched && network.Outcomes.RewardedVideoPays) network.Post(() => OnAdRewarded?.Invoke(HouseReward));
        network.Post(() => OnAdClosed?.Invoke());
    }
}
