using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ricochet.Engine.Physics;

/// <summary>Point and ray queries; they see colliders created this frame and objects moved this frame.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Aether's time-of-impact input is a class; one serves every cast, so casts allocate nothing.</summary>
    private readonly TOIInput castInput = new();

    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>The first collider (in object creation order) whose shape contains the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Collider2D? best = null;
        foreach (var c in CollidersAt(point, layerMask))
            if (best == null || ContactTracker.Precedes(c, best)) best = c;
        return best;
    }

    /// <summary>Every collider whose shape contains the point, in object creation order.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var found = CollidersAt(point, layerMask);
        found.Sort((a, b) => a == b ? 0 : ContactTracker.Precedes(a, b) ? -1 : 1);
        return found;
    }

    /// <summary>The nearest collider that a ray from <paramref name="origin"/> meets within <paramref name="distance"/> (triggers included).</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = 1000f, int layerMask = AllLayers)
    {
        var dir = direction.Normalized();
        if (dir == Vector2.Zero || !(distance > 0f) || !float.IsFinite(distance) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y))
            return default;
        PrepareQuery();
        var hit = default(RaycastHit2D);
        float bestFraction = float.MaxValue;
        var end = origin + dir * distance;
        world.RayCast((fixture, point, normal, fraction) =>
        {
            if (fixture.Tag is not Collider2D c || !InMask(c, layerMask)) return -1f;
            if (fraction > bestFraction || (fraction == bestFraction && hit.Collider != null && !ContactTracker.Precedes(c, hit.Collider)))
                return bestFraction;
            bestFraction = fraction;
            hit = new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * distance, fraction);
            return fraction;
        }, origin.ToAether(), end.ToAether());
        return hit;
    }

    /// <summary>
    /// The first solid collider (triggers left out) that a circle of <paramref name="radius"/> meets when moved
    /// from <paramref name="origin"/> along <paramref name="direction"/> for <paramref name="distance"/>, as
    /// every collider stands now. <see cref="RaycastHit2D.Distance"/> is how far the centre travelled,
    /// <see cref="RaycastHit2D.Point"/> the touching point on the circle and <see cref="RaycastHit2D.Normal"/>
    /// the surface normal there, pointing back at the circle.
    /// </summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask = AllLayers)
    {
        var dir = direction.Normalized();
        if (dir == Vector2.Zero || !(distance > 0f) || !(radius > 0f) || !float.IsFinite(distance) || !float.IsFinite(radius)
            || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y))
            return default;
        PrepareQuery();
        var end = origin + dir * distance;
        var box = new AABB(Vector2.Min(origin, end).ToAether() - new AVector2(radius), Vector2.Max(origin, end).ToAether() + new AVector2(radius));
        var probe = Queries.ProbeCircle(radius);
        var probeSweep = new nkast.Aether.Physics2D.Common.Sweep { C0 = origin.ToAether(), C = end.ToAether() };
        Fixture? best = null;
        float bestT = 1f;
        foreach (var f in Queries.Candidates(ref box))
        {
            if (f.IsSensor || f.Tag is not Collider2D c || !InMask(c, layerMask)) continue;
            var body = f.Body;
            var at = body.WorldCenter;
            var input = castInput;
            input.ProxyA = probe;
            input.ProxyB = Queries.ProxyOf(f.Shape, 1);
            input.SweepA = probeSweep;
            input.SweepB = new nkast.Aether.Physics2D.Common.Sweep { LocalCenter = body.LocalCenter, C0 = at, C = at, A0 = body.Rotation, A = body.Rotation };
            input.TMax = bestT;
            TimeOfImpact.CalculateTimeOfImpact(out TOIOutput output, ref input);
            bool met = output.State is TOIOutputState.Touching || (output.State is TOIOutputState.Overlapped && output.T <= 0f);
            if (!met || output.T > bestT || (output.T == bestT && best != null)) continue;
            best = f;
            bestT = output.T;
        }
        if (best == null) return default;
        var centre = origin + dir * (distance * bestT);
        var normal = Queries.NormalAt(best, centre, probe);
        if (normal == Vector2.Zero) normal = -dir;
        return new RaycastHit2D((Collider2D)best.Tag!, centre - normal * radius, normal, distance * bestT, bestT);
    }

    private List<Collider2D> CollidersAt(Vector2 point, int layerMask)
    {
        var found = new List<Collider2D>();
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y)) return found;
        PrepareQuery();
        var p = point.ToAether();
        var box = new AABB(p - new AVector2(0.001f), p + new AVector2(0.001f));
        foreach (var f in Queries.Candidates(ref box))
        {
            if (f.Tag is not Collider2D c || !InMask(c, layerMask) || found.Contains(c)) continue;
            if (f.TestPoint(ref p)) found.Add(c);
        }
        return found;
    }

    private static bool InMask(Collider2D c, int layerMask) =>
        (layerMask & (1 << AetherConvert.ClampLayer(c.SceneObject.Layer))) != 0;

    private void PrepareQuery()
    {
        FlushPending();
        SyncFromTransforms();
    }
}
