/*
 * Checks how Transform and physics keep each other in step: child colliders placed inside a
 * parent's body, colliders moved within that body, and a body moved by the game. Changes are made
 * through Transform and read back through collider bounds or the body's position. The middle test
 * also measures allocations with SteadyAllocation, leaving out what the physics library itself
 * allocates.
 */
using System.Numerics;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsTestKit;

namespace Ricochet.Engine.Tests.Physics;

public class PlacementTests
{
    [Fact]
    public void Child_collider_of_a_mirrored_scaled_body_is_placed_by_the_relative_transform()
    {
        var host = Host();
        var enemy = new SceneObject("enemy");
        enemy.Transform.Position = new Vector3(5f, 0f, 0f);
        enemy.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        enemy.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var rb = enemy.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        var head = Box("head", Vector2.Zero, new Vector2(0.5f, 0.5f));
        head.Transform.SetParent(enemy.Transform, keepWorld: false);
        head.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        var collider = head.GetComponent<BoxCollider2D>()!;

        // Read before any step. The child's (1, 1) is doubled by the scale and flipped on X,
        // giving 5 - 2 = 3 and 0 + 2 = 2; the 0.5 box becomes 1 wide.
        var bounds = collider.Bounds;

        Assert.Same(rb, collider.AttachedRigidbody);
        Assert.Equal(3f, bounds.Center.X, 3);
        Assert.Equal(2f, bounds.Center.Y, 3);
        // Aether keeps a thin skin (polygon radius) around boxes.
        Assert.InRange(bounds.Size.X, 1f, 1.03f);
        host.Step();
    }

    /// <summary>
    /// A hit zone and a round head on a figure that turns round while walking: each turn re-places them inside the
    /// body, on the fixtures they had, so they stay where they belong and the turning costs nothing on the heap.
    /// </summary>
    [Fact]
    public void Colliders_re_placed_inside_their_body_keep_their_fixtures_and_allocate_nothing()
    {
        var host = Host();
        var walker = new SceneObject("walker");
        var rb = walker.AddComponent<Rigidbody2D>();
        // A kinematic body is not pulled by gravity, so the expected centres stay fixed while
        // steps run.
        rb.BodyType = RigidbodyType2D.Kinematic;
        var zone = Box("zone", Vector2.Zero, new Vector2(0.5f, 0.5f), trigger: true);
        zone.Transform.SetParent(walker.Transform, keepWorld: false);
        zone.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var head = Circle("head", Vector2.Zero, 0.3f);
        head.Transform.SetParent(walker.Transform, keepWorld: false);
        head.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
        var box = zone.GetComponent<BoxCollider2D>()!;
        var circle = head.GetComponent<CircleCollider2D>()!;
        host.Step();
        // Taken after the first step, to compare with the fixtures held after a turn.
        var fixtures = (box.Fixtures[0], circle.Fixtures[0]);

        bool left = false;
        // Flips the side on each call, so every repeat really moves something. The zone turns
        // about its own centre and stays at X = 1, while the head crosses from 0.5 to -0.5.
        void Turn()
        {
            left = !left;
            zone.Transform.LocalEulerAngles = new Vector3(0f, left ? 180f : 0f, 0f);
            head.Transform.LocalPosition = new Vector3(left ? -0.5f : 0.5f, 1f, 0f);
            host.Step();
        }
        // One turn is made and checked before measuring, so anything set up by the first move is
        // not counted.
        Turn();
        Assert.Equal(-0.5f, circle.Bounds.Center.X, 3);
        Assert.Equal(1f, box.Bounds.Center.X, 3);
        Assert.Equal(fixtures, (box.Fixtures[0], circle.Fixtures[0]));
        Assert.Equal(0, Core.SteadyAllocation.Bytes(Turn, repeats: 20, asideOf: host.Context.Physics));
    }

    [Fact]
    public void Game_move_teleports_the_body_and_physics_writes_its_pose_back()
    {
        var host = Host();
        var ball = Circle("ball", Vector2.Zero, 0.2f);
        var rb = Launch(ball, new Vector2(1f, 0f));
        host.RunFrames(30);
        Assert.Equal(0.5f, ball.Transform.Position.X, 2);

        ball.Transform.Position = new Vector3(-3f, 2f, 0f);
        // The step picks up the new Transform position first and then moves the body on with the
        // velocity it kept: -3 + 1/60 on X, with Y still 2.
        host.Step();

        Assert.Equal(-3f + 1f / 60f, rb.Position.X, 3);
        Assert.Equal(2f, ball.Transform.Position.Y, 3);
    }
}
