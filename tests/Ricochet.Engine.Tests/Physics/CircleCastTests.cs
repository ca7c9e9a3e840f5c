/*
 * Checks what Physics2D.CircleCast reports: the first solid collider on the path, the distance,
 * point and normal of the touch, and the cases that hit nothing. The casts run before the host has
 * stepped at all, so colliders must be found where they were just placed, with the layer and
 * rotation set after they were made.
 */
using System.Numerics;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsTestKit;

namespace Ricochet.Engine.Tests.Physics;

public class CircleCastTests
{
    [Fact]
    public void A_cast_stops_where_the_circle_touches_the_first_solid_collider_of_its_mask()
    {
        var host = Host();
        host.Context.Layers.Define(5, "Props");
        Box("zone", new Vector2(1.5f, 0f), new Vector2(0.5f, 3f), trigger: true);
        var crate = Box("crate", new Vector2(3f, 0f), new Vector2(1f, 1f));
        crate.LayerName = "Props";
        var wall = Box("wall", new Vector2(6f, 0f), new Vector2(1f, 4f));
        wall.Transform.EulerAngles = new Vector3(0f, 0f, 45f);

        // The trigger is passed through; the crate's face is met with the circle's edge.
        var hit = Physics2D.CircleCast(Vector2.Zero, 0.2f, Vector2.UnitX, 20f);
        Assert.Same(crate, hit.Collider?.SceneObject);
        // The crate is 1 wide around X = 3, so its face is at 2.5. The circle's centre stops one
        // radius earlier, at 2.3, while the hit point lies on the face itself.
        Assert.Equal(2.5f - 0.2f, hit.Distance, 1);
        Assert.Equal(2.5f, hit.Point.X, 1);
        Assert.Equal(-1f, hit.Normal.X, 3);

        // Without the crate's layer it meets the turned wall, the normal square to its face.
        var past = Physics2D.CircleCast(Vector2.Zero, 0.2f, Vector2.UnitX, 20f, layerMask: 1);
        Assert.Same(wall, past.Collider?.SceneObject);
        Assert.Equal(-MathF.Sqrt(0.5f), past.Normal.X, 2);
        Assert.Equal(-MathF.Sqrt(0.5f), past.Normal.Y, 2);

        // No hit converts to false: nothing lies to the left, a zero direction leads nowhere, and
        // a NaN length is refused without an exception.
        Assert.False(Physics2D.CircleCast(Vector2.Zero, 0.2f, -Vector2.UnitX, 20f));
        Assert.False(Physics2D.CircleCast(Vector2.Zero, 0.2f, Vector2.Zero, 20f));
        Assert.False(Physics2D.CircleCast(Vector2.Zero, 0.2f, Vector2.UnitX, float.NaN));
        host.Step();
    }
}
