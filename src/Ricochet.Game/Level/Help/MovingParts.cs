using Ricochet.Engine;

namespace Ricochet.Game.Level.Help;

/// <summary>Whether a level holds parts that move on their own, so when a throw is made matters as much as where.</summary>
public static class MovingParts
{
    private static readonly string[] MovingTemplates = ["Walk", "FlyEnemyHorizontal", "FlyEnemyVertical"];

    public static bool In(SceneObject? mapObjects)
    {
        if (mapObjects == null) return false;
        foreach (var child in mapObjects.Transform.Children)
        {
            var obj = child.SceneObject;
            if (obj.Tag is GameTags.SpinWoodenBar or GameTags.SpikeWheel or GameTags.EnemyMovingRange) return true;
            if (obj.Transform.Find("body") is { } body && body.SceneObject.Tag == GameTags.Canon) return true;
            foreach (var name in MovingTemplates)
                if (obj.Name.Contains(name, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
