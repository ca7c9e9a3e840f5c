/*
 * Checks how a SkeletonAnimation turns tracks, hooks and transforms into bone positions, and that
 * posing on demand gives the same result as posing each frame. Tests spawn a figure, start an
 * animation, step the shared headless host and then read bones or draw calls. The host advances
 * 1/16 s a step, a fraction that floats hold exactly, so a 0.5 s animation lasts exactly eight
 * steps. Positions are compared with a small tolerance, but the lazy and eager poses are compared
 * by their bits.
 */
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
        // Turned 180 degrees about y, a skeleton point (x, y) lands at world (3 - x, -1 + y). The
        // target (1.5, 0.5) is therefore (1.5, 1.5) in skeleton space, and the hook has to convert
        // it before placing the bone.
        var anim = TestSkeletons.Spawn(x: 3f, y: -1f);
        anim.Transform.EulerAngles = new Vector3(0, 180, 0); // facing left
        anim.AnimationState.SetAnimation(0, "wave", true);
        var aim = anim.Skeleton.FindBone("aim")!;
        var target = new Vector2(1.5f, 0.5f);
        bool aiming = true;
        // The hook reads the captured flag on each call, so clearing the flag later stops the
        // movement without unsubscribing.
        anim.UpdateWorld += a =>
        {
            if (aiming) aim.SetPositionSkeletonSpace(a.WorldToSkeleton(target));
        };

        host.Step();

        AssertClose(target, anim.GetBoneWorldPosition("aim"));
        var canvas = new RecordingCanvas();
        anim.Draw(canvas, anim.Transform.LocalToWorld, Color.White);
        // The sight's dot is the one black circle in the figure, and the bone sits at its centre.
        // Filtering by colour keeps out the red skin's fist, which is a circle too.
        AssertClose(target, canvas.Calls.Single(c => c.Kind == "circle" && c.Color == Color.Black).Where);

        // No animation keys the bone, so it stays where the hook left it once the hook stops moving it.
        aiming = false;
        host.RunFrames(3);
        AssertClose(target, anim.GetBoneWorldPosition(aim));
        // Setup puts the bone at (1, 1) in skeleton space, which the mirrored object maps to (3 -
        // 1, -1 + 1) = (2, 0).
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
        // The body is one unit up and the arm 0.5 along it, giving (0.5, 1) in the skeleton and
        // (2.5, 1) with the object at x = 2.
        AssertClose(new Vector2(2.5f, 1f), anim.GetBoneWorldPosition(arm));
        Assert.Equal(45f, arm.WorldRotationX, 3);

        anim.Transform.EulerAngles = new Vector3(0, 180, 0);
        // Read without a step: the object's transform is applied when the position is asked for,
        // so 2 + 0.5 becomes 2 - 0.5 at once.
        AssertClose(new Vector2(1.5f, 1f), anim.GetBoneWorldPosition(arm));

        anim.Transform.EulerAngles = Vector3.Zero;
        // The flip mirrors inside the skeleton and needs a new pose, hence the step. The arm lands
        // on the same world point as with the turned object, but here its own rotation changes
        // too, from 45 to 180 - 45 = 135 degrees.
        anim.Skeleton.FlipX = true;
        host.Step();
        AssertClose(new Vector2(1.5f, 1f), anim.GetBoneWorldPosition(arm));
        Assert.Equal(135f, arm.WorldRotationX, 3);

        var world = new Vector2(1.5f, 1.5f);
        var local = anim.WorldToBoneLocal(arm, world);
        AssertClose(world, anim.BoneToWorld(arm).Apply(local));
        // An unknown bone name falls back to the object's position and does not throw.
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

        // The single key of "raise" holds the arm at 45, and both pose hooks already see that
        // value, so the animation has been applied before the first of them runs.
        Assert.Equal(["local 45", "world 45", "complete"], order);
        Assert.True(anim.AnimationState.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void A_skeleton_posed_only_when_looked_at_comes_out_bit_for_bit_as_one_posed_every_frame()
    {
        // The eager figure has a hook, so it is posed every frame; the lazy one has none and is read only now and then.
        var eager = TestSkeletons.Spawn(skin: "red");
        eager.UpdateComplete += _ => { };
        var lazy = TestSkeletons.Spawn(skin: "red");
        var figures = new[] { eager, lazy };
        // Actions keyed by the frame they run in, applied to both figures alike. They cover
        // looping, one-shot, queued and cleared tracks, a skin change, a bone set by hand and a
        // flip, since each could be lost or misordered when posing is put off.
        var script = new Dictionary<int, Action<SkeletonAnimation>>
        {
            [0] = a => a.AnimationState.SetAnimation(0, "wave", true),
            [2] = a => a.AnimationState.SetAnimation(1, "fade", false),
            [4] = a => a.AnimationState.AddAnimation(1, "ease", true, 0f),
            [9] = a => a.AnimationState.SetAnimation(0, "step", false),
            [11] = a => a.AnimationState.ClearTrack(1),
            [13] = a => a.Skeleton.SetSkin("green"),
            [15] = a => a.AnimationState.SetAnimation(1, "fade", false),
            [16] = a => a.Skeleton.FindBone("arm")!.Rotation = 30f,
            [18] = a => a.AnimationState.ClearTracks(),
            [19] = a => a.Skeleton.FlipX = true,
            [21] = a => a.AnimationState.SetAnimation(0, "slide", true),
        };
        // Full reads are kept sparse so that changes pile up between them: the actions of frames
        // 4, 9 and 11 all fall between the looks at 3 and 12. Reading more often would weaken the
        // test.
        int[] looks = [3, 12, 17, 20, 26];
        // Right after the flip, before the next pose: the skeleton-space matrices still hold the pose made under the old one.
        int[] looksBeforeStep = [19];
        // A glance at one bone's matrix poses that bone and those above it only; the rest must still come out whole.
        int[] glances = [5, 6, 10, 13, 16, 22];

        for (int frame = 0; frame < 27; frame++)
        {
            // The order within a frame matters: a glance sees the state left by the previous step,
            // before this frame's action, while a look comes after the step.
            if (glances.Contains(frame)) Assert.Equal(MatrixBits(eager, "arm"), MatrixBits(lazy, "arm"));
            if (script.TryGetValue(frame, out var act)) foreach (var f in figures) act(f);
            if (looksBeforeStep.Contains(frame)) Assert.Equal(Pose(eager), Pose(lazy));
            host.Step();
            if (looks.Contains(frame)) Assert.Equal(Pose(eager), Pose(lazy));
        }
    }

    private static string MatrixBits(SkeletonAnimation a, string bone)
    {
        var m = a.Skeleton.FindBone(bone)!.WorldMatrix;
        // Comparing bits allows no rounding difference and tells 0 (00000000) from negative zero
        // (80000000), which a float comparison would treat as equal.
        return string.Join(",", new[] { m.A, m.B, m.C, m.D, m.TX, m.TY }.Select(v => BitConverter.SingleToInt32Bits(v).ToString("x8")));
    }

    /// <summary>Every bone's local pose and skeleton-space matrix as bits, and every slot's colour and attachment.</summary>
    private static string Pose(SkeletonAnimation a)
    {
        static string Bits(params float[] values) => string.Join(",", values.Select(v => BitConverter.SingleToInt32Bits(v).ToString("x8")));
        var bones = a.Skeleton.Bones.Select(b =>
        {
            var m = b.WorldMatrix;
            return $"{b.Name} {Bits(b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY)} {Bits(m.A, m.B, m.C, m.D, m.TX, m.TY)}";
        });
        var slots = a.Skeleton.Slots.Select(s => $"{s.Name} {Bits(s.Color.R, s.Color.G, s.Color.B, s.Color.A)} {s.Attachment?.Name ?? "-"}");
        return string.Join("\n", bones.Concat(slots));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
