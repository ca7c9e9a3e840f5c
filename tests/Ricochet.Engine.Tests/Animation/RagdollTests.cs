/*
 * Checks how a figure passes between its animation and a set of physics bodies, one for each bone
 * taken. A test adds Ragdoll2D to a spawned figure, calls Apply to switch to the bodies, steps the
 * headless engine and compares each body with the bone drawn for it. From Apply on the bodies lead
 * and the bones follow, until Remove is called or a part's object is destroyed. The last test runs
 * one long scene twice and compares the poses bit for bit.
 */
using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;

namespace Ricochet.Engine.Tests.Animation;

public sealed class RagdollTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void The_root_body_takes_the_velocity_set_and_the_figure_falls_to_the_ground_as_drawn()
    {
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0f, -2f, 0f);
        // Centred at -2 and 1 high, so its top is at -1.5, the lower bound for the resting bodies
        // below.
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 1f);
        var anim = TestSkeletons.Spawn();
        var ragdoll = anim.SceneObject.AddComponent(new Ragdoll2D { StartingBoneName = "body" });
        host.Step();

        ragdoll.Apply();
        ragdoll.RootRigidbody!.Velocity = new Vector2(4f, 0f);
        // The velocity reads back before any physics step has run.
        Assert.Equal(new Vector2(4f, 0f), ragdoll.RootRigidbody.Velocity);
        host.Step();
        // Well below 4, since the arm hinged to the body may slow it; the check is that the push
        // is not lost.
        Assert.True(ragdoll.RootRigidbody.Velocity.X > 1f);

        host.RunFrames(180);
        var body = ragdoll.GetRigidbody("body")!;
        var arm = ragdoll.GetRigidbody("arm")!;
        Assert.True(body.Position.X > 0.5f, $"flung right, at {body.Position}");
        Assert.InRange(body.Position.Y, -1.5f, -1f);
        Assert.InRange(arm.Position.Y, -1.5f, -1f);
        // Comes before the position checks because a figure still tumbling could pass the height
        // ranges by chance.
        Assert.True(body.Velocity.Length() < 0.2f, $"at rest, moving {body.Velocity}");
        // The drawn bones sit on their bodies, and the hinge keeps the arm on the body's shoulder.
        Assert.True(Vector2.Distance(arm.Position, anim.GetBoneWorldPosition("arm")) < 1e-3f);
        Assert.True(Vector2.Distance(body.Position, anim.GetBoneWorldPosition("body")) < 1e-3f);
        // The shoulder lies 0.5 from the body's origin; the margin allows for give in the hinge.
        Assert.InRange(Vector2.Distance(arm.Position, body.Position), 0.45f, 0.55f);

        ragdoll.Remove();
        // The step after Remove lets the parts be destroyed and the skeleton be posed again. No
        // animation plays here, so the body goes back to its setup height of 1.
        host.Step();
        Assert.False(ragdoll.IsActive);
        Assert.True(arm.SceneObject.IsDestroyed);
        Assert.Equal(1f, anim.Skeleton.FindBone("body")!.WorldY, 4);
    }

    [Fact]
    public void A_figure_at_rest_stays_on_its_bodies_while_a_looping_animation_keys_a_part_and_the_object_moves()
    {
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0f, -2f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 1f);
        var anim = TestSkeletons.Spawn();
        anim.AnimationState.SetAnimation(0, "wave", true);
        var ragdoll = anim.SceneObject.AddComponent(new Ragdoll2D { StartingBoneName = "body" });
        host.Step();
        ragdoll.Apply();
        // Long enough for the figure to settle, which the speed check below confirms before the
        // poses are compared.
        host.RunFrames(240);
        var arm = ragdoll.GetRigidbody("arm")!;
        Assert.True(arm.Velocity.Length() < 0.05f, $"at rest, moving {arm.Velocity}");

        // The arm is keyed by the animation, the body is not: both must sit on their bodies.
        void OnItsBodies()
        {
            foreach (var name in new[] { "arm", "body" })
            {
                var part = ragdoll.GetRigidbody(name)!;
                var bone = anim.BoneToWorld(anim.Skeleton.FindBone(name)!);
                Assert.True(Vector2.Distance(part.Position, bone.Translation) < 1e-3f, $"{name} at {part.Position}, drawn at {bone.Translation}");
                // Directions are compared as unit vectors, which leaves out scale and avoids
                // angles that differ by a full turn.
                var along = Vector2.Normalize(bone.ApplyVector(Vector2.UnitX));
                Assert.True(Vector2.Distance(VectorMath.FromAngle(part.Transform.WorldAngle), along) < 1e-3f, $"{name} drawn turned {along}");
            }
        }

        // Checked on 20 frames in a row, because "wave" keys a new arm angle as it plays and could
        // show through on any of them.
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            OnItsBodies();
        }
        // Bones are held relative to the object, so after this move their local values must be
        // worked out anew for them to sit on the bodies.
        anim.Transform.Position += new Vector3(1.5f, 0.5f, 0f);
        host.Step();
        OnItsBodies();
    }

    [Fact]
    public void A_part_whose_object_is_gone_hands_its_bone_back_to_the_animation()
    {
        var anim = TestSkeletons.Spawn();
        anim.AnimationState.SetAnimation(0, "raise", true);
        // Without gravity only the spin given below turns the arm away from the 45 degrees that
        // "raise" keys.
        var ragdoll = anim.SceneObject.AddComponent(new Ragdoll2D { StartingBoneName = "body", GravityScale = 0f });
        host.Step();
        ragdoll.Apply();
        var armBody = ragdoll.GetRigidbody("arm")!;
        armBody.AngularVelocity = 200f;
        host.RunFrames(10);
        var arm = anim.Skeleton.FindBone("arm")!;
        // Makes sure the body had taken the arm over; otherwise the return to 45 would prove
        // nothing.
        Assert.True(MathF.Abs(arm.Rotation - 45f) > 5f, $"the arm's body turned it, to {arm.Rotation}");

        // Only this part goes; the ragdoll itself is not removed.
        armBody.SceneObject.Destroy();
        host.RunFrames(2);
        Assert.Equal(45f, arm.Rotation, 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Switching_to_the_ragdoll_keeps_the_drawn_pose(bool mirrored, bool flipped)
    {
        var anim = TestSkeletons.Spawn(x: 1f, y: 1f);
        if (mirrored) anim.Transform.EulerAngles = new Vector3(0, 180, 0);
        anim.Skeleton.FlipX = flipped;
        anim.AnimationState.SetAnimation(0, "raise", true);
        var ragdoll = anim.SceneObject.AddComponent(new Ragdoll2D { StartingBoneName = "body", GravityScale = 0f });
        // Poses the figure with "raise" before the drawn arm is recorded, so the bodies are made
        // from an animated pose, not the setup pose.
        host.Step();
        var arm = anim.Skeleton.FindBone("arm")!;
        var before = anim.BoneToWorld(arm);

        ragdoll.Apply();
        // With no gravity and no push nothing should move, so a difference comes from the switch
        // itself.
        host.RunFrames(5);

        var after = anim.BoneToWorld(arm);
        Assert.True(Vector2.Distance(before.Translation, after.Translation) < 1e-3f, $"{before.Translation} -> {after.Translation}");
        // Position alone would miss an arm that swings or flips about its own origin, the likely
        // slip on mirrored and flipped figures.
        Assert.True(Vector2.Distance(before.ApplyVector(Vector2.UnitX), after.ApplyVector(Vector2.UnitX)) < 1e-3f);
    }

    [Fact]
    public void Parts_take_the_layer_and_stop_bones_get_no_body_and_parts_go_with_the_figure()
    {
        var anim = TestSkeletons.Spawn();
        anim.SceneObject.Layer = 3;
        // No starting bone is named, so the parts begin at "root". The figure's own layer is 3, to
        // show that the parts take the ragdoll's 5.
        var ragdoll = anim.SceneObject.AddComponent(new Ragdoll2D { Layer = 5 });
        ragdoll.StopBoneNames.Add("arm");
        ragdoll.Apply();

        var parts = ragdoll.Rigidbodies.ToList();
        // The last word of a part's object name is its bone's name.
        Assert.Equal(["root", "body", "aim"], parts.Select(p => p.SceneObject.Name.Split(' ')[^1]));
        Assert.All(parts, p => Assert.Equal(5, p.SceneObject.Layer));
        Assert.Null(ragdoll.GetRigidbody("arm"));
        // Three parts but two hinges: the first part has no parent to hang from.
        Assert.Equal(2, parts.Count(p => p.GetComponent<HingeJoint2D>()?.IsConnected == true));

        anim.SceneObject.Destroy();
        host.Step();
        Assert.All(parts, p => Assert.True(p.SceneObject.IsDestroyed));
    }

    [Fact]
    public void A_figure_read_now_and_then_is_posed_as_one_posed_every_frame()
    {
        // The extra hook makes the figure pose at its frame step every frame; without it the pose waits for a read.
        Assert.Equal(TumbleAndRead(poseEveryFrame: true), TumbleAndRead(poseEveryFrame: false));
    }

    /// <summary>A spinning ragdoll on a waving figure, its bones read bit for bit at a few moments.</summary>
    private static List<int> TumbleAndRead(bool poseEveryFrame)
    {
        // Hides the class's host with one of its own, so both runs start from the same fresh
        // state.
        var host = new HeadlessHost();
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0f, -2f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(40f, 1f);
        var anim = TestSkeletons.Spawn(x: 0.5f, y: 1f);
        anim.AnimationState.SetAnimation(0, "wave", true);
        // The handler does nothing; that it is attached is what counts.
        if (poseEveryFrame) anim.UpdateComplete += _ => { };
        var ragdoll = anim.SceneObject.AddComponent(new Ragdoll2D { StartingBoneName = "body" });
        host.Step();
        ragdoll.Apply();
        ragdoll.RootRigidbody!.Velocity = new Vector2(3f, 2f);
        ragdoll.GetRigidbody("arm")!.AngularVelocity = 300f;

        var read = new List<int>();
        void Read()
        {
            foreach (var b in anim.Skeleton.Bones)
            {
                var m = b.WorldMatrix;
                // Local and world values are kept as raw bits, so the two runs must agree exactly,
                // with no tolerance for rounding.
                foreach (var v in new[] { b.X, b.Y, b.Rotation, b.ScaleX, m.A, m.B, m.C, m.D, m.TX, m.TY })
                    read.Add(BitConverter.SingleToInt32Bits(v));
            }
        }

        // One bone read alone first, each frame, as something riding it reads it; then the whole figure.
        void ReadArm()
        {
            // Reads one bone without asking for the others, which must not disturb what the whole
            // figure gives later.
            var m = anim.Skeleton.FindBone("arm")!.WorldMatrix;
            foreach (var v in new[] { m.A, m.B, m.C, m.D, m.TX, m.TY }) read.Add(BitConverter.SingleToInt32Bits(v));
        }

        host.RunFrames(3);
        Read();
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            ReadArm();
        }
        Read();
        // Thirty frames pass with no read, so the delayed pose must catch up to the same result as
        // one worked out on each frame.
        host.RunFrames(30);
        Read();
        host.Step();
        Read();
        // The rest goes through the events that change who leads a bone: the object moves, a part
        // is destroyed, then the ragdoll is removed. Each is followed by frames without a read, so
        // a pose put off across the change shows up as a difference.
        anim.Transform.Position += new Vector3(0.5f, 0f, 0f);
        host.RunFrames(7);
        Read();
        ragdoll.GetRigidbody("arm")!.SceneObject.Destroy();
        host.RunFrames(5);
        Read();
        ragdoll.Remove();
        host.RunFrames(2);
        Read();
        return read;
    }
}
