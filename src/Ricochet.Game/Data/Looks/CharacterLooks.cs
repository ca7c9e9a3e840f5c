/*
 * Builds the skeleton data of the ninja in two versions, one for the level and one for the result
 * dialog. Player and Dialog take the same path: Figure lays out the bones, the slots and the
 * drawings that no skin changes, Accents fills the coloured slots with a default and one set per
 * skin, then the animations are added and Build returns the result. Figure has to run first,
 * because the later steps refer to its slots and bones by name. The two skin lists share one
 * colour table by index, and both versions share Slump for the losing pose.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// The player's ninja, about 1.4 units tall, feet on the origin, facing right: a black suit, a hood with a mask
/// slit and white eyes, a headband whose long tails, belt and wrist wraps take the skin's colour, and a shuriken
/// in the throwing hand. The bone "Control_me" is the free aiming bone; <see cref="ArmFollowsAim"/> turns the
/// throwing arm towards it. The result dialog's copy has the same figure with its own skin and animation names.
/// </summary>
public static class CharacterLooks
{
    /// <summary>
    /// Hangs from "root" at (1.2, 0.9), level with the shoulder, so neither the sway of the body
    /// nor the swing of the arm carries it along. No animation here keys it, which leaves its
    /// position free for the aim.
    /// </summary>
    public const string AimBone = "Control_me";
    /// <summary>
    /// Sits at the same point as the throwing arm, (0.13, 0.9), with no drawing and no keys of its
    /// own. A turn of the whole arm can go here and stay separate from the "armF" keys of the
    /// animations.
    /// </summary>
    public const string ShoulderBone = "shoulder";
    /// <summary>
    /// Shares its position with its child "head". The animations key "head" and leave this bone
    /// alone, so a turn put here adds to the nod instead of competing with the keys.
    /// </summary>
    public const string NeckBone = "neck";
    /// <summary>
    /// The animations name this bone by the literal "armF", so a new value here must be repeated
    /// there, or their arm keys would name a bone that Figure no longer creates.
    /// </summary>
    public const string ThrowingArmBone = "armF";

    /// <summary>Skins of the level's ninja, in the order of <see cref="AccentColours"/>.</summary>
    public static readonly string[] PlayerSkins = ["basic", "red", "green", "purple", "golden"];

    /// <summary>The dialog's skins for the same characters: basic, bomb (red), ghost (green), powerful (purple), golden.</summary>
    public static readonly string[] DialogSkins = ["Skin1", "Skin4", "Skin2", "Skin3", "Skin5"];

    /// <summary>
    /// Must match, letter for letter, the names that Player gives its animations; a rename has to
    /// be made in both places.
    /// </summary>
    public static readonly string[] PlayerAnimations = ["idle_normal", "idle_normal2", "attack", "win", "lose"];
    /// <summary>
    /// Dialog defines these two. Their spelling differs from the level's "win" and "lose", so a
    /// name from one list does not work on the other skeleton.
    /// </summary>
    public static readonly string[] DialogAnimations = ["Win-anim", "lose-anim"];

    /// <summary>
    /// Indexed in step with both skin lists: entry 1, the red, colours "red" in the level and
    /// "Skin4" in the dialog. Entry 0 is also the default look, and the last entry is the one that
    /// gets white glints, so a colour added at the end would take the shine away from the gold.
    /// </summary>
    private static readonly string[] AccentColours = ["#2F7BE0", "#D8352A", "#3BAA4A", "#8A4FD0", "#F2C230"];

    /// <summary>Setup direction of the throwing arm below the shoulder, which the aim follower adds back.</summary>
    internal const float ThrowingArmDirection = -70f;

    private static readonly Tone Suit = Tone.Of("#2C2D3A", 1.3f);
    /// <summary>
    /// The far leg and arm use this darker tone, which sets them apart from the body and the near
    /// limbs.
    /// </summary>
    private static readonly Tone SuitBack = Tone.Of("#22232E", 1.25f);
    private static readonly Color Face = Color.FromHex("#F2C9A0");
    private static readonly Tone Steel = Tone.Of("#C9D1DA", 1.4f, 0.62f);

    public static SkeletonData Player()
    {
        var rig = Figure("ninja");
        Accents(rig, PlayerSkins);
        // Both idles and the attack end on the values they start with, so another animation can
        // follow without a jump. The -1080 degrees of the hand in "idle_normal2" are three full
        // turns, so it ends up where it began and needs no key to bring it back. In "attack" the
        // star vanishes at 0.15 s, just before the arm ends its swing at 0.17 s, and returns at
        // 0.4 s. "win" is different: it ends with the arm still raised at 150 degrees.
        rig.Animation("idle_normal", 1.6f, a => a
                .Translate("hip", k => k.At(0f, 0f, 0f, KeyCurve.EaseInOut).At(0.8f, 0f, -0.025f, KeyCurve.EaseInOut).At(1.6f, 0f, 0f))
                .Rotate("head", k => k.At(0f, 0f, KeyCurve.EaseInOut).At(0.8f, -3f, KeyCurve.EaseInOut).At(1.6f, 0f))
                .Rotate("armF", k => k.At(0f, 0f, KeyCurve.EaseInOut).At(0.8f, 6f, KeyCurve.EaseInOut).At(1.6f, 0f))
                .Rotate("armB", k => k.At(0f, 0f, KeyCurve.EaseInOut).At(0.8f, -5f, KeyCurve.EaseInOut).At(1.6f, 0f))
                .Rotate("tail1", k => k.At(0f, 0f, KeyCurve.EaseInOut).At(0.8f, 10f, KeyCurve.EaseInOut).At(1.6f, 0f))
                .Rotate("tail2", k => k.At(0f, -6f, KeyCurve.EaseInOut).At(0.8f, 14f, KeyCurve.EaseInOut).At(1.6f, -6f)))
            // Twirls the shuriken on a finger and glances about.
            .Animation("idle_normal2", 1.4f, a => a
                .Rotate("armF", k => k.At(0f, 0f, KeyCurve.EaseOut).At(0.25f, 95f).At(1.1f, 95f, KeyCurve.EaseInOut).At(1.4f, 0f))
                .Rotate("hand", k => k.At(0.25f, 0f).At(1.1f, -1080f))
                .Rotate("head", k => k.At(0f, 0f).At(0.3f, 10f).At(0.7f, -6f).At(1.1f, 10f).At(1.4f, 0f))
                .Rotate("tail1", k => k.At(0f, 0f).At(0.7f, 18f).At(1.4f, 0f)))
            // Wind-up, fling (the shuriken leaves the hand), follow-through, back to rest.
            .Animation("attack", 0.45f, a => a
                .Rotate("armF", k => k.At(0f, 0f, KeyCurve.EaseOut).At(0.08f, 110f, KeyCurve.EaseIn).At(0.17f, -25f, KeyCurve.EaseOut).At(0.45f, 0f))
                .Rotate("body", k => k.At(0f, 0f).At(0.08f, 8f).At(0.17f, -10f, KeyCurve.EaseOut).At(0.45f, 0f))
                .Rotate("tail1", k => k.At(0f, 0f).At(0.17f, 25f).At(0.45f, 0f))
                .Attachment("star", k => k.At(0f, "star").At(0.15f, null).At(0.4f, "star")))
            // Jump with a fist up, squash on landing, hold the pose.
            .Animation("win", 1.1f, a => a
                .Translate("hip", k => k.At(0f, 0f, 0f).At(0.1f, 0f, -0.08f, KeyCurve.EaseOut).At(0.4f, 0f, 0.45f, KeyCurve.EaseIn).At(0.7f, 0f, -0.06f, KeyCurve.EaseOut).At(0.85f, 0f, 0f))
                .Scale("hip", k => k.At(0f, 1f, 1f).At(0.1f, 1.08f, 0.9f).At(0.3f, 0.96f, 1.06f).At(0.7f, 1.1f, 0.9f).At(0.85f, 1f, 1f))
                .Rotate("armF", k => k.At(0f, 0f, KeyCurve.EaseOut).At(0.3f, 155f).At(1.1f, 150f))
                .Rotate("armB", k => k.At(0f, 0f).At(0.3f, -30f).At(1.1f, -25f))
                .Rotate("legF", k => k.At(0.1f, 0f).At(0.4f, 35f).At(0.7f, 0f))
                .Rotate("legB", k => k.At(0.1f, 0f).At(0.4f, -20f).At(0.7f, 0f))
                .Rotate("tail1", k => k.At(0.1f, 0f).At(0.4f, -30f).At(0.8f, 10f).At(1.1f, 0f)))
            // Slumped, head hung, shoulders heaving.
            .Animation("lose", 1.6f, a => Slump(a, 1.6f));
        return rig.Build();
    }

    public static SkeletonData Dialog()
    {
        var rig = Figure("ninja-dialog");
        Accents(rig, DialogSkins);
        // Starts and ends in the same pose, with the throwing arm already up at 140 degrees, so it
        // can repeat without a jump. The level's "win" starts from rest instead and stops with the
        // arm up.
        rig.Animation("Win-anim", 1f, a => a
                .Translate("hip", k => k.At(0f, 0f, 0f, KeyCurve.EaseOut).At(0.4f, 0f, 0.3f, KeyCurve.EaseIn).At(0.75f, 0f, -0.04f, KeyCurve.EaseOut).At(1f, 0f, 0f))
                .Scale("hip", k => k.At(0f, 1.06f, 0.94f).At(0.2f, 0.97f, 1.04f).At(0.75f, 1.08f, 0.92f).At(1f, 1.06f, 0.94f))
                .Rotate("armF", k => k.At(0f, 140f).At(0.25f, 165f).At(0.5f, 130f).At(0.75f, 165f).At(1f, 140f))
                .Rotate("armB", k => k.At(0f, -40f).At(0.5f, -20f).At(1f, -40f))
                .Rotate("tail1", k => k.At(0f, 0f).At(0.5f, -25f).At(1f, 0f))
                .Rotate("tail2", k => k.At(0f, 0f).At(0.5f, 20f).At(1f, 0f)))
            .Animation("lose-anim", 1.6f, a => Slump(a, 1.6f));
        return rig.Build();
    }

    /// <summary>
    /// Keys sit at fractions of d, which must equal the length given to the animation: with 1.6 the
    /// head lifts at 0.4 s and 1.2 s and hangs lowest, at -24 degrees, at 0.8 s. Arms and tails
    /// have a single key, which holds one pose throughout. The first key is already slumped, so
    /// there is no fall from standing.
    /// </summary>
    private static void Slump(AnimationBuilder a, float d) => a
        .Translate("hip", k => k.At(0f, 0f, -0.05f, KeyCurve.EaseInOut).At(d * 0.5f, 0f, -0.07f, KeyCurve.EaseInOut).At(d, 0f, -0.05f))
        .Rotate("body", k => k.At(0f, -12f, KeyCurve.EaseInOut).At(d * 0.5f, -15f, KeyCurve.EaseInOut).At(d, -12f))
        .Rotate("head", k => k.At(0f, -22f, KeyCurve.EaseInOut).At(d * 0.25f, -14f).At(d * 0.5f, -24f).At(d * 0.75f, -14f).At(d, -22f))
        .Rotate("armF", k => k.At(0f, -18f))
        .Rotate("armB", k => k.At(0f, 12f))
        .Rotate("tail1", k => k.At(0f, -35f))
        .Rotate("tail2", k => k.At(0f, -25f));

    /// <summary>
    /// Leaves the slots for tails, belt, band and wrap empty, so a caller must follow up with
    /// Accents to get a complete ninja.
    /// </summary>
    private static Rig Figure(string name)
    {
        // Positions and directions are measured in the whole figure, not from the parent bone, so
        // a joint at the end of a limb has to be worked out by hand. The hand is the arm's start
        // (0.13, 0.9) plus 0.34 along -70 degrees, which gives (0.246, 0.58); "tail2" follows from
        // "tail1" in the same way. Change a length or direction and the child's position must
        // change with it.
        var rig = new Rig(name)
            .Bone("hip", "root", 0f, 0.5f)
            .Bone("body", "hip", 0f, 0.5f, 90f, 0.45f)
            .Bone(NeckBone, "body", 0.02f, 0.96f, 90f)
            .Bone("head", NeckBone, 0.02f, 0.96f, 90f, 0.42f)
            .Bone("tail1", "head", -0.2f, 1.25f, 190f, 0.28f)
            .Bone("tail2", "tail1", -0.476f, 1.201f, 196f, 0.3f)
            .Bone("legB", "hip", -0.09f, 0.5f, -90f, 0.44f)
            .Bone("legF", "hip", 0.1f, 0.5f, -90f, 0.44f)
            .Bone("armB", "body", -0.13f, 0.9f, -105f, 0.34f)
            .Bone(ShoulderBone, "body", 0.13f, 0.9f)
            .Bone(ThrowingArmBone, ShoulderBone, 0.13f, 0.9f, ThrowingArmDirection, 0.34f)
            .Bone("hand", ThrowingArmBone, 0.246f, 0.58f, ThrowingArmDirection)
            .Bone(AimBone, "root", 1.2f, 0.9f);
        // Slots run from the back of the figure to the front: tails and far limbs first, the
        // throwing arm, fist and star last. Part drawings use the figure's coordinates, while
        // Along drawings start at the bone and run along its x axis.
        rig.Slot("tail1", "tail1", "tail1").Slot("tail2", "tail2", "tail2")
            .Along("legB", "legB", a => Leg(a, SuitBack))
            .Along("armB", "armB", a => a.Limb(0.32f, 0.14f, SuitBack).Circle(0.36f, 0f, 0.07f, Paint.Outlined(SuitBack.Dark, Ink.Line, Ink.Outline)))
            .Part("body", "body", a => a
                .ShadedBox(0f, 0.73f, 0.46f, 0.52f, 0.17f, Suit)
                .Line(Ink.Detail, Suit.Light, (-0.1f, 0.95f), (0.04f, 0.78f), (0.16f, 0.95f)))
            .Slot("belt", "body", "belt")
            .Along("legF", "legF", a => Leg(a, Suit))
            .Part("head", "head", a => a
                .ShadedCircle(0.02f, 1.16f, 0.245f, Suit)
                .RoundedRect(0.11f, 1.165f, 0.29f, 0.115f, 0.05f, Paint.Outlined(Face, Ink.Line, Ink.Detail))
                .Circle(0.085f, 1.168f, 0.043f, Paint.Solid(Color.White))
                .Circle(0.195f, 1.168f, 0.043f, Paint.Solid(Color.White))
                .Circle(0.1f, 1.165f, 0.022f, Paint.Solid(Ink.Line))
                .Circle(0.21f, 1.165f, 0.022f, Paint.Solid(Ink.Line)))
            .Slot("band", "head", "band")
            .Along("armF", ThrowingArmBone, a => a.Limb(0.32f, 0.15f, Suit))
            .Slot("wrap", ThrowingArmBone, "wrap")
            .Along("fist", "hand", a => a.Circle(0.03f, 0f, 0.078f, Paint.Outlined(Suit.Dark, Ink.Line, Ink.Outline)))
            .Slot("star", "hand", "star");
        // The second "star" is the name that "attack" uses to bring the shuriken back, so the two
        // must agree. Its centre lies 0.1 out from the hand's origin, so the twirl swings it round
        // the hand as it turns.
        rig.Builder.Attach("star", "star", a => a
            .Polygon(Paint.Outlined(Steel.Base, Ink.Line, Ink.Detail), ShadedShapes.Star(0.1f, 0.02f, 4, 0.13f, 0.045f, 45f))
            .Polygon(Paint.Solid(Steel.Light), ShadedShapes.Star(0.09f, 0.03f, 4, 0.06f, 0.025f, 45f))
            .Circle(0.1f, 0.02f, 0.022f, Paint.Solid(Ink.Line)));
        return rig;
    }

    /// <summary>
    /// Drawn along a bone that points down, where positive y is the figure's front. The foot's
    /// shift of 0.07 makes it reach from -0.08 to 0.22, so the toe points right.
    /// </summary>
    private static void Leg(AttachmentBuilder a, Tone tone) => a
        .Limb(0.4f, 0.17f, tone)
        .RoundedRect(0.435f, 0.07f, 0.11f, 0.3f, 0.05f, Paint.Outlined(tone.Dark, Ink.Line, Ink.Outline));

    /// <summary>The coloured parts: headband and knot, its two tails, the belt and the wrist wrap, one set per skin.</summary>
    private static void Accents(Rig rig, string[] skins)
    {
        // These defaults, in the first colour and without glints, keep the parts visible when no
        // skin is set. Tails and wrap go through the builder because they are drawn in their
        // bone's own coordinates; band and belt go through the rig because they are drawn in the
        // figure's.
        rig.Builder.Attach("tail1", "tail1", a => Tail1(a, Tone.Of(AccentColours[0]), false))
            .Attach("tail2", "tail2", a => Tail2(a, Tone.Of(AccentColours[0]), false));
        rig.Attach("band", "band", a => Band(a, Tone.Of(AccentColours[0]), false))
            .Attach("belt", "belt", a => Belt(a, Tone.Of(AccentColours[0]), false));
        rig.Builder.Attach("wrap", "wrap", a => Wrap(a, Tone.Of(AccentColours[0])));
        // The list may not be longer than AccentColours, or the lookup by index throws.
        for (int i = 0; i < skins.Length; i++)
        {
            // Declared inside the loop, so the drawing callbacks of one skin hold on to that
            // skin's own tone and shine.
            var tone = Tone.Of(AccentColours[i]);
            bool shine = i == AccentColours.Length - 1;
            rig.SkinPart(skins[i], "band", "band", a => Band(a, tone, shine))
                .SkinPart(skins[i], "belt", "belt", a => Belt(a, tone, shine));
            rig.Builder.Skin(skins[i], s => s
                .Attach("tail1", "tail1", a => Tail1(a, tone, shine))
                .Attach("tail2", "tail2", a => Tail2(a, tone, shine))
                .Attach("wrap", "wrap", a => Wrap(a, tone)));
        }
    }

    private static void Band(AttachmentBuilder a, Tone tone, bool shine)
    {
        // The circle is the knot. It sits at (-0.2, 1.26), over the root of "tail1" at (-0.2,
        // 1.25), and has to move with that bone.
        a.RoundedRect(0.03f, 1.285f, 0.47f, 0.08f, 0.03f, Paint.Outlined(tone.Base, Ink.Line, Ink.Detail))
            .Rect(0.03f, 1.3f, 0.4f, 0.022f, Paint.Solid(tone.Light))
            .Circle(-0.2f, 1.26f, 0.065f, Paint.Outlined(tone.Base, Ink.Line, Ink.Detail));
        if (shine) a.Line(0.02f, Color.White, (0.16f, 1.27f), (0.2f, 1.31f)).Line(0.02f, Color.White, (-0.22f, 1.27f), (-0.19f, 1.29f));
    }

    private static void Belt(AttachmentBuilder a, Tone tone, bool shine)
    {
        // At 0.48 the belt is a little wider than the 0.46 body, so it wraps over both edges.
        a.Rect(0f, 0.565f, 0.48f, 0.085f, Paint.Outlined(tone.Base, Ink.Line, Ink.Detail))
            .Rect(0f, 0.585f, 0.44f, 0.022f, Paint.Solid(tone.Light))
            .Polygon(Paint.Outlined(tone.Base, Ink.Line, Ink.Detail), (0.12f, 0.56f), (0.2f, 0.44f), (0.25f, 0.47f), (0.17f, 0.57f));
        if (shine) a.Line(0.02f, Color.White, (-0.15f, 0.55f), (-0.11f, 0.59f));
    }

    private static void Tail1(AttachmentBuilder a, Tone tone, bool shine)
    {
        // The cloth runs to 0.31 on a bone of 0.28, so it overlaps the start of "tail2" and no gap
        // opens when the joint bends.
        a.ShadedPolygon(tone, [(0f, 0.065f), (0.31f, 0.06f), (0.31f, -0.05f), (0f, -0.06f)], [(0.02f, 0.05f), (0.29f, 0.045f), (0.29f, 0.015f), (0.02f, 0.015f)], Ink.Detail);
        if (shine) a.Line(0.018f, Color.White, (0.08f, 0.03f), (0.16f, 0.03f));
    }

    private static void Tail2(AttachmentBuilder a, Tone tone, bool shine)
    {
        // The middle point at 0.25 lies behind the tips at 0.3 and 0.33, which cuts the notch in
        // the end of the tail.
        a.ShadedPolygon(tone, [(0f, 0.06f), (0.3f, 0.08f), (0.25f, 0f), (0.33f, -0.06f), (0f, -0.05f)], [(0.02f, 0.045f), (0.26f, 0.06f), (0.24f, 0.03f), (0.02f, 0.02f)], Ink.Detail);
        if (shine) a.Circle(0.14f, 0.03f, 0.015f, Paint.Solid(Color.White));
    }

    /// <summary>
    /// Slightly wider than the 0.15 arm it goes round, and placed at 0.27 of the 0.34 bone, just
    /// short of the hand.
    /// </summary>
    private static void Wrap(AttachmentBuilder a, Tone tone) =>
        a.Rect(0.27f, 0f, 0.07f, 0.16f, Paint.Outlined(tone.Base, Ink.Line, Ink.Detail));
}
