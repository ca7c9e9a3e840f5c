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
}
