using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Data.Templates;

/// <summary>
/// Walls, ground and bounce items: unit boxes that a level stretches by its scale. They are dead and rough:
/// the bounce belongs to the projectiles (Aether takes the larger bounciness of a pair and the geometric mean of
/// the frictions), so a shuriken, with full bounciness and no friction, leaves them at its speed while a box
/// lands and stays.
/// </summary>
public static class LevelBoundsTemplates
{
    public const string Wall = "Wall";
    public const string Ground = "Ground";
    public const string BounceItem = "BounceItem";

    private static class Tuning
    {
        public const float Friction = 0.6f;
        public const float Bounciness = 0f;
    }

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(Solid(Wall, GameTags.Wall, Looks.BoundsLooks.Wall, GameLayers.LevelBounds));
        registry.Register(Solid(Ground, GameTags.Ground, Looks.BoundsLooks.Ground, GameLayers.LevelBounds));
        registry.Register(Solid(BounceItem, GameTags.BounceItem, Looks.BoundsLooks.BounceItem, GameLayers.LevelBounds));
    }

    /// <summary>All three sit on the bounds layer, the one that dead enemies and broken props still land on.</summary>
    private static ObjectTemplate Solid(string name, string tag, Action<SceneObject> look, string layer) => new(name, obj =>
    {
        obj.Tag = tag;
        obj.LayerName = layer;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = System.Numerics.Vector2.One;
        box.Friction = Tuning.Friction;
        box.Bounciness = Tuning.Bounciness;
        look(obj);
    });
}
