/*
 * Builds the shared TemplateRegistry on the first read of Registry and returns that same instance
 * afterwards; Lazy runs Build once, even with several threads, and rethrows its exception on later
 * reads. A Register method must use the registry it is handed, since reading Registry during Build
 * re-enters the Lazy and throws.
 */
namespace Ricochet.Game.Data.Templates;

/// <summary>Every object template of the game, by the names level files and scenes use.</summary>
public static class GameTemplates
{
    private static readonly Lazy<TemplateRegistry> registry = new(Build);

    public static TemplateRegistry Registry => registry.Value;

    private static TemplateRegistry Build()
    {
        var r = new TemplateRegistry();
        ThrowingSpotTemplates.Register(r);
        LevelBoundsTemplates.Register(r);
        WeaponMarkerTemplates.Register(r);
        HostageTemplate.Register(r);
        PlayerTemplate.Register(r);
        CombatTemplates.Register(r);
        ProjectileTemplates.Register(r);
        AimTemplates.Register(r);
        PopupTemplates.Register(r);
        WeaponButtonTemplates.Register(r);
        return r;
    }
}
