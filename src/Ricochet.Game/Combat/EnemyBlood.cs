using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Combat;

/// <summary>Blood at an enemy's "headShot" or "bodyShot" markers.</summary>
public static class EnemyBlood
{
    /// <summary>One blood effect at every direct child named <paramref name="marker"/>, raised by <paramref name="rise"/>.</summary>
    public static void Spill(Component enemy, ObjectTemplate? bloodTemplate, string marker, float rise)
    {
        if (bloodTemplate == null) return;
        // By index, copying nothing: the blood goes to the scene's root, so the enemy's children stay as they are.
        var frame = enemy.Transform;
        for (int i = 0; i < frame.ChildCount; i++)
        {
            var child = frame.GetChild(i);
            if (child.SceneObject.Name != marker) continue;
            var p = child.Position;
            Component.Instantiate(bloodTemplate, new Vector3(p.X, p.Y + rise, 0f), Vector3.Zero);
        }
    }
}
