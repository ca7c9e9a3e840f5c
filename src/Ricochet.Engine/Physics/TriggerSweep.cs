using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using nkast.Aether.Physics2D.Dynamics;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Aether leaves sensors out of continuous collision, so a small fast body can cross a trigger between two
/// steps without ever overlapping it. After each step this sweeps every bullet body from its pose before the
/// step to its pose after it, and a trigger touched only in between is reported as entered and left.
/// </summary>
internal sealed class TriggerSweep
{
    private readonly ShapeQueries queries;
    private readonly ContactTracker tracker;
    private TOIInput input = new();

    public TriggerSweep(ShapeQueries queries, ContactTracker tracker)
    {
        this.queries = queries;
        this.tracker = tracker;
    }

    /// <summary>The bodies swept: enabled dynamic bullets.</summary>
    public static bool Follows(Body body) => body.IsBullet && body.BodyType == BodyType.Dynamic && body.Enabled;

    /// <summary>Sweeps the given bodies, all of which <see cref="Follows"/>, in their order.</summary>
    public void Run(List<BodyBinding> bullets)
    {
        foreach (var binding in bullets)
        {
            var body = binding.Body;
            if ((body.WorldCenter - binding.StartCenter).LengthSquared() < 1e-8f && body.Rotation == binding.StartAngle) continue;
            var start = ShapeQueries.TransformAt(body, binding.StartCenter, binding.StartAngle);
            foreach (var collider in binding.Colliders)
            {
                if (collider.IsTrigger) continue;
                foreach (var fixture in collider.Fixtures) Sweep(binding, collider, fixture, start);
            }
        }
    }

    private void Sweep(BodyBinding binding, Collider2D collider, Fixture fixture, ATransform start)
    {
        var body = binding.Body;
        fixture.Shape.ComputeAABB(out AABB box, ref start, 0);
        var end = ShapeQueries.BoxOf(fixture);
        // How far any point of the shape can have gone: the centre's travel plus the turn at the shape's far corner.
        var corner = System.Numerics.Vector2.Max((end.UpperBound - body.WorldCenter).ToNumerics(), (body.WorldCenter - end.LowerBound).ToNumerics());
        float reach = (body.WorldCenter - binding.StartCenter).Length() + MathF.Abs(body.Rotation - binding.StartAngle) * corner.Length();
        box.Combine(ref end);
        foreach (var other in queries.Candidates(ref box))
        {
            if (!other.IsSensor || other.Body == body || other.Tag is not Collider2D trigger) continue;
            // The broad phase answers with padded boxes; the shape's own box rules out most of them cheaply.
            var tight = ShapeQueries.BoxOf(other);
            if (!AABB.TestOverlap(ref box, ref tight)) continue;
            if (!ShapeQueries.FiltersCollide(fixture, other) || tracker.IsInContact(collider, trigger)) continue;
            // Overlapping at either end is Aether's own business (it sees those poses); only the in-between is ours.
            float gap = queries.DistanceBetween(fixture, in start, other);
            if (gap > reach || gap < 10f * nkast.Aether.Physics2D.Settings.Epsilon || queries.Overlap(fixture, other)) continue;
            if (Touches(binding, fixture, other)) tracker.MarkPassed(collider, trigger);
        }
    }

    private bool Touches(BodyBinding binding, Fixture fixture, Fixture trigger)
    {
        var body = binding.Body;
        var still = trigger.Body;
        input.ProxyA = queries.ProxyOf(fixture.Shape, 0);
        input.ProxyB = queries.ProxyOf(trigger.Shape, 1);
        input.SweepA = SweepTo(body, binding.StartCenter, binding.StartAngle);
        input.SweepB = SweepTo(still, still.WorldCenter, still.Rotation);
        input.TMax = 1f;
        TimeOfImpact.CalculateTimeOfImpact(out TOIOutput output, ref input);
        return output.State == TOIOutputState.Touching;
    }

    /// <summary>The motion of <paramref name="body"/> over the step, from the given start pose to where it is now.</summary>
    private static Sweep SweepTo(Body body, Vector2 startCenter, float startAngle) => new()
    {
        LocalCenter = body.LocalCenter,
        C0 = startCenter,
        C = body.WorldCenter,
        A0 = startAngle,
        A = body.Rotation,
        Alpha0 = 0f,
    };
}
