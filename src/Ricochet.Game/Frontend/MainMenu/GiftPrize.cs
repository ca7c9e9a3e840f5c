using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Frontend.MainMenu;

/// <summary>The timed gift's prizes, drawn from 0 to 99: gold about half the time, otherwise one extra weapon.</summary>
public enum GiftPrize
{
    Gold,
    Dart,
    TripleDart,
    SuperDart,
    Bomb,
}

public static class GiftPrizes
{
    public const int GOLD = 100;

    public static GiftPrize ForDraw(int draw) => draw switch
    {
        <= 50 => GiftPrize.Gold,
        <= 65 => GiftPrize.Dart,
        <= 80 => GiftPrize.TripleDart,
        <= 90 => GiftPrize.SuperDart,
        _ => GiftPrize.Bomb,
    };

    public static void Grant(GiftPrize prize)
    {
        switch (prize)
        {
            case GiftPrize.Gold: GameConstant.addGold(GOLD); break;
            case GiftPrize.Dart: GameConstant.addDartCount(1); break;
            case GiftPrize.TripleDart: GameConstant.addTrippleDartCount(1); break;
            case GiftPrize.SuperDart: GameConstant.addSuperDartCount(1); break;
            case GiftPrize.Bomb: GameConstant.addBombCount(1); break;
        }
    }

    /// <summary>The picture of a weapon prize; gold shows its own picture and caption.</summary>
    public static string ItemSprite(GiftPrize prize) => prize switch
    {
        GiftPrize.Dart => WeaponIcons.DART,
        GiftPrize.TripleDart => WeaponIcons.TRIPLE_DART,
        GiftPrize.SuperDart => WeaponIcons.SUPER_DART,
        _ => WeaponIcons.BOMB,
    };
}
