using Ricochet.Engine;

namespace Ricochet.Game.Data.Templates;

/// <summary>The aiming arrow that pivots on the throwing spot and the marker under the finger.</summary>
public static class AimTemplates
{
    public const string Arrow = "AimArrow";
    public const string Marker = "AimMarker";

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(new ObjectTemplate(Arrow, Looks.AimLooks.Arrow));
        registry.Register(new ObjectTemplate(Marker, Looks.AimLooks.Marker));
    }
}
