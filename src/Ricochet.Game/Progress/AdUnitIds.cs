namespace Ricochet.Game.Progress;

/// <summary>The ad units this build asks for until remote settings name others.</summary>
internal static class AdUnitIds
{
    public const string BANNER = "ricochet-desktop-banner";
    public const string FULL = "ricochet-desktop-interstitial";
    public const string REWARD = "ricochet-desktop-rewarded";
}
