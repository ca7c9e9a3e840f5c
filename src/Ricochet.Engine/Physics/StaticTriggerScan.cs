using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Aether makes no contact between two bodies that are both static or kinematic, yet a blast zone with no body
/// of its own must still find a hostage or a box that has none either. After each step in which such a shape
/// changed, this finds every trigger on such a body overlapping another such collider, and reports starts and
/// ends to the tracker. Whether a pair overlaps depends on its two fixtures alone, so only pairs with a body
/// changed since the last run are looked at again, each exactly as the whole test would look at it.
/// </summary>
internal sealed class StaticTriggerScan
{
    private readonly ShapeQueries queries;
    private readonly ContactTracker tracker;
    private readonly IBroadPhase broadPhase;
    // Sized with the world, so the overlaps a blast brings in the middle of play fit.
    private readonly Dictionary<(Fixture, Fixture), int> overlaps = new(32);
    private readonly List<(Fixture, Fixture)> ended = new(32);
    private int stamp;

    public StaticTriggerScan(ShapeQueries queries, ContactTracker tracker, IBroadPhase broadPhase)
    {
        this.queries = queries;
        this.tracker = tracker;
        this.broadPhase = broadPhase;
    }

    /// <summary>Tests the pairs of the <paramref name="touched"/> bodies (marked <see cref="BodyBinding.Touched"/>), or of every body when null.</summary>
    public void Run(List<BodyBinding> bindings, List<BodyBinding>? touched)
    {
        stamp++;
        if (touched == null)
        {
            foreach (var binding in bindings) ScanTriggersOf(binding);
        }
        else
        {
            foreach (var binding in touched)
            {
                ScanTriggersOf(binding);
                ScanAround(binding);
            }
        }
        if (overlaps.Count == 0) return;
        ended.Clear();
        foreach (var (pair, seen) in overlaps)
            if (seen != stamp && (touched == null || Touched(pair.Item1) || Touched(pair.Item2))) ended.Add(pair);
        foreach (var pair in ended) End(pair);
    }

    private void ScanTriggersOf(BodyBinding binding)
    {
        var body = binding.Body;
        if (body.BodyType == BodyType.Dynamic || !body.Enabled) return;
        foreach (var collider in binding.Colliders)
        {
            if (!collider.IsTrigger) continue;
            foreach (var fixture in collider.Fixtures) Scan(collider, fixture);
        }
    }

    /// <summary>
    /// The pairs of the body's fixtures with triggers on unchanged bodies, decided as <see cref="Scan"/> from the
    /// trigger's side would: the trigger's query finds a fixture whose fat box meets the trigger's own box.
    /// </summary>
    private void ScanAround(BodyBinding binding)
    {
        var body = binding.Body;
        if (body.BodyType == BodyType.Dynamic || !body.Enabled) return;
        foreach (var collider in binding.Colliders)
        {
            foreach (var other in collider.Fixtures)
            {
                for (int p = 0; p < other.ProxyCount; p++)
                {
                    broadPhase.GetFatAABB(other.Proxies[p].ProxyId, out var fat);
                    foreach (var trigger in queries.Candidates(ref fat))
                    {
                        if (trigger.Body == body || trigger.Body.BodyType == BodyType.Dynamic || !trigger.Body.Enabled) continue;
                        if (trigger.Tag is not Collider2D triggerCollider || !triggerCollider.IsTrigger) continue;
                        if (triggerCollider.Binding is not { Touched: false }) continue;
                        if (collider.IsTrigger && ContactTracker.Precedes(collider, triggerCollider)) continue;
                        var box = ShapeQueries.BoxOf(trigger);
                        if (!FoundFrom(other, ref box)) continue;
                        if (!ShapeQueries.FiltersCollide(trigger, other) || !queries.Overlap(trigger, other)) continue;
                        Record(triggerCollider, trigger, collider, other);
                    }
                }
            }
        }
    }

    /// <summary>Whether a query with <paramref name="box"/> meets one of the fixture's fat boxes.</summary>
    private bool FoundFrom(Fixture fixture, ref AABB box)
    {
        for (int p = 0; p < fixture.ProxyCount; p++)
        {
            broadPhase.GetFatAABB(fixture.Proxies[p].ProxyId, out var fat);
            if (AABB.TestOverlap(ref fat, ref box)) return true;
        }
        return false;
    }

    /// <summary>Changed since the last run, or no longer ours (a pair whose fixture has lost its collider ends).</summary>
    private static bool Touched(Fixture fixture) => fixture.Tag is not Collider2D c || c.Binding is not { Touched: false };

    /// <summary>Ends the overlaps of a fixture leaving the world.</summary>
    public void Forget(Fixture fixture)
    {
        if (overlaps.Count == 0) return;
        ended.Clear();
        // Through the table itself: its key collection is an object made on first use.
        foreach (var (pair, _) in overlaps)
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
            Record(collider, fixture, otherCollider, other);
        }
    }

    private void Record(Collider2D collider, Fixture fixture, Collider2D otherCollider, Fixture other)
    {
        var key = (fixture, other);
        bool known = overlaps.ContainsKey(key);
        overlaps[key] = stamp;
        if (!known) tracker.Change(collider, otherCollider, +1);
    }

    private void End((Fixture, Fixture) pair)
    {
        overlaps.Remove(pair);
        if (pair.Item1.Tag is Collider2D a && pair.Item2.Tag is Collider2D b) tracker.Change(a, b, -1);
    }
}
