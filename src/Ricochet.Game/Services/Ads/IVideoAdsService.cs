namespace Ricochet.Game.Services.Ads;

/// <summary>How a placement of the second ads service ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>
/// The second ads service: a default video placement, and named placements ("rewardedVideo") that report how
/// they ended. Results are delivered on the main thread, never inside the call that showed the placement.
/// </summary>
public interface IVideoAdsService
{
    /// <summary>The rewarded placement the screens use when the first service has no rewarded video.</summary>
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>Whether the default placement can be shown now.</summary>
    bool IsReady();

    /// <summary>Shows the default placement if it is ready.</summary>
    void Show();

    void Show(string placementId, Action<ShowResult> resultCallback);
}
