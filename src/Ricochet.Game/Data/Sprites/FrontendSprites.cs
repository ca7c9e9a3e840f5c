/*
 * Runs the listed Register methods behind one Lazy, so repeated or concurrent calls to Register do
 * the work once.
 */
namespace Ricochet.Game.Data.Sprites;

/// <summary>Registers every sprite the screens around the levels use, once per process.</summary>
public static class FrontendSprites
{
    /// <summary>
    /// An exception thrown in here is cached by Lazy and rethrown on later calls, without a retry.
    /// </summary>
    private static readonly Lazy<bool> Registered = new(static () =>
    {
        PanelSprites.Register();
        ButtonSprites.Register();
        StarSprites.Register();
        PadlockSprite.Register();
        CoinSprites.Register();
        WeaponIcons.Register();
        StageSprites.Register();
        LevelSelectSprites.Register();
        DailySprites.Register();
        NinjaSprites.Register();
        BackdropSprites.Register();
        return true;
    });

    public static void Register() => _ = Registered.Value;
}
