using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;

namespace Ricochet.Game.Level.Aim;

/// <summary>
/// Predicts a throw against the level as it stands: the same fixed steps, gravity and start the physics gives
/// the projectile, swept as a circle of its radius through the solid colliders its layer meets. At the first
/// contact it reflects as the projectiles do off the level (full bounce, no friction) and follows the new
/// course for a short stretch only: the later bounces are the puzzle.
/// </summary>
public static class AimPrediction
{
    /// <summary>How long a flight is followed before it counts as meeting nothing.</summary>
    public const float MaxSeconds = 4f;

    /// <summary>Straight flights are swept in one cast this long (well past the field's corners).</summary>
    private const float StraightReach = 40f;

    public static void Predict(AimPath path, Vector2 start, Vector2 direction, ProjectileFlight flight, Weapon.WEAPON_TYPE weapon,
        float afterBounce)
    {
        path.Clear();
        path.Add(start);
        var dir = direction.Normalized();
        if (dir == Vector2.Zero)
        {
            path.EndWithoutContact();
            return;
        }
        int mask = Physics2D.CollisionMaskOf(Layers.IndexOf(flight.Layer));
        var gravity = Physics2D.Gravity * flight.GravityScale;
        var velocity = dir * flight.Speed;
        var position = start;
        if (!Fly(path, ref position, ref velocity, gravity, flight, mask, MaxSeconds * flight.Speed, out var hit))
        {
            path.EndWithoutContact();
            return;
        }
        bool bounces = BouncesOn(hit.Collider!.SceneObject.Tag, weapon);
        path.MarkContact(hit, position, bounces);
        if (!bounces || afterBounce <= 0f) return;
        velocity = Vector2.Reflect(velocity, hit.Normal);
        if (flight.HoldsSpeed) velocity = velocity.Normalized() * flight.Speed;
        // Moved off the surface by a hair, so the stretch does not meet the contact it starts from.
        position += hit.Normal * 0.01f;
        if (Fly(path, ref position, ref velocity, gravity, flight, mask, afterBounce, out _)) path.Add(position);
    }

    /// <summary>
    /// Follows the flight for up to <paramref name="reach"/> units of path, adding its points; true with the
    /// contact when it meets something, <paramref name="position"/> then being the centre there.
    /// </summary>
    private static bool Fly(AimPath path, ref Vector2 position, ref Vector2 velocity, Vector2 gravity, ProjectileFlight flight, int mask,
        float reach, out RaycastHit2D hit)
    {
        hit = default;
        if (gravity == Vector2.Zero)
        {
            var along = velocity.Normalized();
            hit = Physics2D.CircleCast(position, flight.Radius, along, MathF.Min(reach, StraightReach), mask);
            position += along * (hit ? hit.Distance : MathF.Min(reach, StraightReach));
            if (!hit) path.Add(position);
            return hit;
        }
        float dt = Time.FixedDeltaTime, flown = 0f;
        int steps = (int)(MaxSeconds / dt);
        for (int i = 0; i < steps && flown < reach && LevelArea.Contains(position); i++)
        {
            // The physics' order within a step: gravity changes the velocity, then the body moves by it.
            velocity += gravity * dt;
            var move = velocity * dt;
            float length = move.Length();
            hit = Physics2D.CircleCast(position, flight.Radius, move, length, mask);
            if (hit)
            {
                position += move.Normalized() * hit.Distance;
                return true;
            }
            position += move;
            flown += length;
            path.Add(position);
        }
        return false;
    }

    private static bool BouncesOn(string tag, Weapon.WEAPON_TYPE weapon) => weapon switch
    {
        Weapon.WEAPON_TYPE.DYNAMITE => PlayerDynamite.bouncesOff(tag),
        Weapon.WEAPON_TYPE.SUPER_SHURIKEN => ShurikenContacts.outcomeOf(tag, piercesWood: true) != ShurikenContacts.Outcome.Ends,
        _ => ShurikenContacts.outcomeOf(tag, piercesWood: false) != ShurikenContacts.Outcome.Ends,
    };
}
