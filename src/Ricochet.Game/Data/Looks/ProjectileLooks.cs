using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Looks.LookPalette;

namespace Ricochet.Game.Data.Looks;

/// <summary>The thrown weapons and the spark of a bounce.</summary>
public static class ProjectileLooks
{
    public static void Shuriken(SceneObject obj, float radius) => Star(obj, radius * 1.4f, Blade);

    public static void SuperShuriken(SceneObject obj, float radius) => Star(obj, radius * 1.4f, Gold);

    public static void Spark(SceneObject obj)
    {
        var visual = World(obj, ProjectileLayer);
        for (int i = 0; i < 4; i++)
        {
            var d = VectorMath.FromAngle(i * 45f) * 0.22f;
            visual.Add(VisualShape.Line(-d, d, 0.035f, Gold));
        }
    }

    private static void Star(SceneObject obj, float radius, Color blade)
    {
        var points = new Vector2[8];
        for (int i = 0; i < points.Length; i++) points[i] = VectorMath.FromAngle(i * 45f) * (i % 2 == 0 ? radius : radius * 0.35f);
        var visual = World(obj, ProjectileLayer);
        visual.Add(VisualShape.Polygon(points, blade, Ink, Outline));
        visual.Add(VisualShape.Circle(Vector2.Zero, radius * 0.16f, Steel));
    }

    internal static ShapeVisual World(SceneObject obj, int layer)
    {
        var visual = obj.AddComponent<ShapeVisual>();
        visual.SortingLayer = layer;
        return visual;
    }
}
