namespace Ricochet.Game.Services.Remote;

/// <summary>
/// The nine keys the remote configuration delivers, with the value an integer key stands for when it is absent.
/// The three ad unit ids have no such value: an absent id keeps the stored one.
/// </summary>
public static class RemoteConfigKeys
{
    public const string IDBanerAndroid = "IDBanerAndroid";
    public const string IDInterAndroid = "IDInterAndroid";
    public const string IDRewardAndroid = "IDRewardAndroid";
    public const string ShowBannerAndroid = "ShowBannerAndroid";
    public const string OnVibration = "OnVibration";
    public const string CountTimeAndroid = "CountTimeAndroid";
    public const string ShowRate = "ShowRate";
    public const string LevelStartAds = "LevelStartAds";
    public const string ShowDaily = "ShowDaily";

    public const int ShowBannerAndroidDefault = 1;
    public const int OnVibrationDefault = 0;
    public const int CountTimeAndroidDefault = 15;
    public const int ShowRateDefault = 0;
    public const int LevelStartAdsDefault = 5;
    public const int ShowDailyDefault = 0;

    /// <summary>Longest ad unit id taken; real ones are a few dozen characters.</summary>
    public const int MaxIdLength = 256;

    /// <summary>Seconds between full-screen ads beyond an hour mean a mistyped value, not a wish.</summary>
    public const int MaxAdDelaySeconds = 3600;

    private static readonly Dictionary<string, (int Min, int Max)> Ranges = new(StringComparer.Ordinal)
    {
        [ShowBannerAndroid] = (0, 1),
        [OnVibration] = (0, 1),
        [CountTimeAndroid] = (0, MaxAdDelaySeconds),
        [ShowRate] = (0, 1),
        [LevelStartAds] = (1, LevelNumbers.LEVEL_COUNT),
        [ShowDaily] = (0, 1),
    };

    public static bool IsAdUnitId(string key) => key is IDBanerAndroid or IDInterAndroid or IDRewardAndroid;

    /// <summary>
    /// True when a delivered value may be used: numbers of the tuned keys within their range, ad unit ids that
    /// are short non-empty text. Anything else counts as absent. Keys the game does not read pass unchecked.
    /// </summary>
    public static bool IsSensible(string key, object value) => key switch
    {
        _ when IsAdUnitId(key) => value is string { Length: > 0 and <= MaxIdLength },
        _ when Ranges.TryGetValue(key, out var range) => value is int n && n >= range.Min && n <= range.Max,
        _ => true,
    };
}
