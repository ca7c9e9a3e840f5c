namespace Ricochet.Game.Services.Ads.House;

/// <summary>A house interstitial: loads (or fails) after the load time, shows once, then is spent.</summary>
internal sealed class HouseInterstitial : IInterstitialAd
{
    private readonly HouseAdNetwork network;

    // Made with the ad, so a load that ends in play makes no delegate.
    private readonly Action loadEnded, reportLoaded, reportFailed;

    private bool loading;
    private bool loaded;
    private bool destroyed;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    public HouseInterstitial(HouseAdNetwork network)
    {
        this.network = network;
        loadEnded = LoadEnded;
        reportLoaded = () =>
        {
            if (!destroyed) OnAdLoaded?.Invoke();
        };
        reportFailed = () =>
        {
            if (!destroyed) OnAdFailedToLoad?.Invoke("No house interstitial to show.");
        };
    }

    public void LoadAd(AdRequest request)
    {
        if (destroyed || loading || loaded) return;
        loading = true;
        network.StartLoad(this, loadEnded);
    }

    private void LoadEnded()
    {
        loading = false;
        loaded = network.Outcomes.InterstitialLoads;
        network.Post(loaded ? reportLoaded : reportFailed);
    }

    public bool IsLoaded() => loaded && !destroyed;

    public void Show()
    {
        if (!IsLoaded() || !network.OpenPanel(HouseAdKind.Interstitial, _ => Report(() => OnAdClosed?.Invoke()))) return;
        loaded = false;
        Report(() => OnAdOpening?.Invoke());
    }

    /// <summary>A panel already on screen plays on; only the reports stop.</summary>
    public void Destroy()
    {
        destroyed = true;
        loading = false;
        network.CancelLoads(this);
    }

    private void Report(Action report) => network.Post(() =>
    {
        if (!destroyed) report();
    });
}
