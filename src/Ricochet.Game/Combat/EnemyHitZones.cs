using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Combat;

/// <summary>An enemy's head and body hit zones, which are always switched together.</summary>
public static class EnemyHitZones
{
    public static void setActive(SceneObject? headShotDetect, SceneObject? bodyShotDetect, bool active)
    {
        headShotDetect?.SetActive(active);
        bodyShotDetect?.SetActive(active);
    }

    /// <summary>Turns the zones' colliders off; the zone objects themselves stay as they are.</summary>
    public static void removeColliders(SceneObject? headShotDetect, SceneObject? bodyShotDetect)
    {
        var head = headShotDetect?.GetComponent<CircleCollider2D>();
        if (head != null) head.Enabled = false;
        var body = bodyShotDetect?.GetComponent<BoxCollider2D>();
        if (body != null) body.Enabled = false;
    }
}
