using System.Numerics;

namespace Ricochet.Engine.Physics;

/// <summary>
/// What was measured of a contact in the step its pair began touching: the normal from A to B, B's velocity
/// minus A's, up to two points and the solver's normal impulse at each.
/// </summary>
internal struct ContactData
{
    public Vector2 Normal;
    public Vector2 RelativeVelocity;
    public int PointCount;
    public Vector2 Point0;
    public Vector2 Point1;
    public float Impulse0;
    public float Impulse1;
}
