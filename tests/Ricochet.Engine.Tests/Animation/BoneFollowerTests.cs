/*
 * Checks that an object following a bone matches its place and angle after each frame, on a plain
 * and on a mirrored figure, and keeps its last place once the follower is disabled.
 */
using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Animation;

public sealed class BoneFollowerTests
{
    private readonly HeadlessHost host = new(frameTime: 1f / 16f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_follower_rides_its_bone_and_stays_put_once_switched_off(bool mirrored)
    {
        var anim = TestSkeletons.Spawn(x: 1f, y: 2f);
        if (mirrored) anim.Transform.EulerAngles = new Vector3(0, 180, 0);
        var shield = new SceneObject("shield");
        shield.Transform.SetParent(anim.Transform, false);
        var follower = shield.AddComponent(new BoneFollower { SkeletonAnimation = anim, BoneName = "arm" });
        anim.AnimationState.SetAnimation(0, "wave", false);

        host.RunFrames(4); // the arm is up at 90 degrees
        var arm = anim.Skeleton.FindBone("arm")!;
        Assert.True(Vector2.Distance(anim.GetBoneWorldPosition(arm), shield.Transform.Position.XY()) < 1e-4f);
        // The shield is a child of the figure, so its local angle is 90 even when the figure is
        // turned round.
        Assert.Equal(90f, shield.Transform.LocalEulerAngles.Z, 3);

        follower.Enabled = false;
        var kept = shield.Transform.Position;
        anim.AnimationState.SetAnimation(0, "step", false);
        host.RunFrames(6);
        // Shows that the bone really moved on; without that, the shield staying put would prove
        // nothing.
        Assert.NotEqual(kept.X, anim.GetBoneWorldPosition(arm).X, 3);
        Assert.Equal(kept, shield.Transform.Position);
    }
}
