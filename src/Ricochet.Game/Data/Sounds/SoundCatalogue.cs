using Ricochet.Game.Data.Sounds.Effects;
using Ricochet.Game.Data.Sounds.Music;
using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds;

/// <summary>
/// Every clip the audio manager holds, by the name of the field it goes in, with how it is made and how loud
/// it peaks. Effects stop at -1 dBFS or below; the kiai and the clicks, heard on every throw and tap, and the
/// music, heard under everything in the menus, sit lower.
/// </summary>
internal static class SoundCatalogue
{
    private const double Full = 0.89;
    private const double Medium = 0.7;
    private const double Soft = 0.5;

    public static readonly IReadOnlyList<SoundRecipe> Recipes =
    [
        Music("mainmenuMusic", MenuTune.Render),
        Music("gameplayMusic", GameplayTune.Render),
        Effect("clickSound", Clicks.Tock, Soft),
        Effect("clickAtMainMenu", Clicks.Pop, Soft),
        Effect("soundDead1", () => Voices.Groan(0), Medium),
        Effect("soundDead2", () => Voices.Groan(1), Medium),
        Effect("soundDead3", () => Voices.Groan(2), Medium),
        Effect("soundThrow1", () => Throws.Whoosh(0), Medium),
        Effect("soundThrow2", () => Throws.Whoosh(1), Medium),
        Effect("soundThrow3", () => Throws.Whoosh(2), Medium),
        Effect("soundWin1", Jingles.WinRun, Full),
        Effect("soundWin2", Jingles.WinCall, Full),
        Effect("soundLose", Jingles.Lose, Full),
        Effect("soundRoar", Voices.Kiai, Soft),
        Effect("soundShuriken1", () => Impacts.Ting(0), Medium),
        Effect("soundShuriken2", () => Impacts.Ting(1), Medium),
        Effect("soundShuriken3", () => Impacts.Ting(2), Medium),
        Effect("soundIceBreak", Breaks.IceShatter, Full),
        Effect("soundRollingStone", Impacts.RollingStone, Full),
        Effect("soundHostageRescued", Jingles.Freed, Full),
        Effect("soundHostageRescuedEnd", Jingles.FreedEnd, Medium),
        Effect("soundHitMetal", Impacts.MetalClank, Full),
        Effect("soundLevelStart1", Jingles.StartCall, Full),
        Effect("soundLevelStart2", Jingles.StartStrum, Full),
        Effect("soundBombBox", Blasts.BombBox, Full),
        Effect("soundExplosion", Blasts.Boom, Full),
        Effect("soundSelectNinja", Jingles.BladeDrawn, Medium),
        Effect("soundDynamiteBounce", Impacts.DynamiteKnock, Full),
        Effect("soundCannonShoot", Blasts.CannonThump, Full),
        Effect("soundWoodenBoxBreak", Breaks.WoodCrack, Full),
        Effect("soundStar", Jingles.StarDing, Medium),
    ];

    private static SoundRecipe Music(string name, Func<double, float[]> render) => new(name, true, render, Soft);

    private static SoundRecipe Effect(string name, Func<float[]> render, double peak) =>
        new(name, false, p => Mastering.FinishEffect(render(), p), peak);
}
