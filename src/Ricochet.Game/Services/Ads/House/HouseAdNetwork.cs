using Ricochet.Engine;

namespace Ricochet.Game.Services.Ads.House;

/// <summary>
/// Both ads services served by the game itself: every ad is a full-screen panel advertising the game. Loads
/// take <see cref="HouseAdOutcomes.LoadSeconds"/> of real time; reports are queued and delivered from the frame
/// loop, so they reach the game on the main thread and never inside the call that caused them.
/// </summary>
public sealed class HouseAdNetwork : IAdsService, IVideoAdsService
{
    private readonly ServicePump pump;
    private readonly List<PendingLoad> loads = new();
    private readonly List<PendingLoad> ticking = new();
    // Room for the reports of a few loads and showings, so posting them in play grows no queue.
    private readonly Queue<Action> reports = new(16);
    private HouseRewardBasedVideo? rewardBasedVideo;

    public HouseAdNetwork(HouseAdOutcomes outcomes)
    {
        Outcomes = outcomes;
        pump = new ServicePump("HouseAds", Tick, obj => HouseAdView.Build(obj, Panel));
    }

    public HouseAdOutcomes Outcomes { get; }

    public HouseAdPanel Panel { get; } = new();

    public IRewardBasedVideoAd RewardBasedVideo => rewardBasedVideo ??= new HouseRewardBasedVideo(this);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitial(this);

    public bool IsReady() => Outcomes.VideoReady && !Panel.IsShowing;

    public void Show()
    {
        if (IsReady()) OpenPanel(HouseAdKind.Video, _ => { });
    }

    public void Show(string placementId, Action<ShowResult> resultCallback)
    {
        var known = placementId == IVideoAdsService.RewardedPlacement;
        if (!known || !IsReady() || Outcomes.VideoResult == ShowResult.Failed)
        {
            Post(() => resultCallback(ShowResult.Failed));
            return;
        }
        OpenPanel(HouseAdKind.RewardedVideo, watched =>
        {
            var result = watched ? Outcomes.VideoResult : ShowResult.Skipped;
            Post(() => resultCallback(result));
        });
    }

    /// <summary>Queues a report for the next delivery from the frame loop.</summary>
    internal void Post(Action report)
    {
        pump.Ensure();
        reports.Enqueue(report);
    }

    /// <summary>Calls <paramref name="done"/> from the frame loop once the load time has passed.</summary>
    internal void StartLoad(object owner, Action done)
    {
        pump.Ensure();
        loads.Add(new PendingLoad(owner, done) { Remaining = Outcomes.LoadSeconds });
    }

    internal void CancelLoads(object owner) => loads.RemoveAll(l => l.Owner == owner);

    internal bool OpenPanel(HouseAdKind kind, Action<bool> ended)
    {
        pump.Ensure();
        return Panel.Open(kind, Outcomes.ShowSeconds, ended);
    }

    private void Tick()
    {
        float dt = Time.UnscaledDeltaTime;
        // A snapshot, as a finished load's handler may start another; the list is kept so ticks allocate nothing.
        ticking.Clear();
        ticking.AddRange(loads);
        foreach (var load in ticking)
        {
            load.Remaining -= dt;
            if (load.Remaining > 0f) continue;
            loads.Remove(load);
            load.Done();
        }
        ticking.Clear();
        Panel.Advance(dt);
        // Reports queued by the handlers themselves wait for the next frame.
        for (int n = reports.Count; n > 0; n--) reports.Dequeue()();
    }

    private sealed class PendingLoad(object owner, Action done)
    {
        public object Owner { get; } = owner;
        public Action Done { get; } = done;
        public float Remaining { get; set; }
    }
}
