using Ricochet.Game.Services.Ads.House;

namespace Ricochet.Game.Services.Ads;

/// <summary>
/// The ads services the game talks to. Both are served by the house ads, made on first use with the outcomes of
/// ads.json in the data folder (see <see cref="HouseAdOutcomes"/>).
/// </summary>
public static class AdServices
{
    public static HouseAdNetwork House => GameRun.Current.Ads.house ??= new HouseAdNetwork(HouseAdOutcomes.FromDataFolder());

    /// <summary>The ads SDK.</summary>
    public static IAdsService Ads => House;

    /// <summary>The second ads service.</summary>
    public static IVideoAdsService Video => House;
}
