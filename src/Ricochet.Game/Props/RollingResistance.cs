using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Props;

/// <summary>
/// Helps a rolling ball or wheel come to rest. A circle that rolls without sliding loses nothing to friction, so
/// it would roll for ever; the drag on its spin slows it in proportion to its speed, which never quite stops
/// it, so this also takes a steady amount of spin off it every frame, which the contact's friction turns into a
/// steady slowing of its travel. A still circle is left alone.
/// </summary>
public sealed class RollingResistance : Component
{
    /// <summary>How fast its travel slows while it rolls on flat ground (units/s²).</summary>
    public float deceleration;

    public float radius;

    private Rigidbody2D? body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (body == null || radius <= 0f) return;
        float spin = body.AngularVelocity;
        if (spin == 0f) return;
        // A uniform disc rolling keeps only a third of the spin taken off it; the rest goes into slowing it down.
        float step = 3f * deceleration / radius * VectorMath.Rad2Deg * Time.DeltaTime;
        body.AngularVelocity = MathF.Abs(spin) <= step ? 0f : spin - MathF.CopySign(step, spin);
    }
}
