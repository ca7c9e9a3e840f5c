/*
 * Checks trigger events between shapes when no dynamic body takes part, and then the point and ray
 * queries. The event tests build static or kinematic shapes, run frames, and compare the enters
 * and exits received with what the geometry and layer rules call for. The randomised test keeps
 * its record in an Inside component on each circle, which turns events into a set of current
 * overlaps.
 */
using System.Numerics;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsTestKit;

namespace Ricochet.Engine.Tests.Physics;

public class TriggerWithoutBodiesTests
{
    [Fact]
    public void Static_collider_created_inside_a_static_trigger_raises_its_enter()
    {
        var host = Host();
        var hostage = Box("hostage", new Vector2(1f, 0f), new Vector2(0.5f, 1f));
        var hostageLog = Log(hostage);
        host.RunFrames(2);

        // The circle appears around a hostage that has already been through two frames, so the
        // enter has to come from creation alone, with nothing moving. Both sides must hear of it.
        var blast = Circle("blast", new Vector2(1.3f, 0f), 1f, trigger: true);
        var blastLog = Log(blast);
        host.RunFrames(2);

        Assert.Equal(new[] { "trigger enter hostage" }, blastLog.Lines);
        Assert.Equal(new[] { "trigger enter blast" }, hostageLog.Lines);

        // Destroying the blast adds no exit to the hostage's log, which still holds the single
        // enter.
        blast.Destroy();
        host.RunFrames(2);
        Assert.Equal(new[] { "trigger enter blast" }, hostageLog.Lines);
    }

    [Fact]
    public void Kinematic_body_entering_a_static_trigger_is_reported_and_layers_still_filter()
    {
        var host = Host();
        host.Context.Layers.Define(9, "Dead");
        host.Context.Layers.SetCollision(9, 0, false);
        // The zone spans x 0.75 to 1.25 and the walker is 0.1 wide on each side of its centre, so
        // they overlap while the walker's x is between 0.65 and 1.35.
        var zone = Box("zone", new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), trigger: true);
        var zoneLog = Log(zone);
        var walker = Box("walker", Vector2.Zero, new Vector2(0.2f, 0.2f));
        var rb = walker.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = new Vector2(2f, 0f);
        // The ghost crosses the same zone at the same speed, so only its layer keeps it out of the
        // log.
        var ghost = Box("ghost", new Vector2(0f, 0.1f), new Vector2(0.2f, 0.2f));
        ghost.LayerName = "Dead";
        var ghostBody = ghost.AddComponent<Rigidbody2D>();
        ghostBody.BodyType = RigidbodyType2D.Kinematic;
        ghostBody.Velocity = new Vector2(2f, 0f);

        host.RunFrames(60);

        Assert.Equal(new[] { "trigger enter walker", "trigger exit walker" }, zoneLog.Lines);
    }

    [Fact]
    public void Shapes_without_dynamic_bodies_moved_at_random_are_told_of_exactly_the_trigger_pairs_that_overlap()
    {
        var host = Host();
        var random = new Random(7);
        // Radii 0.3 and 0.6 on a one-unit grid: two circles overlap by 0.2 or more, or stand 0.1 or more apart.
        var circles = new List<(SceneObject Obj, float Radius, bool Trigger, Inside Inside)>();
        for (int i = 0; i < 10; i++)
        {
            // Circles 2, 5 and 8 are solid and the rest are triggers, while 7, 8 and 9 get
            // kinematic bodies, so the pairs mix solids with triggers and static shapes with
            // kinematic ones.
            bool trigger = i % 3 != 2;
            float radius = i % 2 == 0 ? 0.3f : 0.6f;
            var obj = Circle("c" + i, Cell(random), radius, trigger);
            if (i >= 7) obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
            circles.Add((obj, radius, trigger, obj.AddComponent<Inside>()));
        }

        for (int frame = 0; frame < 300; frame++)
        {
            // One to three circles jump per frame, and the same one may be picked twice.
            for (int moves = random.Next(1, 4); moves > 0; moves--)
                circles[random.Next(circles.Count)].Obj.Transform.Position = new Vector3(Cell(random), 0f);
            host.Step();
            foreach (var a in circles)
                foreach (var b in circles)
                {
                    // Pairs are visited in both orders, so each side's own record is checked. Two
                    // solid circles must never be recorded, even in the same cell.
                    if (a.Obj == b.Obj) continue;
                    // Two 0.6 circles reach 1.2, so they overlap in neighbouring cells but not
                    // diagonally at 1.41. Smaller pairs overlap only when they share a cell.
                    bool overlap = (a.Trigger || b.Trigger) &&
                        Vector2.Distance(a.Obj.Transform.Position.XY(), b.Obj.Transform.Position.XY()) < a.Radius + b.Radius;
                    Assert.True(overlap == a.Inside.Others.Contains(b.Obj), $"frame {frame}: {a.Obj.Name} and {b.Obj.Name} overlap {overlap}");
                }
        }
    }

    private static Vector2 Cell(Random random) => new(random.Next(4), random.Next(3));

    /// <summary>The objects whose triggers this one is inside, or that are inside its trigger, by enters and exits.</summary>
    internal sealed class Inside : Component
    {
        public readonly HashSet<SceneObject> Others = new();

        /// <summary>
        /// Add returns false for an object already in the set, so a repeated enter fails here, as
        /// does an exit without an enter below.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other) => Assert.True(Others.Add(other.SceneObject));

        protected internal override void OnTriggerExit2D(Collider2D other) => Assert.True(Others.Remove(other.SceneObject));
    }

    [Fact]
    public void Point_query_and_ray_find_colliders_by_layer()
    {
        var host = Host();
        host.Context.Layers.Define(5, "Props");
        var crate = Box("crate", new Vector2(2f, 0f), new Vector2(1f, 1f));
        crate.LayerName = "Props";
        Box("back", new Vector2(4f, 0f), new Vector2(1f, 1f));

        // No step has run yet, so the queries must find colliders that have only just been
        // created. Mask 1 selects layer 0 alone and therefore skips the crate on layer 5.
        Assert.Same(crate, Physics2D.OverlapPoint(new Vector2(2.2f, 0.3f))?.SceneObject);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.2f, 0.3f), layerMask: 1));
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.Same(crate, hit.Collider?.SceneObject);
        // The crate is one unit wide and centred at x 2, so the ray from the origin meets its left
        // side at 1.5.
        Assert.Equal(1.5f, hit.Distance, 3);
        Assert.Equal("back", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, layerMask: 1).Collider?.SceneObject.Tag);
        host.Step();
    }
}
