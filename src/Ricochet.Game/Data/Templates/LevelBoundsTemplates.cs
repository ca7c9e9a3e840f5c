using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Data.Templates;

/// <summary>
/// Walls, ground and bounce items: unit boxes that a level stretches by its scale. Shurikens bounce off them
/// without losing speed (full bounciness, no friction).
/// </summary>
public static class LevelBoundsTemplates
{
    public const string Wall = "Wall";
    public const string Ground = "Ground";
    public const string BounceItem = "BounceItem";

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(Solid(Wall, GameTags.Wall, Looks.BoundsLooks.Wall, GameLayers.LevelBounds));
        registry.Register(Solid(Ground, GameTags.Ground, Looks.BoundsLooks.Ground, GameLayers.LevelBounds));
        registry.Register(Solid(BounceItem, GameTags.BounceItem, Looks.BoundsLooks.BounceItem, "Default"));
    }

    /// <summary>Walls and ground sit on the bounds layer, the one that dead enemies and broken props still land on.</summary>
    private static ObjectTemplate Solid(string name, string tag, Action<SceneObject> look, string layer) => new(name, obj =>
    {
        obj.Tag = tag;
        obj.LayerName = layer;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = System.Numerics.Vector2.One;
        box.Friction = 0f;
        box.Bounciness = 1f;
        look(obj);
    });
}
