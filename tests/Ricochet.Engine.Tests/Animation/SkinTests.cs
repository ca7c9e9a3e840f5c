/*
 * Checks how skins, attachment keys and alpha keys decide what each slot shows. A slot keeps the
 * name of its attachment, and the current skin, with the default skin behind it, decides what that
 * name resolves to. Tests change the skin or the animation, then read the slots or draw onto a
 * RecordingCanvas.
 */
using Ricochet.Engine.Animation;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Animation;

public sealed class SkinTests
{
    private readonly HeadlessHost host = new(frameTime: 1f / 16f);

    [Fact]
    public void Setting_a_skin_changes_the_attachments_at_once()
    {
        var anim = TestSkeletons.Spawn(skin: "red");
        var hand = anim.Skeleton.FindSlot("hand")!;
        Assert.IsType<CircleShape>(Assert.Single(hand.Attachment!.Shapes));

        // No frame is run: the slots are reset to setup and the animation state applied by hand,
        // so the drawing below shows the new skin straight away.
        anim.Skeleton.SetSkin("green");
        anim.Skeleton.SetSlotsToSetupPose();
        anim.AnimationState.Apply(anim.Skeleton);

        var canvas = new RecordingCanvas();
        anim.Draw(canvas, anim.Transform.LocalToWorld, Color.White);
        // Calls follow slot order: the torso, then the hand's outlined rectangle as a fill and an
        // outline, then the sight's dot.
        Assert.Equal(["rounded", "rect", "outline", "circle"], canvas.Calls.Select(c => c.Kind));
        Assert.Equal(TestSkeletons.Green, canvas.Calls[0].Color); // the skin tints the shared torso
        Assert.Equal(TestSkeletons.Green, canvas.Calls[1].Color);
    }

    [Fact]
    public void A_slot_whose_skin_lacks_the_attachment_shows_nothing_until_a_skin_has_it()
    {
        var anim = TestSkeletons.Spawn(skin: null);
        var hand = anim.Skeleton.FindSlot("hand")!;
        Assert.Null(hand.Attachment);
        // The name outlives the missing attachment, which lets the later SetSkin fill the slot
        // without naming it again.
        Assert.Equal("fist", hand.AttachmentName);
        Assert.NotNull(anim.Skeleton.FindSlot("torso")!.Attachment); // default skin

        anim.Skeleton.SetSkin("red");
        Assert.Equal("fist", hand.Attachment!.Name);
    }

    [Fact]
    public void An_unknown_skin_is_refused_and_the_old_one_stays()
    {
        var anim = TestSkeletons.Spawn(skin: "red");
        var e = Assert.Throws<ArgumentException>(() => anim.Skeleton.SetSkin("blue"));
        Assert.Contains("'blue'", e.Message);
        Assert.Equal("red", anim.Skeleton.Skin!.Name);
    }

    [Fact]
    public void Attachment_and_alpha_keys_drive_the_slots_and_return_to_setup_when_the_animation_stops()
    {
        var anim = TestSkeletons.Spawn(skin: "red");
        var hand = anim.Skeleton.FindSlot("hand")!;
        var torso = anim.Skeleton.FindSlot("torso")!;
        anim.AnimationState.SetAnimation(0, "fade", false);

        host.RunFrames(2);
        Assert.NotNull(hand.Attachment);
        // Two frames are 0.125 s of a 0.5 s fade, so alpha is 1 - 0.25 = 0.75. The key that
        // removes the fist comes at 0.25 s and has not been reached.
        Assert.Equal(0.75f, torso.Color.A, 4);

        host.RunFrames(3);
        Assert.Null(hand.Attachment);
        var canvas = new RecordingCanvas();
        anim.Draw(canvas, anim.Transform.LocalToWorld, new Color(1, 1, 1, 0.5f));
        // Five frames of eight leave the torso at 0.375, and the draw colour's alpha of 0.5
        // multiplies it to 0.1875.
        Assert.Equal(0.5f * (1f - 5f / 8f), canvas.Calls[0].Color.A, 4);

        anim.AnimationState.SetAnimation(0, "wave", true);
        host.Step();
        // "wave" keys neither the hand's attachment nor the torso's alpha, so both go back to
        // their setup values.
        Assert.Equal("fist", hand.Attachment!.Name);
        Assert.Equal(1f, torso.Color.A);
    }
}
