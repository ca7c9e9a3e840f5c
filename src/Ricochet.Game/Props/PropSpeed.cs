using System.Numerics;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Props;

/// <summary>Speed tests shared by the props and enemies that react to moving bodies.</summary>
public static class PropSpeed
{
    /// <summary>Below this squared speed a body counts as still.</summary>
    public const float StillSquared = 1e-10f;

    /// <summary>
    /// The body's velocity as it met what it touches (see <see cref="ContactVelocity"/>), its current velocity
    /// when it keeps no record, or zero for a collider without a body.
    /// </summary>
    public static Vector2 VelocityOf(Rigidbody2D? body)
    {
        if (body == null) return Vector2.Zero;
        var record = body.GetComponent<ContactVelocity>();
        return record != null ? record.velocity : body.Velocity;
    }

    /// <summary>Strictly faster than <paramref name="threshold"/> horizontally or vertically.</summary>
    public static bool Exceeds(Vector2 velocity, float threshold) =>
        MathF.Abs(velocity.X) > threshold || MathF.Abs(velocity.Y) > threshold;

    public static bool Exceeds(Rigidbody2D? body, float threshold) => Exceeds(VelocityOf(body), threshold);

    public static bool IsMoving(Vector2 velocity) => velocity.LengthSquared() >= StillSquared;
}
