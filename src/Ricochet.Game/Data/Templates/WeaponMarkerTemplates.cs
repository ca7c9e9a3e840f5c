using Ricochet.Engine;
using Ricochet.Game.Level;

namespace Ricochet.Game.Data.Templates;

/// <summary>
/// The weapons a level grants: each placed marker adds one button to the weapon bar, read from its name.
/// They have no body and no look: nothing of them shows in play.
/// </summary>
public static class WeaponMarkerTemplates
{
    public const string SingleShuriken = "LE_SingleShuriken";
    public const string TripleShuriken = "LE_TripleShuriken";
    public const string SuperShuriken = "LE_SuperShuriken";
    public const string Dynamite = "LE_Dynamite";

    public static void Register(TemplateRegistry registry)
    {
        foreach (var name in new[] { SingleShuriken, TripleShuriken, SuperShuriken, Dynamite })
            registry.Register(new ObjectTemplate(name, _ => { }));
    }
}
