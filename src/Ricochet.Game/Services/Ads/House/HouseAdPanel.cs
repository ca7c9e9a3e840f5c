namespace Ricochet.Game.Services.Ads.House;

/// <summary>What a house ad panel is showing for.</summary>
public enum HouseAdKind
{
    Interstitial,
    RewardedVideo,
    Video,
}

/// <summary>What of the game a house ad shows; the showings take turns.</summary>
public enum HouseAdFeature
{
    Characters,
    DailyReward,
}

/// <summary>
/// The state of the one full-screen house ad: what shows, how long it has left, and how it ended. It plays on
/// real time, so it runs out also while the game is paused. The look is elsewhere; this runs headless.
/// </summary>
public sealed class HouseAdPanel
{
    private Action<bool>? onEnd;

    public bool IsShowing { get; private set; }

    public HouseAdKind Kind { get; private set; }

    public float Remaining { get; private set; }

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int CountdownSeconds => (int)MathF.Ceiling(Remaining);

    /// <summary>Whether watching to the end earns something (the countdown says so).</summary>
    public bool IsRewarded => Kind == HouseAdKind.RewardedVideo;

    /// <summary>The game's feature this showing presents.</summary>
    public HouseAdFeature Feature { get; private set; } = HouseAdFeature.DailyReward;

    public string Headline => IsRewarded ? "Watch for your reward"
        : Feature == HouseAdFeature.Characters ? "Ninjas in the shop"
        : "Daily rewards";

    /// <summary>The line under the feature: where in the game it is found.</summary>
    public string Pitch => Feature == HouseAdFeature.Characters
        ? "Each Brawlkin plays with a power of its own."
        : "A reward every day for 15 days, on the main menu.";

    /// <summary>Raised when a showing starts and when it ends.</summary>
    public event Action? Changed;

    /// <summary>Starts a showing unless one is on; <paramref name="ended"/> learns whether it was watched to the end.</summary>
    public bool Open(HouseAdKind kind, float seconds, Action<bool> ended)
    {
        if (IsShowing) return false;
        IsShowing = true;
        Kind = kind;
        Feature = Feature == HouseAdFeature.Characters ? HouseAdFeature.DailyReward : HouseAdFeature.Characters;
        Remaining = seconds;
        onEnd = ended;
        Changed?.Invoke();
        return true;
    }

    public void Advance(float realSeconds)
    {
        if (!IsShowing) return;
        Remaining = Math.Max(0f, Remaining - realSeconds);
        if (Remaining <= 0f) End(watched: true);
    }

    /// <summary>The player's close button: ends the showing early.</summary>
    public void Close()
    {
        if (IsShowing) End(watched: false);
    }

    private void End(bool watched)
    {
        var ended = onEnd;
        IsShowing = false;
        onEnd = null;
        Changed?.Invoke();
        ended?.Invoke(watched);
    }
}
