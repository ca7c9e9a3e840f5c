/*
 * Checks how Transform turns local positions, angles and scales into world placement through a
 * chain of parents, and how a world pose is turned back into local values. The hierarchy tests
 * build a few scene objects, change one of them and compare what is read with numbers worked out
 * by hand. They create a HeadlessHost before the first SceneObject, since the objects are not
 * handed a host themselves. The tests of Wrap and Normalized are plain arithmetic and need no
 * host.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, because rotated coordinates pass through float trigonometry and rarely
    /// land on the exact value.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A half turn about Y flips the child's X offset and leaves Y alone: 2 - 1 = 1 and 1 + 0.5 =
    /// 1.5. IsMirrored is read on the child, which has no turn of its own, so it has to come from
    /// the parent.
    /// </summary>
    [Fact]
    public void HalfTurnAboutYMirrorsLeftRight()
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("enemy");
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        parent.Transform.Position = new Vector3(2, 1, 0);
        var hand = new SceneObject("hand");
        hand.Transform.SetParent(parent.Transform, false);
        hand.Transform.LocalPosition = new Vector3(1, 0.5f, 0);

        Near(new Vector2(1, 1.5f), hand.Transform.Position.XY());
        Near(-Vector2.UnitX, parent.Transform.Right);
        Assert.True(hand.Transform.IsMirrored);
        Assert.Equal(180f, hand.Transform.EulerAngles.Y);
    }

    [Fact]
    public void WorldPoseRoundTripsThroughMirroredParents()
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 30);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The pose is given in world terms, so it has to be undone through the parent's mirror and
        // its 30 degree turn before it is stored locally.
        child.Transform.SetWorldPose(new Vector2(3, -2), 75f);

        Near(new Vector2(3, -2), child.Transform.Position.XY());
        Assert.Equal(75f, child.Transform.WorldAngle, 3);
    }

    [Fact]
    public void World_angles_follow_turns_further_up_and_a_new_parent_read_after_each()
    {
        _ = new HeadlessHost();
        var top = new SceneObject("top");
        var middle = new SceneObject("middle");
        var leaf = new SceneObject("leaf");
        var other = new SceneObject("other");
        other.Transform.LocalEulerAngles = new Vector3(0, 0, 5);
        middle.Transform.SetParent(top.Transform, false);
        leaf.Transform.SetParent(middle.Transform, false);
        leaf.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        // The steps build on one another, and the angles are read after each, so a world angle
        // kept from an earlier read would show. Under the mirrored middle the top's 30 counts
        // backwards: 10 - 30 = -20, reported as 340. Moving the leaf under other gives 5 + 10 =
        // 15, and putting other under top adds 30.
        var steps = new (Action Change, Vector3 Expected)[]
        {
            (() => { }, new Vector3(0, 0, 10)),
            (() => top.Transform.LocalEulerAngles = new Vector3(0, 0, 30), new Vector3(0, 0, 40)),
            (() => middle.Transform.LocalEulerAngles = new Vector3(0, 180, 0), new Vector3(0, 180, 340)),
            (() => leaf.Transform.SetParent(other.Transform, false), new Vector3(0, 0, 15)),
            (() => other.Transform.SetParent(top.Transform, false), new Vector3(0, 0, 45)),
        };
        foreach (var (change, expected) in steps)
        {
            change();
            Assert.Equal(expected, leaf.Transform.EulerAngles);
        }
    }

    [Fact]
    public void SetParentKeepsTheWorldPlacement()
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(5, 5, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var obj = new SceneObject("obj");
        obj.Transform.Position = new Vector3(6, 5, 0);
        // The world offset from the parent is (1, 0); undoing the parent's 90 degree turn makes it
        // (0, -1) locally, while the world position stays at (6, 5).
        obj.Transform.SetParent(parent.Transform, true);
        Near(new Vector2(6, 5), obj.Transform.Position.XY());
        Near(new Vector2(0, -1), obj.Transform.LocalPosition.XY());
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 75f)]
    [InlineData(0f, 2f, 0.5f, -100f)]
    [InlineData(0f, 1f, 1f, 1085f)]
    [InlineData(180f, 1f, 1f, 75f)]
    [InlineData(0f, -1f, 1f, 200f)]
    [InlineData(180f, 1f, -2f, -30f)]
    public void SetWorldPoseOnARootLandsWhereAsked(float mirrorY, float scaleX, float scaleY, float angle)
    {
        _ = new HeadlessHost();
        var t = new SceneObject("body").Transform;
        // The root starts at 40 degrees, so the asked angle has to replace the old one and not add
        // to it.
        t.LocalEulerAngles = new Vector3(0, mirrorY, 40);
        t.LocalScale = new Vector3(scaleX, scaleY, 1);

        t.SetWorldPose(new Vector2(3, -2), angle);

        Near(new Vector2(3, -2), t.Position.XY());
        // The angles are compared around the circle: 1085 asked and 5 read are the same direction.
        // A tiny negative difference wraps to just under 360, so both ends of the range count as
        // equal.
        float off = Transform.Wrap(t.WorldAngle - angle);
        Assert.True(off < 1e-3f || off > 360f - 1e-3f, $"asked {angle}, got {t.WorldAngle}");
        Assert.InRange(t.LocalEulerAngles.Z, 0f, 360f);
    }

    [Fact]
    public void WorldPlacementFollowsChangesFurtherUp()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("root");
        var middle = new SceneObject("middle");
        middle.Transform.SetParent(root.Transform, false);
        middle.Transform.LocalPosition = new Vector3(1, 0, 0);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(middle.Transform, false);
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        Near(new Vector2(2, 0), leaf.Transform.Position.XY());

        root.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Near(new Vector2(0, 2), leaf.Transform.Position.XY());
        Assert.Equal(90f, leaf.Transform.WorldAngle, 3);

        root.Transform.LocalPosition = new Vector3(5, 0, 0);
        Near(new Vector2(5, 2), leaf.Transform.Position.XY());

        // With keepWorld false the middle keeps its local (1, 0) and loses the root's turn and
        // offset, which puts the leaf at 1 + 1 = 2 on X.
        middle.Transform.SetParent(null, false);
        Near(new Vector2(2, 0), leaf.Transform.Position.XY());
    }

    /// <summary>
    /// The result lies from 0 up to but not including 360, so a full turn gives 0. Negative input
    /// wraps upwards: -725 + 3 * 360 = 355.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(-360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-725f, 355f)]
    public void WrapKeepsAnglesWithinOneTurn(float degrees, float expected) =>
        Assert.Equal(expected, Transform.Wrap(degrees), 3);

    /// <summary>
    /// The cut-off lies between the two small lengths: 0.00001 still gives zero, 0.00002 gives a
    /// full unit vector. The second argument only tells which is expected, zero or unit length; its
    /// size is not compared.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.00001f, 0f)]
    [InlineData(0.00002f, 0.00002f)]
    public void TinyVectorsNormaliseToZero(float x, float y)
    {
        var n = new Vector2(x, 0).Normalized();
        Assert.False(float.IsNaN(n.X));
        Assert.Equal(y == 0 ? 0f : 1f, n.X);
    }
}
