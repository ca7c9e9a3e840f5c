/*
 * Supplies the game's tag strings as compile-time constants, usable in case labels; an assembly
 * that uses one carries its own copy, so a changed value reaches it only on rebuild.
 */
namespace Ricochet.Game;

/// <summary>The tags of the game's vocabulary; they are compared exactly.</summary>
public static class GameTags
{
    public const string GameController = "GameController";
    public const string MainCamera = "MainCamera";
    public const string DialogShop = "DialogShop";
    public const string PlayerPosition = "playerPosition";
    /// <summary>
    /// All lower case, unlike the camel-case values around it, so "uiWeapon" would not match.
    /// </summary>
    public const string UiWeapon = "uiweapon";
    public const string Buttons = "buttons";
    public const string Untagged = "Untagged";
    public const string Enemy = "enemy";
    public const string Hostage = "hostage";
    public const string PlayerShuriken = "playerShuriken";
    public const string PlayerSuperShuriken = "playerSuperShuriken";
    public const string Wall = "wall";
    public const string Ground = "ground";
    public const string BounceItem = "bounceItem";
    public const string WoodenBox = "woodenBox";
    public const string BombBox = "bombBox";
    public const string IceCube = "iceCube";
    public const string MetalBox = "metalBox";
    public const string MetalBall = "metalBall";
    /// <summary>
    /// Also the opening of "woodenBarWithSteel": a prefix test would take both bars, while an
    /// equality test keeps them apart.
    /// </summary>
    public const string WoodenBar = "woodenBar";
    public const string WoodenBarWithSteel = "woodenBarWithSteel";
    public const string SpinWoodenBar = "spinWoodenBar";
    public const string SpikeWheel = "spikeWheel";
    /// <summary>
    /// Spelled with a single n in the middle; "cannon" would not match.
    /// </summary>
    public const string Canon = "canon";
    public const string EnemyMovingRange = "enemyMovingRange";
}
