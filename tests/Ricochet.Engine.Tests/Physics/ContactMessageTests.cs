/*
 * Checks which objects hear of a contact or trigger, what the message carries, and how layers and
 * deactivation switch contacts off. Scenes come from PhysicsTestKit, whose MessageLog notes the
 * messages its object receives. Distances are chosen so that the expected touch, or the lack of
 * one, falls well inside the number of frames run.
 */
using System.Numerics;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsTestKit;

namespace Ricochet.Engine.Tests.Physics;

public class ContactMessageTests
{
    [Fact]
    public void Contact_reaches_the_collider_object_and_the_body_object_with_the_other_party()
    {
        var host = Host();
        var ground = Box("ground", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var groundLog = Log(ground);
        var crate = new SceneObject("crate") { Tag = "crate" };
        crate.Transform.Position = new Vector3(0f, 1f, 0f);
        crate.AddComponent<Rigidbody2D>();
        var bodyLog = Log(crate);
        // The crate has the body but no collider; the shell has the collider and hangs on the
        // crate. The ground therefore hears of the shell, the collider's object, while crate and
        // shell both hear of the ground.
        var shell = Box("shell", Vector2.Zero, new Vector2(0.5f, 0.5f));
        shell.Transform.SetParent(crate.Transform, keepWorld: false);
        var shellLog = Log(shell);

        Assert.True(host.RunUntil(() => groundLog.Lines.Count > 0, 120));

        Assert.Equal(new[] { "enter ground" }, bodyLog.Lines);
        Assert.Equal(new[] { "enter ground" }, shellLog.Lines);
        Assert.Equal(new[] { "enter shell" }, groundLog.Lines);
        var contact = shellLog.Contacts[0];
        // The normal points towards the receiver and the velocity is the other party's relative to
        // it, so the falling crate sees the ground coming up. The ground gets the opposite normal.
        Assert.True(contact.Normal.Y > 0.99f, $"normal {contact.Normal} should push the crate up");
        Assert.True(contact.RelativeVelocity.Y > 1f, $"ground approaches the falling crate from below: {contact.RelativeVelocity}");
        Assert.True(contact.Impulse > 0f);
        Assert.Equal(2, contact.Points);
        Assert.True(groundLog.Contacts[0].Normal.Y < -0.99f);
    }

    [Fact]
    public void Trigger_reports_enter_then_exit_and_pushes_nothing()
    {
        var host = Host();
        var zone = Box("zone", new Vector2(2f, 0f), new Vector2(1f, 1f), trigger: true);
        var zoneLog = Log(zone);
        var ball = Circle("ball", Vector2.Zero, 0.2f);
        var rb = Launch(ball, new Vector2(5f, 0f));
        var ballLog = Log(ball);

        // Sixty steps carry the ball about 5 units. It overlaps the zone while its centre is
        // between 1.3 and 2.7, so both enter and exit fall inside the run.
        host.RunFrames(60);

        Assert.Equal(new[] { "trigger enter ball", "trigger exit ball" }, zoneLog.Lines);
        Assert.Equal(new[] { "trigger enter zone", "trigger exit zone" }, ballLog.Lines);
        Assert.Equal(5f, rb.Velocity.X, 3);
    }

    [Fact]
    public void Layer_change_stops_a_moving_body_from_hitting_another_at_once()
    {
        var host = Host();
        host.Context.Layers.Define(8, "Ghost");
        host.Context.Layers.SetCollision(0, 8, false);
        var wall = Box("wall", new Vector2(2f, 0f), new Vector2(0.2f, 4f));
        var wallLog = Log(wall);
        var ball = Circle("ball", Vector2.Zero, 0.2f);
        var rb = Launch(ball, new Vector2(6f, 0f));

        // One step short of the wall (6 units/s = 0.1 per step): the next step would make the contact.
        Assert.True(host.RunUntil(() => rb.Position.X > 1.55f - 0.2f - 0.1f, 60));
        ball.LayerName = "Ghost";
        host.RunFrames(40);

        Assert.Empty(wallLog.Lines);
        // The far face is at 2.1 and the radius is 0.2, so beyond 2.3 the ball is clear of the
        // wall; the unchanged speed shows that nothing touched it.
        Assert.True(rb.Position.X > 2.5f, $"the ball flies through: {rb.Position}");
        Assert.Equal(6f, rb.Velocity.X, 3);
    }

    [Fact]
    public void Deactivating_an_object_takes_its_colliders_out_and_activating_puts_them_back()
    {
        var host = Host();
        var floor = Box("floor", new Vector2(0f, -1f), new Vector2(10f, 0.5f));
        floor.SetActive(false);
        var ball = Circle("ball", new Vector2(0f, 0f), 0.2f);
        var rb = ball.AddComponent<Rigidbody2D>();
        host.RunFrames(40);
        // The floor's underside is at -1.25, so a ball of radius 0.2 below -1.45 has passed it
        // completely.
        Assert.True(rb.Position.Y < -1.5f, "falls through the inactive floor");

        rb.Position = new Vector2(0f, 0f);
        // Without this the ball would start its second drop with the speed gained in the first.
        rb.Velocity = Vector2.Zero;
        floor.SetActive(true);
        host.RunFrames(90);
        // The floor's top is at -0.75, so the resting centre is at -0.55.
        Assert.InRange(rb.Position.Y, -0.6f, -0.5f);
    }
}
