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

        var blast = Circle("blast", new Vector2(1.3f, 0f), 1f, trigger: true);
        var blastLog = Log(blast);
        host.RunFrames(2);

        Assert.Equal(new[] { "trigger enter hostage" }, blastLog.Lines);
        Assert.Equal(new[] { "trigger enter blast" }, hostageLog.Lines);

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
        var zone = Box("zone", new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), trigger: true);
        var zoneLog = Log(zone);
        var walker = Box("walker", Vector2.Zero, new Vector2(0.2f, 0.2f));
        var rb = walker.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = new Vector2(2f, 0f);
        var ghost = Box("ghost", new Vector2(0f, 0.1f), new Vector2(0.2f, 0.2f));
        ghost.LayerName = "Dead";
        var ghostBody = ghost.AddComponent<Rigidbody2D>();
        ghostBody.BodyType = RigidbodyType2D.Kinematic;
        ghostBody.Velocity = new Vector2(2f, 0f);

        host.RunFrames(60);

        Assert.Equal(new[] { "trigger enter walker", "trigger exit walker" }, zoneLog.Lines);
    }

    [Fact]
    public void Point_query_and_ray_find_colliders_by_layer()
    {
        var host = Host();
        host.Context.Layers.Define(5, "Props");
        var crate = Box("crate", new Vector2(2f, 0f), new Vector2(1f, 1f));
        crate.LayerName = "Props";
        Box("back", new Vector2(4f, 0f), new Vector2(1f, 1f));

        Assert.Same(crate, Physics2D.OverlapPoint(new Vector2(2.2f, 0.3f))?.SceneObject);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.2f, 0.3f), layerMask: 1));
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.Same(crate, hit.Collider?.SceneObject);
        Assert.Equal(1.5f, hit.Distance, 3);
        Assert.Equal("back", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, layerMask: 1).Collider?.SceneObject.Tag);
        host.Step();
    }
}
