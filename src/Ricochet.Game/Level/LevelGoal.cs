using System.Globalization;

namespace Ricochet.Game.Level;

/// <summary>
/// What wins a level and what earns its three stars, one short line each, from what the level holds and the
/// star rules: the last hostage freed wins (a level without hostages is won once its weapons are spent); no
/// bandit left standing gives three stars, and in a level without bandits, winning with one weapon or none used.
/// </summary>
public static class LevelGoal
{
    public static string WinLine(int hostages) => hostages switch
    {
        <= 0 => "To win: use up your weapons",
        1 => "To win: free the hostage",
        _ => "To win: free all " + Count(hostages) + " hostages",
    };

    public static string StarsLine(int hostages, int enemies, int weapons) => enemies switch
    {
        > 2 => "3 stars: defeat all " + Count(enemies) + " bandits" + (hostages > 0 ? " too" : ""),
        2 => "3 stars: defeat both bandits" + (hostages > 0 ? " too" : ""),
        1 => "3 stars: defeat the bandit" + (hostages > 0 ? " too" : ""),
        _ when weapons <= 1 => "3 stars: any win",
        _ => "3 stars: win with a single throw",
    };

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
