using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Looks.LookPalette;

namespace Ricochet.Game.Data.Looks;

/// <summary>The aiming arrow (pointing along its own x axis from its origin) and the marker under the finger.</summary>
public static class AimLooks
{
    public static void Arrow(SceneObject obj)
    {
        var visual = ProjectileLooks.World(obj, AimLayer);
        for (int i = 0; i < 5; i++)
            visual.Add(VisualShape.Circle(new Vector2(0.55f + i * 0.4f, 0f), 0.07f, Aim, Ink, 0.02f));
        visual.Add(VisualShape.Polygon([new(2.6f, 0.2f), new(3.05f, 0f), new(2.6f, -0.2f)], Aim, Ink, 0.03f));
    }

    public static void Marker(SceneObject obj)
    {
        var visual = ProjectileLooks.World(obj, AimLayer);
        visual.Add(VisualShape.Circle(Vector2.Zero, 0.28f, new Color(1f, 1f, 1f, 0.25f), Aim, 0.05f));
        visual.Add(VisualShape.Circle(Vector2.Zero, 0.06f, Aim));
    }
}
