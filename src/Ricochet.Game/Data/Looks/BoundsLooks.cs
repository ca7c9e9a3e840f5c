using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Looks.LookPalette;

namespace Ricochet.Game.Data.Looks;

/// <summary>Walls, ground and bounce items: unit squares that the level stretches, so they carry no outline.</summary>
public static class BoundsLooks
{
    public static void Wall(SceneObject obj) => Square(obj, LookPalette.Wall, Stone);

    public static void Ground(SceneObject obj) => Square(obj, Stone, StoneTop);

    public static void BounceItem(SceneObject obj) => Square(obj, Bounce, BounceLight);

    private static void Square(SceneObject obj, Color fill, Color edge)
    {
        var visual = obj.AddComponent<ShapeVisual>();
        visual.SortingLayer = PropLayer;
        visual.Add(VisualShape.Rect(Vector2.Zero, Vector2.One, edge));
        visual.Add(VisualShape.Rect(Vector2.Zero, new Vector2(0.94f, 0.94f), fill));
    }
}
