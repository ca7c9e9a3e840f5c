/*
 * Builds the skeleton, drawings and four animations of a villager bound to a post. Hostage lays
 * everything out through Rig in the coordinates of the standing pose, with the ground at y = 0,
 * and Rig turns them into bone-relative values. Bones come first because Rig looks a parent up by
 * name, then the slots with their shapes, then the animations that key both by name. Post and rope
 * hang from the root and the figure from the hip, so the figure can move without its bindings.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// A captive villager, about 1.35 units tall on its origin, in a cream robe with an orange sash, tied with a
/// rope to a wooden post behind it, wide-eyed. When freed ("win") the rope falls away and the villager jumps
/// and waves, then fades (the game removes it when "win" ends).
/// </summary>
public static class HostageLooks
{
    /// <summary>
    /// Must match the names given to Animation in Hostage; only the strings tie them together. The
    /// array is shared and its elements are writable, so callers should only read it.
    /// </summary>
    public static readonly string[] Animations = ["idle", "idle2", "win", "lose"];

    private static readonly Tone Robe = Tone.Of("#F3E3C3", 1.3f, 0.8f);
    private static readonly Tone Sash = Tone.Of("#E58A3A");
    private static readonly Tone SkinTone = Tone.Of("#F1C9A0", 1.2f);
    private static readonly Tone Post = Tone.Of("#8A5529");
    private static readonly Tone Rope = Tone.Of("#D2AD6E", 1.3f);
    private static readonly Color Hair = Color.FromHex("#2B1A12");
    private static readonly Color Tear = Color.FromHex("#7CC8F2");

    /// <summary>
    /// Slots that "win" fades out together at its end. Post and rope are left out because they have
    /// alpha keys of their own there; a new slot on the figure belongs in this list, or it stays
    /// visible when the rest has gone.
    /// </summary>
    private static readonly string[] FigureSlots = ["armB", "legB", "body", "legF", "head", "armF", "tear"];

    public static SkeletonData Hostage()
    {
        // Positions and directions are in skeleton space, whatever the parent. The head at (0,
        // 0.9) pointing 90 degrees, under a body at (0, 0.45) also pointing 90, becomes 0.45 along
        // the body with no turn, which is just the body's length.
        var rig = new Rig("hostage")
            .Bone("post", "root", -0.05f, 0f)
            .Bone("hip", "root", 0f, 0.45f)
            .Bone("body", "hip", 0f, 0.45f, 90f, 0.45f)
            .Bone("head", "body", 0f, 0.9f, 90f, 0.35f)
            .Bone("armB", "body", -0.17f, 0.84f, -70f, 0.34f)
            .Bone("armF", "body", 0.17f, 0.84f, -110f, 0.34f)
            .Bone("legB", "hip", -0.08f, 0.45f, -92f, 0.4f)
            .Bone("legF", "hip", 0.08f, 0.45f, -88f, 0.4f)
            .Bone("rope", "root", 0f, 0.72f);
        // Part takes skeleton-space coordinates, while Along draws from the bone's origin
        // outwards, which suits the limbs. armB and legB get a tone built from the robe's darker
        // shades, so they stand apart from armF and legF.
        rig.Part("post", "post", a => a
                .ShadedBox(-0.05f, 0.8f, 0.18f, 1.6f, 0.04f, Post)
                .Line(Ink.Detail, Post.Dark, (-0.09f, 0.2f), (-0.09f, 1.4f))
                .Polygon(Paint.Outlined(Post.Dark, Ink.Line, Ink.Outline), (-0.16f, 1.6f), (0.06f, 1.6f), (-0.05f, 1.7f)))
            .Along("armB", "armB", a => a.Limb(0.32f, 0.13f, new Tone(Robe.Dark, Robe.Base, Robe.Dark.Scaled(0.85f))))
            .Along("legB", "legB", a => Leg(a, new Tone(Robe.Dark, Robe.Base, Robe.Dark.Scaled(0.85f))))
            .Part("body", "body", a => a
                .ShadedBox(0f, 0.68f, 0.5f, 0.52f, 0.18f, Robe)
                .Polygon(Paint.Outlined(SkinTone.Base, Ink.Line, Ink.Detail), (-0.08f, 0.94f), (0.14f, 0.94f), (0.03f, 0.8f))
                .Rect(0f, 0.54f, 0.52f, 0.09f, Paint.Outlined(Sash.Base, Ink.Line, Ink.Detail)))
            .Along("legF", "legF", a => Leg(a, Robe))
            .Part("head", "head", a => a
                .Circle(-0.03f, 1.36f, 0.09f, Paint.Outlined(Hair, Ink.Line, Ink.Outline))
                .ShadedCircle(0f, 1.13f, 0.22f, SkinTone)
                .Polygon(Paint.Solid(Hair), (-0.22f, 1.12f), (-0.2f, 1.3f), (0.05f, 1.36f), (0.2f, 1.26f), (0.05f, 1.27f), (-0.12f, 1.2f))
                .Circle(0.06f, 1.14f, 0.06f, Paint.Outlined(Color.White, Ink.Line, Ink.Detail))
                .Circle(0.17f, 1.14f, 0.055f, Paint.Outlined(Color.White, Ink.Line, Ink.Detail))
                .Circle(0.075f, 1.14f, 0.024f, Paint.Solid(Ink.Line))
                .Circle(0.185f, 1.14f, 0.022f, Paint.Solid(Ink.Line))
                .Line(0.022f, Ink.Line, (0.02f, 1.23f), (0.09f, 1.25f))
                .Line(0.022f, Ink.Line, (0.15f, 1.25f), (0.21f, 1.23f))
                .Circle(0.13f, 1.02f, 0.035f, Paint.Outlined(Color.FromHex("#7A2E1F"), Ink.Line, Ink.Detail)))
            .Along("armF", "armF", a => a.Limb(0.32f, 0.13f, Robe).Circle(0.34f, 0f, 0.065f, Paint.Outlined(SkinTone.Base, Ink.Line, Ink.Outline)))
            .Part("rope", "rope", a => a
                .RoundedRect(-0.02f, 0.82f, 0.64f, 0.07f, 0.035f, Paint.Outlined(Rope.Base, Ink.Line, Ink.Detail))
                .RoundedRect(-0.02f, 0.63f, 0.64f, 0.07f, 0.035f, Paint.Outlined(Rope.Base, Ink.Line, Ink.Detail))
                .RoundedRect(-0.04f, 0.44f, 0.5f, 0.06f, 0.03f, Paint.Outlined(Rope.Base, Ink.Line, Ink.Detail))
                .Line(Ink.Detail, Rope.Dark, (0.1f, 0.82f), (0.14f, 0.63f))
                .Circle(0.22f, 0.72f, 0.05f, Paint.Outlined(Rope.Base, Ink.Line, Ink.Detail))
                .Line(0.035f, Rope.Base, (0.24f, 0.69f), (0.3f, 0.56f)))
            .Slot("tear", "head");
        // The "tear" slot has to exist before this call, as Attach finds its bone through the
        // slot. It starts with no attachment, so the drops stay hidden until "lose" shows them.
        rig.Attach("tear", "tear", a => a
            .Circle(0.12f, 1.05f, 0.03f, Paint.Outlined(Tear, Ink.Line, Ink.Detail))
            .Circle(0.23f, 1.06f, 0.025f, Paint.Outlined(Tear, Ink.Line, Ink.Detail)));
        // First and last keys are equal, so the sway repeats without a jump.
        rig.Animation("idle", 1.8f, a => a
                .Rotate("body", k => k.At(0f, -2f, KeyCurve.EaseInOut).At(0.9f, 2f, KeyCurve.EaseInOut).At(1.8f, -2f))
                .Rotate("head", k => k.At(0f, 3f, KeyCurve.EaseInOut).At(0.9f, -4f, KeyCurve.EaseInOut).At(1.8f, 3f)))
            // Struggles against the rope and calls out.
            .Animation("idle2", 1.2f, a => a
                .Rotate("body", k => k.At(0f, 0f).At(0.15f, 8f).At(0.3f, -8f).At(0.45f, 8f).At(0.6f, -8f).At(0.8f, 0f))
                .Translate("hip", k => k.At(0f, 0f, 0f).At(0.2f, 0f, 0.06f).At(0.4f, 0f, 0f).At(0.6f, 0f, 0.06f).At(0.8f, 0f, 0f))
                .Rotate("head", k => k.At(0f, 0f).At(0.3f, 14f).At(0.9f, 14f).At(1.2f, 0f))
                .Scale("rope", k => k.At(0f, 1f, 1f).At(0.15f, 1.04f, 1f).At(0.3f, 1f, 1f).At(0.45f, 1.04f, 1f).At(0.6f, 1f, 1f)))
            // Rope drops away, a jump with both arms up and waving, then the villager fades out.
            .Animation("win", 1.3f, a =>
            {
                // Moving the hip carries body, head, arms and legs, while the rope falls on its
                // own from the root. Arm turns add to the setup pose: armF rests at -110 degrees,
                // so 190 brings it to 80, almost straight up, and 160 to 50, which makes the wave.
                a.Translate("rope", k => k.At(0f, 0f, 0f, KeyCurve.EaseIn).At(0.35f, 0.05f, -0.65f))
                    .Alpha("rope", k => k.At(0.15f, 1f).At(0.35f, 0f))
                    .Translate("hip", k => k.At(0.15f, 0f, 0f, KeyCurve.EaseOut).At(0.45f, 0.1f, 0.45f, KeyCurve.EaseIn).At(0.75f, 0.2f, 0f))
                    .Rotate("armF", k => k.At(0.15f, 0f).At(0.4f, 190f).At(0.6f, 160f).At(0.8f, 190f).At(1f, 160f))
                    .Rotate("armB", k => k.At(0.15f, 0f).At(0.4f, -170f).At(0.7f, -150f).At(1f, -170f))
                    .Rotate("legF", k => k.At(0.2f, 0f).At(0.45f, 30f).At(0.75f, 0f))
                    .Alpha("post", k => k.At(0.9f, 1f).At(1.3f, 0f));
                // Ends at 1.3, together with the post's fade and the animation itself, so nothing
                // is left showing when "win" is over.
                foreach (var slot in FigureSlots) a.Alpha(slot, k => k.At(1f, 1f).At(1.3f, 0f));
                // Clears drops that "lose" may have left showing.
                a.Attachment("tear", k => k.At(0f, null));
            })
            // Sags in the rope with tears, and stays so.
            .Animation("lose", 1f, a => a
                .Translate("hip", k => k.At(0f, 0f, 0f, KeyCurve.EaseOut).At(0.6f, 0f, -0.06f))
                .Rotate("body", k => k.At(0f, 0f, KeyCurve.EaseOut).At(0.6f, -8f))
                .Rotate("head", k => k.At(0f, 0f, KeyCurve.EaseOut).At(0.6f, -24f))
                .Attachment("tear", k => k.At(0f, null).At(0.5f, "tear")));
        return rig.Build();
    }

    /// <summary>
    /// Draws along the leg bone, so it needs Along, not Part. The shoe's far edge is at 0.4 + 0.045
    /// = 0.445, which from a hip 0.45 up puts the sole just above the ground; its 0.06 offset
    /// points the toe towards +x.
    /// </summary>
    private static void Leg(AttachmentBuilder a, Tone tone) => a
        .Limb(0.34f, 0.16f, tone)
        .RoundedRect(0.4f, 0.06f, 0.09f, 0.24f, 0.04f, Paint.Outlined(Color.FromHex("#7E4E22"), Ink.Line, Ink.Outline));
}
