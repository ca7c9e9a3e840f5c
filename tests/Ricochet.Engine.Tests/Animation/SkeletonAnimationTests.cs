using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests
{
    private readonly HeadlessHost host = new(frameTime: 1f / 16f);

    [Fact]
    public void A_bone_moved_in_the_after_pose_hook_shows_in_the_same_frames_pose_and_drawing()
    {
        var anim = TestSkeletons.Spawn(x: 3f, y: -1f);
        anim.Transform.EulerAngles = new Vector3(0, 180, 0); // facing left
        anim.AnimationState.SetAnimation(0, "wave", true);
        var aim = anim.Skeleton.FindBone("aim")!;
        var target = new Vector2(1.5f, 0.5f);
        bool aiming = true;
        anim.UpdateWorld += a =>
        {
            if (aiming) aim.SetPositionSkeletonSpace(a.WorldToSkeleton(target));
        };

        host.Step();

        AssertClose(target, anim.GetBoneWorldPosition("aim"));
        var canvas = new RecordingCanvas();
        anim.Draw(canvas, anim.Transform.LocalToWorld, Color.White);
        AssertClose(target, canvas.Calls.Single(c => c.Kind == "circle" && c.Color == Color.Black).Where);

        // No animation keys the bone, so it stays where the hook left it once the hook stops moving it.
        aiming = false;
        host.RunFrames(3);
        AssertClose(target, anim.GetBoneWorldPosition(aim));
        aim.SetToSetupPose();
        host.Step();
        AssertClose(new Vector2(3f - 1f, 0f), anim.GetBoneWorldPosition(aim));
    }

    [Fact]
    public void Bones_follow_the_object_transform_its_mirroring_and_the_skeleton_flip()
    {
        var anim = TestSkeletons.Spawn(x: 2f, y: 0f);
        anim.AnimationState.SetAnimation(0, "raise", true);
        host.Step();
        var arm = anim.Skeleton.FindBone("arm")!;
        AssertClose(new Vector2(2.5f, 1f), anim.GetBoneWorldPosition(arm));
        Assert.Equal(45f, arm.WorldRotationX, 3);

        anim.Transform.EulerAngles = new Vector3(0, 180, 0);
        AssertClose(new Vector2(1.5f, 1f), anim.GetBoneWorldPosition(arm));

        anim.Transform.EulerAngles = Vector3.Zero;
        anim.Skeleton.FlipX = true;
        host.Step();
        AssertClose(new Vector2(1.5f, 1f), anim.GetBoneWorldPosition(arm));
        Assert.Equal(135f, arm.WorldRotationX, 3);

        var world = new Vector2(1.5f, 1.5f);
        var local = anim.WorldToBoneLocal(arm, world);
        AssertClose(world, anim.BoneToWorld(arm).Apply(local));
        AssertClose(anim.Transform.Position.XY(), anim.GetBoneWorldPosition("no such bone"));
    }

    [Fact]
    public void Hooks_run_in_order_each_frame_and_the_starting_animation_plays_from_the_editor_values()
    {
        var obj = new SceneObject("figure");
        var anim = obj.AddComponent(new SkeletonAnimation(TestSkeletons.Figure()) { InitialSkinName = "red", AnimationName = "raise", Loop = true });
        var order = new List<string>();
        anim.UpdateLocal += a => order.Add("local " + a.Skeleton.FindBone("arm")!.WorldRotationX.ToString("0"));
        anim.UpdateWorld += a => order.Add("world " + a.Skeleton.FindBone("arm")!.WorldRotationX.ToString("0"));
        anim.UpdateComplete += _ => order.Add("complete");

        Assert.Equal(45f, anim.Skeleton.FindBone("arm")!.WorldRotationX, 3); // posed on waking, before any frame
        host.Step();

        Assert.Equal(["local 45", "world 45", "complete"], order);
        Assert.True(anim.AnimationState.GetCurrent(0)!.Loop);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
