/*
 * Passes a hit on the body zone to the flying or standing enemy that owns it; a standing enemy's
 * head zone goes off with the hit and returns a delay after a collider leaves.
 */
using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Combat;

/// <summary>An enemy's body zone: the mirror of <see cref="HeadShotCheck"/>, with no head multiplier.</summary>
public sealed class BodyShotCheck : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (ZoneHit.Of(other) is not { } hit) return;
        if (ZoneHit.EnemyOf<FlyEnemy>(this) is { } fly)
        {
            fly.currentImpactShuriken = other;
            fly.bodyShot(hit.Damage, hit.Force);
        }
        if (ZoneHit.EnemyOf<StandEnemy>(this) is { } stand)
        {
            // Switched off before bodyShot runs, so one throw does not count on both zones.
            stand.headShotDetect?.SetActive(false);
            stand.setCurrentCollider(other);
            stand.bodyShot(hit.Damage, hit.Force);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        // Runs for whatever collider leaves, even one that ZoneHit.Of turned down on entry.
        if (ZoneHit.EnemyOf<StandEnemy>(this) != null) Invoke(nameof(enableHead), HeadShotCheck.ReenableDelay);
    }

    public void enableHead() => ZoneHit.EnemyOf<StandEnemy>(this)?.headShotDetect?.SetActive(true);
}
