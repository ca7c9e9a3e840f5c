using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Combat;

/// <summary>
/// An enemy's head zone. On a standing enemy a head hit switches the body zone off until 0.1 s after the
/// projectile has left, so one shuriken counts once; a flying enemy has no such lock.
/// </summary>
public sealed class HeadShotCheck : Component
{
    /// <summary>Seconds after a collider leaves before the other zone comes back.</summary>
    public const float ReenableDelay = 0.1f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (ZoneHit.Of(other) is not { } hit) return;
        float amount = hit.Damage * hit.HeadShotMultiplier;
        if (ZoneHit.EnemyOf<FlyEnemy>(this) is { } fly)
        {
            fly.setCurrentCollider(other);
            fly.headShot(amount, hit.Force);
        }
        if (ZoneHit.EnemyOf<StandEnemy>(this) is { } stand)
        {
            stand.setCurrentCollider(other);
            stand.bodyShotDetect?.SetActive(false);
            stand.headShot(amount, hit.Force);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (ZoneHit.EnemyOf<StandEnemy>(this) != null) Invoke(nameof(enableBody), ReenableDelay);
    }

    public void enableBody() => ZoneHit.EnemyOf<StandEnemy>(this)?.bodyShotDetect?.SetActive(true);
}
