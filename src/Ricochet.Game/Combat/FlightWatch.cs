using System.Numerics;
using Ricochet.Game.Level;

namespace Ricochet.Game.Combat;

/// <summary>
/// Tells a thrown projectile when it can no longer change anything, so every level is decided: once it has
/// left the play field, has been nearly still for a while, or has flown for a long time.
/// </summary>
public sealed class FlightWatch
{
    /// <summary>Below this speed (units per second) a projectile counts as still.</summary>
    public const float StillSpeed = 0.2f;

    public const float StillSeconds = 2f;

    public const float MaxFlightSeconds = 30f;

    private float flown;
    private float still;

    /// <summary>Advances by one frame of game time; true when the projectile should end now.</summary>
    public bool Expired(Vector2 position, Vector2 velocity, float deltaTime)
    {
        flown += deltaTime;
        still = velocity.Length() < StillSpeed ? still + deltaTime : 0f;
        return flown >= MaxFlightSeconds || still >= StillSeconds || !LevelArea.Contains(position);
    }
}
