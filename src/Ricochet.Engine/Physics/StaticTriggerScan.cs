using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Aether makes no contact between two bodies that are both static or kinematic, yet a blast zone with no body
/// of its own must still find a hostage or a box that has none either. After each step this finds every
/// trigger on such a body overlapping another such collider, and reports starts and ends to the tracker.
/// </summary>
internal sealed class StaticTriggerScan
{
    private readonly ShapeQueries queries;
    private readonly ContactTracker tracker;
    // Sized with the world, so the overlaps a blast brings in the middle of play fit.
    private readonly Dictionary<(Fixture, Fixture), int> overlaps = new(32);
    private readonly List<(Fixture, Fixture)> ended = new(32);
    private int stamp;

    public StaticTriggerScan(ShapeQueries queries, ContactTracker tracker)
    {
        this.queries = queries;
        this.tracker = tracker;
    }

    public void Run(List<BodyBinding> bindings)
    {
        stamp++;
        foreach (var binding in bindings)
        {
            var body = binding.Body;
            if (body.BodyType == BodyType.Dynamic || !body.Enabled) continue;
            foreach (var collider in binding.Colliders)
            {
                if (!collider.IsTrigger) continue;
                foreach (var fixture in collider.Fixtures) Scan(collider, fixture);
            }
        }
        if (overlaps.Count == 0) return;
        ended.Clear();
        foreach (var (pair, seen) in overlaps)
            if (seen != stamp) ended.Add(pair);
        foreach (var pair in ended) End(pair);
    }

    /// <summary>Ends the overlaps of a fixture leaving the world.</summary>
    public void Forget(Fixture fixture)
    {
        if (overlaps.Count == 0) return;
        ended.Clear();
        foreach (var pair in overlaps.Keys)
            if (pair.Item1 == fixture || pair.Item2 == fixture) ended.Add(pair);
        foreach (var pair in ended) End(pair);
    }

    private void Scan(Collider2D collider, Fixture fixture)
    {
        var box = ShapeQueries.BoxOf(fixture);
        foreach (var other in queries.Candidates(ref box))
        {
            if (other.Body == fixture.Body || other.Body.BodyType == BodyType.Dynamic) continue;
            if (other.Tag is not Collider2D otherCollider) continue;
            // Two triggers meet once: from the side of the one that comes first.
            if (otherCollider.IsTrigger && ContactTracker.Precedes(otherCollider, collider)) continue;
            if (!ShapeQueries.FiltersCollide(fixture, other) || !queries.Overlap(fixture, other)) continue;
            var key = (fixture, other);
            bool known = overlaps.ContainsKey(key);
            overlaps[key] = stamp;
            if (!known) tracker.Change(collider, otherCollider, +1);
        }
    }

    private void End((Fixture, Fixture) pair)
    {
        overlaps.Remove(pair);
        if (pair.Item1.Tag is Collider2D a && pair.Item2.Tag is Collider2D b) tracker.Change(a, b, -1);
    }
}
