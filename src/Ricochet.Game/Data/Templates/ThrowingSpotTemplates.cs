using Ricochet.Engine;
using Ricochet.Game.Level;

namespace Ricochet.Game.Data.Templates;

/// <summary>
/// The throwing spot of a level: throws start at the spot itself, and the ninja stands on its child "ground",
/// half a body lower. The face-left spot turns the ninja round.
/// </summary>
public static class ThrowingSpotTemplates
{
    /// <summary>The ninja's feet are this far below the point throws start from.</summary>
    private const float GroundBelowSpot = 0.9f;

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(Spot(ThrowingSpot.TAG));
        registry.Register(Spot(ThrowingSpot.FACE_LEFT));
    }

    private static ObjectTemplate Spot(string name) => new(name, obj =>
    {
        obj.Tag = GameTags.PlayerPosition;
        var ground = new SceneObject(ThrowingSpot.GROUND);
        ground.Transform.SetParent(obj.Transform, keepWorld: false);
        ground.Transform.LocalPosition = new System.Numerics.Vector3(0f, -GroundBelowSpot, 0f);
    });
}
