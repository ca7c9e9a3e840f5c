using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Combat;

/// <summary>A protected enemy's shield zone: only a single shuriken strips the protection; any collider leaving it opens the head and body zones.</summary>
public sealed class ShieldShotCheck : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != GameTags.PlayerShuriken) return;
        if (other.SceneObject.GetComponent<PlayerShuriken>() is not { } shuriken) return;
        ZoneHit.EnemyOf<StandEnemy>(this)?.removeProtection(shuriken.damage);
    }

    protected override void OnTriggerExit2D(Collider2D other) =>
        ZoneHit.EnemyOf<StandEnemy>(this)?.enableBodyAndHeadDetect();
}
