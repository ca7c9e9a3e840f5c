using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Combat;

/// <summary>A projectile that entered a hit zone: its damage, head multiplier and velocity.</summary>
public readonly record struct ZoneHit(float Damage, float HeadShotMultiplier, Vector2 Force)
{
    /// <summary>The hit of a single or super shuriken, recognised by its tag; null for anything else.</summary>
    public static ZoneHit? Of(Collider2D entering)
    {
        var obj = entering.SceneObject;
        var force = entering.AttachedRigidbody?.Velocity ?? Vector2.Zero;
        if (obj.Tag == GameTags.PlayerShuriken && obj.GetComponent<PlayerShuriken>() is { } shuriken)
            return new ZoneHit(shuriken.damage, shuriken.headShotMultiplier, force);
        if (obj.Tag == GameTags.PlayerSuperShuriken && obj.GetComponent<PlayerSuperShuriken>() is { } super)
            return new ZoneHit(super.damage, super.headShotMultiplier, force);
        return null;
    }

    /// <summary>The enemy component of the zone's parent object, if any.</summary>
    public static T? EnemyOf<T>(Component zone) where T : class => zone.Transform.Parent?.SceneObject.GetComponent<T>();
}
