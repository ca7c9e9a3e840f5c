/*
 * Holds the fixed table of daily rewards and turns a day number into gold or weapons. ForDay looks
 * up the day's entry, Grant adds its amounts to the player's stored counts, and Caption and
 * IconSprite derive the cell's text and picture from the same amounts, so a changed table row
 * changes all three.
 */
using System.Globalization;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Frontend.MainMenu;

/// <summary>What one day of the daily reward grants.</summary>
public readonly record struct DailyReward(int Gold, int Darts, int TripleDarts, int SuperDarts, int Bombs)
{
    /// <summary>
    /// Must equal the number of rows in Table, as IsDay uses it to guard the index.
    /// </summary>
    public const int DAYS = 15;

    /// <summary>Day 1 to 15 in order; any other day number grants nothing.</summary>
    private static readonly DailyReward[] Table =
    [
        new(100, 0, 0, 0, 0),
        new(0, 1, 0, 0, 0),
        new(120, 0, 0, 0, 0),
        new(0, 0, 1, 0, 0),
        new(150, 0, 0, 0, 0),
        new(0, 0, 0, 1, 0),
        new(170, 0, 0, 0, 0),
        new(0, 0, 0, 0, 1),
        new(200, 0, 0, 0, 0),
        new(0, 2, 0, 0, 0),
        new(220, 0, 0, 0, 0),
        new(0, 0, 0, 2, 0),
        new(250, 0, 0, 0, 0),
        new(250, 0, 0, 0, 0),
        new(0, 1, 1, 1, 1),
    ];

    public static bool IsDay(int day) => day is >= 1 and <= DAYS;

    /// <summary>
    /// Day 1 reads Table[0] and day 15 reads Table[14]; day 0 or 16 gives all zeros, for which
    /// Grant adds nothing.
    /// </summary>
    public static DailyReward ForDay(int day) => IsDay(day) ? Table[day - 1] : default;

    /// <summary>
    /// Keeps no record of the claim, so a second call grants the reward again; the caller must see
    /// that a day is claimed once.
    /// </summary>
    public void Grant()
    {
        if (Gold != 0) GameConstant.addGold(Gold);
        if (Darts != 0) GameConstant.addDartCount(Darts);
        if (TripleDarts != 0) GameConstant.addTrippleDartCount(TripleDarts);
        if (SuperDarts != 0) GameConstant.addSuperDartCount(SuperDarts);
        if (Bombs != 0) GameConstant.addBombCount(Bombs);
    }

    /// <summary>The cell's caption: the gold, or the count of a single kind of weapon, or "x4" for the mixed day.</summary>
    public string Caption
    {
        get
        {
            if (Gold != 0) return Gold.ToString(CultureInfo.InvariantCulture);
            int kinds = (Darts != 0 ? 1 : 0) + (TripleDarts != 0 ? 1 : 0) + (SuperDarts != 0 ? 1 : 0) + (Bombs != 0 ? 1 : 0);
            int count = Darts + TripleDarts + SuperDarts + Bombs;
            // Day 10 holds 2 darts, one kind, and reads "x2"; day 15 holds four kinds and reads "1
            // of each".
            return kinds == 1 ? "x" + count.ToString(CultureInfo.InvariantCulture) : "1 of each";
        }
    }

    /// <summary>The sprite of the reward's picture.</summary>
    public string IconSprite
    {
        get
        {
            // Gold decides first: 170 on day 7 shows a coin, 200 on day 9 a pile.
            if (Gold != 0) return Gold >= 200 ? CoinSprites.PILE : CoinSprites.COIN;
            int kinds = (Darts != 0 ? 1 : 0) + (TripleDarts != 0 ? 1 : 0) + (SuperDarts != 0 ? 1 : 0) + (Bombs != 0 ? 1 : 0);
            // Has to come before the single-kind checks, or the mixed day would show just a dart.
            if (kinds > 1) return CoinSprites.CHEST;
            if (Darts != 0) return WeaponIcons.DART;
            if (TripleDarts != 0) return WeaponIcons.TRIPLE_DART;
            if (SuperDarts != 0) return WeaponIcons.SUPER_DART;
            return WeaponIcons.BOMB;
        }
    }
}
