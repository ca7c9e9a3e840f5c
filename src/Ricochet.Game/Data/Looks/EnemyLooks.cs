/*
 * Builds three separate skeletons: a bandit on foot, a bandit under a glider, and the shield that
 * the first one can carry. Standing and Flying each lay out bones, then slots with their drawings,
 * then animations, and end with Build; Standing also defines the two armour skins in between. Both
 * share Leg for the legs and Flinch for the red flash of their "Dead" animations. Names tie the
 * steps together: skins replace drawings by slot name, and animations key bones and slots by the
 * names given at the start.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// The bandits. The standing one is chunky, about 1.5 units tall, feet on its origin and facing right, in
/// red-brown with a wide straw hat and a curved blade; the skin "co khien" swaps the hat for a steel helmet and
/// adds a chest plate, "khong khien" is the look without them. The flying one hangs from a red paper glider.
/// The round shield is a skeleton of its own that rides the bone "shield", so the game can knock it off.
/// Bones carry lengths, so their ragdolls are capsules from the bone "body" down.
/// </summary>
public static class EnemyLooks
{
    /// <summary>
    /// Replaces three drawings of the default look: it fills "helmet" and "plate" and empties
    /// "hat".
    /// </summary>
    public const string ProtectedSkin = "co khien";
    /// <summary>
    /// Overrides nothing, so it shows the default drawings: straw hat, no helmet, no plate.
    /// </summary>
    public const string PlainSkin = "khong khien";
    /// <summary>
    /// A bare bone of the standing bandit at (0.3, 0.68), in front of the chest. It has no slot and
    /// no keys; as a child of the body it follows the lean and the bob.
    /// </summary>
    public const string ShieldBone = "shield";
    /// <summary>
    /// Head, arms and legs are children of this bone in both bandits, legs included, so a ragdoll
    /// that starts here gets the whole body. "hip" lies above it and carries the bobbing of the
    /// animations.
    /// </summary>
    public const string RagdollRoot = "body";

    /// <summary>
    /// Must match the names that Standing gives its animations. "mat khien" plays the loss of
    /// helmet and plate, so it shows something with the protected skin in particular.
    /// </summary>
    public static readonly string[] StandingAnimations = ["Idle", "Run", "Win", "Dead", "mat khien"];
    /// <summary>
    /// The flyer has "Fly" where the standing bandit has "Run", and no "mat khien", since it has no
    /// armour to lose.
    /// </summary>
    public static readonly string[] FlyingAnimations = ["Fly", "Idle", "Win", "Dead"];

    /// <summary>How long the standing enemy's "Dead" lasts: it fades out just before the game removes the body at 3 s.</summary>
    public const float StandingDeadSeconds = 2.8f;

    private static readonly Tone Cloth = Tone.Of("#A23E27");
    /// <summary>
    /// Used for the far arm of both bandits. The far leg gets its darker look inside Leg instead.
    /// </summary>
    private static readonly Tone ClothBack = Tone.Of("#7E2E1D");
    private static readonly Tone Pants = Tone.Of("#5A2E22");
    private static readonly Tone SkinTone = Tone.Of("#E3AE84", 1.2f);
    private static readonly Tone Straw = Tone.Of("#E2C068", 1.3f);
    private static readonly Tone Steel = Tone.Of("#A9B4C2", 1.4f, 0.62f);
    private static readonly Tone Wood = Tone.Of("#A8703A");
    private static readonly Tone Paper = Tone.Of("#F4EBD0", 1.2f, 0.8f);
    private static readonly Tone Kite = Tone.Of("#D9483B");
    private static readonly Color Hair = Color.FromHex("#2B1A12");
    private static readonly Color Sash = Color.FromHex("#3B2418");
    /// <summary>
    /// The tint at the moment of a hit; the colour keys that start from it return to white within
    /// 0.25 s.
    /// </summary>
    private static readonly Color Hurt = Color.FromHex("#FF6B5E");
    private static readonly Color Bamboo = Color.FromHex("#7A5A2A");

    public static SkeletonData Standing()
    {
        // Positions are measured in the whole figure, so the blade's start is worked out from the
        // arm: (0.24, 0.86) plus 0.33 along -60 degrees gives (0.405, 0.574). A change to the arm
        // must be carried over to the blade. Helmet and plate have bones of their own so that "mat
        // khien" can throw them off without moving the head or the body.
        var rig = new Rig("stand-enemy")
            .Bone("hip", "root", 0f, 0.45f)
            .Bone(RagdollRoot, "hip", 0f, 0.45f, 90f, 0.5f)
            .Bone("head", RagdollRoot, 0.02f, 0.95f, 90f, 0.32f)
            .Bone("helmet", "head", 0.02f, 1.2f, 90f)
            .Bone("plate", RagdollRoot, 0.02f, 0.7f, 90f)
            .Bone("legB", RagdollRoot, -0.13f, 0.45f, -92f, 0.4f)
            .Bone("legF", RagdollRoot, 0.13f, 0.45f, -88f, 0.4f)
            .Bone("armB", RagdollRoot, -0.24f, 0.86f, -112f, 0.33f)
            .Bone("armF", RagdollRoot, 0.24f, 0.86f, -60f, 0.33f)
            .Bone("blade", "armF", 0.405f, 0.574f, 55f, 0.6f)
            .Bone(ShieldBone, RagdollRoot, 0.3f, 0.68f);
        // The order is the layering, from the far leg to the near fist, which closes over the grip
        // of the blade. "plate" and "helmet" get empty drawings here: that reserves their place in
        // the order, the plate over the body and the helmet over the head, for the protected skin
        // to fill.
        rig.Along("legB", "legB", a => Leg(a, Pants.WithAlpha(1f), back: true))
            .Along("armB", "armB", a => a.Limb(0.31f, 0.17f, ClothBack).Circle(0.35f, 0f, 0.09f, Paint.Outlined(SkinTone.Dark, Ink.Line, Ink.Outline)))
            .Part("body", RagdollRoot, a => a
                .ShadedBox(0f, 0.69f, 0.68f, 0.62f, 0.25f, Cloth)
                .Polygon(Paint.Outlined(SkinTone.Base, Ink.Line, Ink.Detail), (0.02f, 0.98f), (0.2f, 0.98f), (0.1f, 0.8f))
                .Rect(0f, 0.52f, 0.69f, 0.1f, Paint.Outlined(Sash, Ink.Line, Ink.Detail))
                .Polygon(Paint.Outlined(Sash, Ink.Line, Ink.Detail), (-0.28f, 0.52f), (-0.4f, 0.36f), (-0.3f, 0.34f), (-0.22f, 0.48f)))
            .Part("plate", "plate", _ => { })
            .Along("legF", "legF", a => Leg(a, Pants, back: false))
            .Part("head", "head", a => a
                .ShadedCircle(0.02f, 1.12f, 0.24f, SkinTone)
                .Polygon(Paint.Solid(Hair), (-0.21f, 1.02f), (-0.22f, 1.2f), (-0.05f, 1.2f), (-0.08f, 1.05f))
                .Circle(0.25f, 1.1f, 0.04f, Paint.Outlined(SkinTone.Dark, Ink.Line, Ink.Detail))
                .Circle(0.15f, 1.14f, 0.032f, Paint.Solid(Ink.Line))
                .Line(0.04f, Ink.Line, (0.07f, 1.22f), (0.22f, 1.18f))
                .Polygon(Paint.Solid(Hair), (0.06f, 1.03f), (0.27f, 1.05f), (0.28f, 1.0f), (0.1f, 0.99f)))
            .Part("hat", "head", StrawHat)
            .Part("helmet", "helmet", _ => { })
            .Along("armF", "armF", a => a.Limb(0.31f, 0.17f, Cloth))
            .Along("blade", "blade", Blade)
            .Along("fist", "armF", a => a.Circle(0.35f, 0f, 0.09f, Paint.Outlined(SkinTone.Base, Ink.Line, Ink.Outline)));
        // The empty "hat" is needed because a skin falls back on the default drawing where it
        // names none; without it the straw hat would show together with the helmet.
        rig.Skin(PlainSkin)
            .SkinPart(ProtectedSkin, "hat", "hat", _ => { })
            .SkinPart(ProtectedSkin, "helmet", "helmet", Helmet)
            .SkinPart(ProtectedSkin, "plate", "plate", ChestPlate);
        // Offsets follow the axes of the parent bone. "hip" hangs from the upright "root", so it
        // bobs along y, but "head" and "body" point up, so for the helmet and the plate x is
        // height: (0.5, 0.35) sends the helmet up and back, and -0.35 drops the plate. In "Run"
        // the legs swing against each other between 32 and -32 degrees, the hip rises twice per
        // cycle, once for each step, and the single body key of -6 holds a forward lean.
        rig.Animation("Idle", 1.4f, a => a
                .Translate("hip", k => k.At(0f, 0f, 0f, KeyCurve.EaseInOut).At(0.7f, 0f, -0.03f, KeyCurve.EaseInOut).At(1.4f, 0f, 0f))
                .Rotate("head", k => k.At(0f, 0f, KeyCurve.EaseInOut).At(0.7f, 4f, KeyCurve.EaseInOut).At(1.4f, 0f))
                .Rotate("armF", k => k.At(0f, 0f, KeyCurve.EaseInOut).At(0.7f, 8f, KeyCurve.EaseInOut).At(1.4f, 0f))
                .Rotate("armB", k => k.At(0f, 0f, KeyCurve.EaseInOut).At(0.7f, -6f, KeyCurve.EaseInOut).At(1.4f, 0f)))
            .Animation("Run", 0.6f, a => a
                .Rotate("legF", k => k.At(0f, 32f, KeyCurve.EaseInOut).At(0.3f, -32f, KeyCurve.EaseInOut).At(0.6f, 32f))
                .Rotate("legB", k => k.At(0f, -32f, KeyCurve.EaseInOut).At(0.3f, 32f, KeyCurve.EaseInOut).At(0.6f, -32f))
                .Rotate("armF", k => k.At(0f, -18f).At(0.3f, 18f).At(0.6f, -18f))
                .Rotate("armB", k => k.At(0f, 22f).At(0.3f, -22f).At(0.6f, 22f))
                .Rotate(RagdollRoot, k => k.At(0f, -6f))
                .Translate("hip", k => k.At(0f, 0f, 0f).At(0.15f, 0f, 0.06f).At(0.3f, 0f, 0f).At(0.45f, 0f, 0.06f).At(0.6f, 0f, 0f)))
            // A taunt: blade raised and shaken, a little hop.
            .Animation("Win", 1f, a => a
                .Rotate("armF", k => k.At(0f, 0f, KeyCurve.EaseOut).At(0.2f, 150f).At(0.35f, 125f).At(0.5f, 150f).At(0.65f, 125f).At(0.8f, 150f, KeyCurve.EaseIn).At(1f, 0f))
                .Rotate("head", k => k.At(0f, 0f).At(0.2f, 12f).At(0.8f, 12f).At(1f, 0f))
                .Translate("hip", k => k.At(0f, 0f, 0f).At(0.25f, 0f, 0.18f, KeyCurve.EaseIn).At(0.45f, 0f, 0f).At(0.65f, 0f, 0.18f, KeyCurve.EaseIn).At(0.85f, 0f, 0f)))
            // A red flash as the hit lands, the ragdoll takes over the bones, and the body fades before removal.
            .Animation("Dead", StandingDeadSeconds, a => Flinch(a, ["body", "head", "armF", "armB", "legF", "legB", "hat"], StandingDeadSeconds, fade: true))
            // The helmet flies off up and back, the plate drops, the head shakes.
            .Animation("mat khien", 0.6f, a => a
                .Translate("helmet", k => k.At(0f, 0f, 0f, KeyCurve.EaseOut).At(0.6f, 0.5f, 0.35f))
                .Rotate("helmet", k => k.At(0f, 0f).At(0.6f, 140f))
                .Alpha("helmet", k => k.At(0.3f, 1f).At(0.6f, 0f))
                .Translate("plate", k => k.At(0f, 0f, 0f, KeyCurve.EaseIn).At(0.6f, -0.35f, 0f))
                .Alpha("plate", k => k.At(0.2f, 1f).At(0.6f, 0f))
                .Rotate("head", k => k.At(0f, 0f).At(0.1f, 14f).At(0.2f, -12f).At(0.35f, 8f).At(0.6f, 0f))
                .Color("head", k => k.At(0f, Hurt).At(0.2f, Color.White)));
        return rig.Build();
    }

    public static SkeletonData Flying()
    {
        // "glider" and "hip" both hang from "root", so the glider can tear away without taking the
        // body along; the price is that an animation has to lift both. The arms point up to the
        // bar: the near one starts at (0.16, 0.6) and runs 0.5 along 80 degrees to about (0.25,
        // 1.09), and the bar is drawn at y 1.1. Move the bar and the arm directions have to
        // follow.
        var rig = new Rig("fly-enemy")
            .Bone("glider", "root", 0f, 1.3f)
            .Bone("hip", "root", 0f, 0.32f)
            .Bone(RagdollRoot, "hip", 0f, 0.32f, 90f, 0.32f)
            .Bone("head", RagdollRoot, 0.02f, 0.64f, 90f, 0.3f)
            .Bone("armB", RagdollRoot, -0.16f, 0.6f, 100f, 0.5f)
            .Bone("armF", RagdollRoot, 0.16f, 0.6f, 80f, 0.5f)
            .Bone("legB", RagdollRoot, -0.09f, 0.32f, -100f, 0.34f)
            .Bone("legF", RagdollRoot, 0.09f, 0.32f, -75f, 0.34f);
        // The glider comes first, so the body hangs in front of it, and the near arm comes last,
        // so its fist closes over the bar.
        rig.Part("glider", "glider", Glider)
            .Along("armB", "armB", a => a.Limb(0.48f, 0.14f, ClothBack))
            .Along("legB", "legB", a => Leg(a, Pants, back: true, length: 0.32f))
            .Part("body", RagdollRoot, a => a
                .ShadedBox(0f, 0.47f, 0.5f, 0.42f, 0.18f, Cloth)
                .Rect(0f, 0.34f, 0.5f, 0.08f, Paint.Outlined(Sash, Ink.Line, Ink.Detail)))
            .Along("legF", "legF", a => Leg(a, Pants, back: false, length: 0.32f))
            .Part("head", "head", a => a
                .ShadedCircle(0.02f, 0.84f, 0.22f, SkinTone)
                .Circle(0.14f, 0.86f, 0.03f, Paint.Solid(Ink.Line))
                .Line(0.035f, Ink.Line, (0.07f, 0.93f), (0.21f, 0.9f))
                .Polygon(Paint.Solid(Hair), (0.06f, 0.76f), (0.25f, 0.78f), (0.26f, 0.73f), (0.1f, 0.72f)))
            .Part("hat", "head", a => a
                .ShadedPolygon(Straw, [(-0.32f, 0.94f), (0.36f, 0.94f), (0.02f, 1.1f)], [(-0.2f, 0.97f), (0.2f, 0.97f), (0.02f, 1.06f)])
                .Rect(0.02f, 0.95f, 0.66f, 0.035f, Paint.Solid(Straw.Dark)))
            .Along("armF", "armF", a => a.Limb(0.48f, 0.14f, Cloth).Circle(0.5f, 0f, 0.075f, Paint.Outlined(SkinTone.Base, Ink.Line, Ink.Outline)));
        // "Idle" and "Win" give the glider and the hip the same lift at the same times, 0.1 and
        // 0.15, so the hands stay on the bar. In "Fly" they differ by just 0.01, which gives the
        // hang a little play. Keep the pairs in step when changing either.
        rig.Animation("Fly", 0.8f, a => a
                .Translate("glider", k => k.At(0f, 0f, 0f, KeyCurve.EaseInOut).At(0.4f, 0f, 0.06f, KeyCurve.EaseInOut).At(0.8f, 0f, 0f))
                .Rotate("glider", k => k.At(0f, -3f, KeyCurve.EaseInOut).At(0.4f, 3f, KeyCurve.EaseInOut).At(0.8f, -3f))
                .Translate("hip", k => k.At(0f, 0f, 0f, KeyCurve.EaseInOut).At(0.4f, 0f, 0.05f, KeyCurve.EaseInOut).At(0.8f, 0f, 0f))
                .Rotate("legF", k => k.At(0f, -25f).At(0.4f, 10f).At(0.8f, -25f))
                .Rotate("legB", k => k.At(0f, 15f).At(0.4f, -20f).At(0.8f, 15f)))
            .Animation("Idle", 1.4f, a => a
                .Translate("glider", k => k.At(0f, 0f, 0f, KeyCurve.EaseInOut).At(0.7f, 0f, 0.1f, KeyCurve.EaseInOut).At(1.4f, 0f, 0f))
                .Translate("hip", k => k.At(0f, 0f, 0f, KeyCurve.EaseInOut).At(0.7f, 0f, 0.1f, KeyCurve.EaseInOut).At(1.4f, 0f, 0f))
                .Rotate("glider", k => k.At(0f, -1.5f).At(0.7f, 1.5f).At(1.4f, -1.5f))
                .Rotate("legF", k => k.At(0f, -6f).At(0.7f, 6f).At(1.4f, -6f)))
            // Kicks its legs and laughs.
            .Animation("Win", 0.9f, a => a
                .Rotate("legF", k => k.At(0f, 0f).At(0.15f, 45f).At(0.3f, -10f).At(0.45f, 45f).At(0.6f, -10f).At(0.9f, 0f))
                .Rotate("legB", k => k.At(0f, 0f).At(0.15f, -30f).At(0.3f, 15f).At(0.45f, -30f).At(0.6f, 15f).At(0.9f, 0f))
                .Rotate("head", k => k.At(0f, 0f).At(0.2f, 15f).At(0.4f, 5f).At(0.6f, 15f).At(0.9f, 0f))
                .Translate("glider", k => k.At(0f, 0f, 0f).At(0.45f, 0f, 0.15f).At(0.9f, 0f, 0f))
                .Translate("hip", k => k.At(0f, 0f, 0f).At(0.45f, 0f, 0.15f).At(0.9f, 0f, 0f)))
            // The glider tears away upwards while the body goes limp; a survivor's glider comes back with "Fly".
            .Animation("Dead", 1f, a =>
            {
                // Flashes without a fade, so the body's parts are back to opaque white after 0.25
                // s and a survivor does not stay invisible.
                Flinch(a, ["body", "head", "armF", "armB", "legF", "legB", "hat"], 1f, fade: false);
                // The glider moves in the axes of "root", so (-0.4, 0.8) is backwards and up. It
                // stays opaque until 0.3 s and is gone at 1 s.
                a.Translate("glider", k => k.At(0f, 0f, 0f, KeyCurve.EaseOut).At(1f, -0.4f, 0.8f))
                    .Rotate("glider", k => k.At(0f, 0f).At(1f, 35f))
                    .Alpha("glider", k => k.At(0.3f, 1f).At(1f, 0f));
            });
        return rig.Build();
    }

    /// <summary>A round wooden shield with a steel rim and boss, about 0.64 units across, centred on its origin.</summary>
    public static SkeletonData Shield() => new Rig("enemy-shield")
        .Part("shield", "root", a => a
            .Circle(0f, 0f, 0.33f, Paint.Solid(Steel.Dark))
            .Circle(0f, 0.015f, 0.31f, Paint.Solid(Steel.Base))
            .Circle(0f, 0f, 0.26f, Paint.Outlined(Wood.Dark, Ink.Line, Ink.Detail))
            .Circle(0f, 0.02f, 0.235f, Paint.Solid(Wood.Base))
            .Line(Ink.Detail, Wood.Dark, (-0.22f, 0.09f), (0.22f, 0.09f))
            .Line(Ink.Detail, Wood.Dark, (-0.22f, -0.09f), (0.22f, -0.09f))
            .Line(0.03f, Steel.Light, (-0.2f, 0.24f), (0.05f, 0.31f))
            .ShadedCircle(0f, 0f, 0.08f, Steel, Ink.Detail)
            .Circle(0f, 0.27f, 0.025f, Paint.Solid(Ink.Line))
            .Circle(0f, -0.27f, 0.025f, Paint.Solid(Ink.Line))
            .Circle(0.27f, 0f, 0.025f, Paint.Solid(Ink.Line))
            .Circle(-0.27f, 0f, 0.025f, Paint.Solid(Ink.Line))
            .Circle(0f, 0f, 0.33f, Paint.Stroke(Ink.Line, Ink.Outline)))
        .Build();

    /// <summary>A red flash on every part; with <paramref name="fade"/> the parts also fade out over the last 0.6 s.</summary>
    private static void Flinch(AnimationBuilder a, string[] slots, float duration, bool fade)
    {
        // The names are slots, not bones, and must exist in the skeleton being built.
        foreach (var slot in slots)
            a.Color(slot, k =>
            {
                k.At(0f, Hurt).At(0.25f, Color.White);
                // The white key at duration - 0.6 holds the part opaque until then; without it the
                // fade would start right after the flash, at 0.25 s. With 2.8 s the fade runs from
                // 2.2 s to 2.8 s. Times must rise from key to key, so a fading call needs a
                // duration above 0.85 s.
                if (fade) k.At(duration - 0.6f, Color.White).At(duration, Color.White.WithAlpha(0f));
            });
    }

    /// <summary>
    /// Draws along a bone that points down from the hip. Pass a length about 0.02 below the bone's:
    /// 0.38 for the standing bone of 0.4, 0.32 for the flying one of 0.34.
    /// </summary>
    private static void Leg(AttachmentBuilder a, Tone tone, bool back, float length = 0.38f)
    {
        // The far leg is shaded one step down: the tone's dark shade leads, its base comes second,
        // and the dark shade scaled by 0.8 comes last. That keeps the two legs apart when they
        // cross in "Run".
        var t = back ? new Tone(tone.Dark, tone.Base, tone.Dark.Scaled(0.8f)) : tone;
        // The limb stops 0.08 short and the boot, centred on the full length, covers its end: at
        // 0.38 the limb is 0.3 long and the boot spans 0.33 to 0.43. The shift of 0.08 to positive
        // y pushes the toe towards the figure's front.
        a.Limb(length - 0.08f, 0.2f, t)
            .RoundedRect(length, 0.08f, 0.1f, 0.3f, 0.05f, Paint.Outlined(Color.FromHex("#3A2A1C"), Ink.Line, Ink.Outline));
    }

    /// <summary>
    /// Drawn in the figure's coordinates for the standing head, so the flyer, whose head sits
    /// lower, has a hat of its own. The dark brim covers the lower edge of the cone's outline,
    /// which is why the last line draws that edge again.
    /// </summary>
    private static void StrawHat(AttachmentBuilder a) => a
        .ShadedPolygon(Straw, [(-0.52f, 1.22f), (0.56f, 1.22f), (0.04f, 1.5f)], [(-0.3f, 1.26f), (0.3f, 1.26f), (0.04f, 1.44f)])
        .Line(Ink.Detail, Straw.Dark, (-0.2f, 1.23f), (0.04f, 1.47f))
        .Line(Ink.Detail, Straw.Dark, (0.28f, 1.23f), (0.04f, 1.47f))
        .Rect(0.02f, 1.225f, 1.02f, 0.04f, Paint.Solid(Straw.Dark))
        .Line(Ink.Outline, Ink.Line, (-0.52f, 1.22f), (0.56f, 1.22f));

    /// <summary>
    /// The dome is a half circle of radius 0.28 round (0.02, 1.14), a little larger than the head's
    /// 0.24, so it covers the top of the head. The brim hides the flat lower edge, and the spike
    /// starts at 1.41, just under the dome's top at 1.42, so no gap shows.
    /// </summary>
    private static void Helmet(AttachmentBuilder a) => a
        .ShadedPolygon(Steel, [.. ShadedShapes.Arc(0.02f, 1.14f, 0.28f, 0f, 180f, 12)], [.. ShadedShapes.Arc(0.0f, 1.2f, 0.17f, 40f, 150f, 6)])
        .ShadedBox(0.02f, 1.15f, 0.64f, 0.08f, 0.03f, Steel)
        .Polygon(Paint.Outlined(Color.FromHex("#E8B54A"), Ink.Line, Ink.Detail), (-0.06f, 1.41f), (0.02f, 1.6f), (0.1f, 1.41f))
        .Circle(-0.18f, 1.15f, 0.02f, Paint.Solid(Ink.Line))
        .Circle(0.22f, 1.15f, 0.02f, Paint.Solid(Ink.Line));

    /// <summary>
    /// Smaller than the body, 0.56 by 0.4 against 0.68 by 0.62, so a border of cloth stays visible
    /// round the steel.
    /// </summary>
    private static void ChestPlate(AttachmentBuilder a) => a
        .ShadedBox(0.03f, 0.72f, 0.56f, 0.4f, 0.1f, Steel)
        .Line(Ink.Detail, Steel.Dark, (-0.22f, 0.7f), (0.28f, 0.7f))
        .Line(Ink.Detail, Steel.Dark, (-0.22f, 0.6f), (0.28f, 0.6f))
        .Circle(-0.18f, 0.86f, 0.025f, Paint.Solid(Ink.Line))
        .Circle(0.24f, 0.86f, 0.025f, Paint.Solid(Ink.Line));

    /// <summary>
    /// Drawn along the blade's bone, which starts where the arm ends: the grip spans -0.13 to 0.09
    /// and so passes through the fist. The edge bends towards positive y and the tip at 0.68
    /// reaches past the bone's 0.6.
    /// </summary>
    private static void Blade(AttachmentBuilder a) => a
        .RoundedRect(-0.02f, 0f, 0.22f, 0.08f, 0.03f, Paint.Outlined(Wood.Dark, Ink.Line, Ink.Detail))
        .Rect(0.1f, 0f, 0.05f, 0.18f, Paint.Outlined(Color.FromHex("#E8B54A"), Ink.Line, Ink.Detail))
        .ShadedPolygon(Steel,
            [(0.12f, 0.045f), (0.35f, 0.085f), (0.55f, 0.15f), (0.68f, 0.2f), (0.62f, 0.1f), (0.45f, 0.02f), (0.25f, -0.03f), (0.12f, -0.045f)],
            [(0.14f, 0.03f), (0.35f, 0.065f), (0.55f, 0.125f), (0.6f, 0.14f), (0.45f, 0.06f), (0.14f, 0.005f)]);

    /// <summary>
    /// Drawn in the figure's coordinates, mirrored about x 0. The struts come first so that the
    /// paper covers their upper ends. Patches and bamboo are painted over the wing's edge, so its
    /// outline is stroked once more after them, and the bar comes last, at the height the arms
    /// reach for.
    /// </summary>
    private static void Glider(AttachmentBuilder a) => a
        .Line(0.03f, Ink.Line, (-0.28f, 1.1f), (-0.7f, 1.28f))
        .Line(0.03f, Ink.Line, (0.28f, 1.1f), (0.7f, 1.28f))
        .ShadedPolygon(Paper, [(-1f, 1.22f), (0f, 1.62f), (1f, 1.22f), (0f, 1.32f)], [(-0.7f, 1.3f), (0f, 1.56f), (0.7f, 1.3f), (0f, 1.4f)])
        .Polygon(Paint.Solid(Kite.Base), (-0.55f, 1.29f), (-0.2f, 1.48f), (-0.1f, 1.36f))
        .Polygon(Paint.Solid(Kite.Base), (0.55f, 1.29f), (0.2f, 1.48f), (0.1f, 1.36f))
        .Circle(0f, 1.44f, 0.08f, Paint.Outlined(Kite.Base, Ink.Line, Ink.Detail))
        .Line(0.035f, Bamboo, (-0.98f, 1.23f), (0f, 1.6f), (0.98f, 1.23f))
        .Line(0.035f, Bamboo, (0f, 1.33f), (0f, 1.6f))
        .Polygon(Paint.Stroke(Ink.Line, Ink.Outline), (-1f, 1.22f), (0f, 1.62f), (1f, 1.22f), (0f, 1.32f))
        .RoundedRect(0f, 1.1f, 0.62f, 0.05f, 0.025f, Paint.Outlined(Bamboo, Ink.Line, Ink.Detail));
}
