namespace Ricochet.Game.Services.Ads.House;

/// <summary>
/// The house rewarded video: loads (or fails) after the load time; a showing watched to its end pays (when the
/// outcomes say so), a showing closed early does not. Each showing spends the loaded video.
/// </summary>
internal sealed class HouseRewardBasedVideo(HouseAdNetwork network) : IRewardBasedVideoAd
{
    private static readonly Reward HouseReward = new("coins", 1);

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

    public void LoadAd(AdRequest request, string adUnitId)
    {
        if (loading || loaded) return;
        loading = true;
        network.StartLoad(this, () =>
        {
            loading = false;
            loaded = network.Outcomes.RewardedVideoLoads;
            if (loaded) network.Post(() => OnAdLoaded?.Invoke());
            else network.Post(() => OnAdFailedToLoad?.Invoke("No house video to show."));
        });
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
