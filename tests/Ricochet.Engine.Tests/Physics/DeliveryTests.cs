/*
 * Checks how physics messages are delivered when handlers change the scene: destroying an object,
 * creating a body, or being disabled. It also checks that a scripted run repeats exactly. Handlers
 * are hung on MessageLog.OnEnter, so they run in the middle of message delivery, and the host is
 * then stepped until the effect shows.
 */
using System.Numerics;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsTestKit;

namespace Ricochet.Engine.Tests.Physics;

public class DeliveryTests
{
    [Fact]
    public void An_object_marked_for_destruction_gets_the_rest_of_its_step_and_nothing_once_destroyed()
    {
        var host = Host();
        // The two boxes leave a gap of 0.1 around X = 0 and share one height, so the flat plank, 2
        // wide, comes down on both in the same step.
        var left = Box("left", new Vector2(-0.5f, 0f), new Vector2(0.9f, 0.5f));
        var right = Box("right", new Vector2(0.5f, 0f), new Vector2(0.9f, 0.5f));
        var leftLog = Log(left);
        var rightLog = Log(right);
        var plank = Box("plank", new Vector2(0f, 0.6f), new Vector2(2f, 0.2f));
        plank.AddComponent<Rigidbody2D>();
        var plankLog = Log(plank);
        // The handler runs for both enters, so Destroy is asked for twice; the body count must
        // still fall by just one.
        plankLog.OnEnter = log => log.SceneObject.Destroy();
        // The step comes before the count, which is the figure the plank's removal is measured
        // against.
        host.Step();
        int bodies = host.Context.Physics.BodyCount;

        Assert.True(host.RunUntil(() => plank.IsDestroyed, 120));
        host.RunFrames(5);

        // The plank lands on both boxes in one step: marked for destruction at the first contact, it still
        // hears of the second, and nobody hears of it leaving once it is gone.
        Assert.Equal(new[] { "enter left", "enter right" }, plankLog.Lines);
        Assert.Equal(new[] { "enter plank" }, leftLog.Lines);
        Assert.Equal(new[] { "enter plank" }, rightLog.Lines);
        Assert.Equal(bodies - 1, host.Context.Physics.BodyCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_made_inside_a_contact_or_trigger_handler_simulates_and_reports_its_own_contacts(bool trigger)
    {
        var host = Host();
        Box("floor", new Vector2(0f, -3f), new Vector2(10f, 0.5f));
        Box("gate", new Vector2(1f, 0f), new Vector2(0.3f, 2f), trigger);
        var shot = Circle("shot", new Vector2(-1f, 0f), 0.2f);
        Launch(shot, new Vector2(6f, 0f));
        MessageLog? spawnedLog = null;
        SceneObject? spawned = null;
        var shotLog = Log(shot);
        shotLog.OnEnter = _ =>
        {
            // OnEnter runs again on later enters; this keeps it to a single spawned body.
            if (spawned != null) return;
            spawned = Circle("spawned", new Vector2(-2f, 0f), 0.2f);
            // Launch switches gravity off, so the body sinks at a steady 5 units/s. From 0 to
            // contact at -2.55 (floor top -2.75 plus the radius) takes about 31 steps, within the
            // 60 allowed.
            Launch(spawned, new Vector2(0f, -5f));
            spawnedLog = Log(spawned);
        };

        Assert.True(host.RunUntil(() => spawned != null, 60));
        float startY = spawned!.Transform.Position.Y;
        Assert.True(host.RunUntil(() => spawnedLog!.Lines.Contains("enter floor"), 60));
        Assert.True(spawned.Transform.Position.Y < startY - 2f);
        Assert.Equal(trigger ? "trigger enter gate" : "enter gate", shotLog.Lines[0]);
    }

    [Fact]
    public void Disabled_component_receives_nothing()
    {
        var host = Host();
        var floor = Box("floor", new Vector2(0f, -1f), new Vector2(4f, 0.5f));
        var ball = Circle("ball", Vector2.Zero, 0.2f);
        ball.AddComponent<Rigidbody2D>();
        var muted = Log(ball);
        muted.Enabled = false;
        var floorLog = Log(floor);

        // Waiting for the floor's own message proves that the contact took place, so the empty log
        // means it was withheld.
        Assert.True(host.RunUntil(() => floorLog.Lines.Count > 0, 120));
        Assert.Empty(muted.Lines);
    }

    /// <summary>
    /// Each run builds its own host and scene. The pile of six crates is struck by a bouncing
    /// bullet, so a small difference early on would grow into a visible one.
    /// </summary>
    [Fact]
    public void Same_scripted_run_twice_ends_bit_identical()
    {
        Assert.Equal(Run(), Run());

        static List<int> Run()
        {
            var host = Host();
            Box("ground", new Vector2(0f, -3f), new Vector2(20f, 1f));
            var bodies = new List<Rigidbody2D>();
            for (int i = 0; i < 6; i++)
            {
                var crate = Box("crate", new Vector2(1f + (i % 2) * 0.05f, -2.2f + i * 0.55f), new Vector2(0.5f, 0.5f));
                bodies.Add(crate.AddComponent<Rigidbody2D>());
            }
            var shot = Circle("shot", new Vector2(-4f, -1.5f), 0.1f);
            var rb = Launch(shot, new Vector2(20f, 2f), bullet: true);
            rb.GravityScale = 0.5f;
            shot.GetComponent<CircleCollider2D>()!.Bounciness = 0.8f;
            bodies.Add(rb);
            host.RunFrames(240);
            var bits = new List<int>();
            foreach (var b in bodies)
            {
                // Raw bits are compared, so a difference in the last digit fails too.
                bits.Add(BitConverter.SingleToInt32Bits(b.Position.X));
                bits.Add(BitConverter.SingleToInt32Bits(b.Position.Y));
                bits.Add(BitConverter.SingleToInt32Bits(b.Rotation));
            }
            return bits;
        }
    }
}
