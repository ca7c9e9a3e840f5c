using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ricochet.Engine.Physics;

/// <summary>Point and ray queries; they see colliders created this frame and objects moved this frame.</summary>
public sealed partial class PhysicsWorld
{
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
