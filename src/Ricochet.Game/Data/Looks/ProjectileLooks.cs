/*
 * Dresses a projectile or spark object by adding sprite components to it. The two shuriken methods
 * go through Spinning, which hangs a turning child under the object, while Spark puts its picture
 * and PopIn on the object itself.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Looks.Sprites;
using static Ricochet.Game.Data.Looks.LookLayers;

namespace Ricochet.Game.Data.Looks;

/// <summary>The thrown weapons and the spark of a bounce. Stars spin on a child, so the body's own turn is left to physics.</summary>
public static class ProjectileLooks
{
    /// <summary>
    /// Passed to Spin in place of its default speed.
    /// </summary>
    private const float SuperSpin = 720f;

    /// <summary>
    /// The picture is 1.3 times the diameter: a radius of 0.2 gives a size of 0.52.
    /// </summary>
    public static void Shuriken(SceneObject obj, float radius) => Spinning(obj, WeaponSprites.Shuriken, radius * 2.6f, Spin.DefaultSpeed);

    public static void SuperShuriken(SceneObject obj, float radius) => Spinning(obj, WeaponSprites.SuperShuriken, radius * 2.6f, SuperSpin);

    public static void Spark(SceneObject obj)
    {
        // PopIn scales the whole object, starting from zero.
        obj.AddComponent(new SpriteVisual { SpriteName = EffectSprites.Spark, SortingLayer = ProjectileLayer });
        obj.AddComponent<PopIn>();
    }

    /// <summary>
    /// Leaves the new visual without shapes; the caller adds them.
    /// </summary>
    internal static ShapeVisual World(SceneObject obj, int layer)
    {
        var visual = obj.AddComponent<ShapeVisual>();
        visual.SortingLayer = layer;
        return visual;
    }

    private static void Spinning(SceneObject obj, string sprite, float size, float speed)
    {
        var star = new SceneObject("star");
        star.Transform.SetParent(obj.Transform, keepWorld: false);
        star.AddComponent(new SpriteVisual { SpriteName = sprite, Size = new Vector2(size), SortingLayer = ProjectileLayer });
        star.AddComponent(new Spin { Speed = speed });
    }
}
