/*
 * Builds two skeletons of the same figure, one for level play and one for dialogs. Both go through
 * Build, which lays out the bones, slots and shapes, adds one skin per garb colour and then hands
 * the builder to LevelAnimations or DialogAnimations. The two results share their geometry and
 * colours and differ in skeleton name, skin names and animations. Nothing is cached here, so each
 * call builds a new skeleton.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// The ninja drawn from simple shapes: a body, a head with a mask band, two feet and a throwing arm, about
/// 1.6 units tall, standing on its origin. The bone "Control_me" is the free aiming bone that level play moves.
/// Skins recolour the garb; the level's and the dialog's characters use different skin names.
/// </summary>
public static class NinjaSkeleton
{
    private static readonly Color Ink = Color.FromHex("#1B1A22");
    private static readonly Color Skin = Color.FromHex("#F1C9A0");
    private static readonly Color Steel = Color.FromHex("#C9D1DA");

    /// <summary>Garb colours of the five characters, in the order basic, ghost, powerful, bomb, golden.</summary>
    private static readonly Color[] Garbs =
    [
        Color.FromHex("#2E3440"), Color.FromHex("#3FA34D"), Color.FromHex("#7B4FC9"), Color.FromHex("#C8382F"), Color.FromHex("#E2B43B"),
    ];

    /// <summary>
    /// Both skin arrays are matched to Garbs by position, so entries must be reordered, added or
    /// removed in all three together.
    /// </summary>
    private static readonly string[] LevelSkins = ["basic", "green", "purple", "red", "golden"];
    private static readonly string[] DialogSkins = ["Skin1", "Skin2", "Skin3", "Skin4", "Skin5"];

    public static SkeletonData Level() => Build("ninja", LevelSkins, dialog: false);

    public static SkeletonData Dialog() => Build("ninja-dialog", DialogSkins, dialog: true);

    private static SkeletonData Build(string name, string[] skins, bool dialog)
    {
        // Child bones are placed relative to their parent, so the head's centre is at 0.55 + 0.62
        // = 1.17. The feet are 0.16 high and centred at 0.08, which puts the soles at y 0. The
        // HEAD_BONE bone hangs from the root and has no slot: it draws nothing, and movement of
        // the body or head leaves it alone. Body, arm and head are filled white so that the skins
        // can colour them.
        var b = new SkeletonBuilder(name)
            .Bone("root")
            .Bone("body", "root", y: 0.55f)
            .Bone("head", "body", y: 0.62f)
            .Bone("arm", "body", x: 0.05f, y: 0.25f)
            .Bone("footL", "root", x: -0.18f, y: 0.08f)
            .Bone("footR", "root", x: 0.18f, y: 0.08f)
            .Bone(Ricochet.Game.Level.GameController.HEAD_BONE, "root", x: 0.8f, y: 0.9f)
            .Slot("footL", "footL", "foot")
            .Slot("footR", "footR", "foot")
            .Slot("body", "body", "body")
            .Slot("arm", "arm", "arm")
            .Slot("head", "head", "head")
            .Slot("mask", "head", "mask")
            .Attach("footL", "foot", a => a.RoundedRect(0f, 0f, 0.26f, 0.16f, 0.06f, Paint.Outlined(Ink, Ink, 0.03f)))
            .Attach("footR", "foot", a => a.RoundedRect(0f, 0f, 0.26f, 0.16f, 0.06f, Paint.Outlined(Ink, Ink, 0.03f)))
            .Attach("body", "body", a => a.RoundedRect(0f, 0f, 0.62f, 0.8f, 0.2f, Paint.Outlined(Color.White, Ink, 0.04f)))
            .Attach("arm", "arm", a => a
                .RoundedRect(0.22f, 0f, 0.44f, 0.16f, 0.08f, Paint.Outlined(Color.White, Ink, 0.03f))
                .Polygon(Paint.Outlined(Steel, Ink, 0.02f), (0.5f, 0.12f), (0.56f, 0.02f), (0.66f, 0f), (0.56f, -0.02f), (0.5f, -0.12f), (0.46f, 0f)))
            .Attach("head", "head", a => a.Circle(0f, 0f, 0.3f, Paint.Outlined(Color.White, Ink, 0.04f)))
            .Attach("mask", "mask", a => a
                .Rect(0.04f, 0.02f, 0.5f, 0.14f, Paint.Solid(Skin))
                .Circle(0.14f, 0.02f, 0.035f, Paint.Solid(Ink))
                .Circle(0.27f, 0.02f, 0.035f, Paint.Solid(Ink)));
        // Index 2, for example, gives "purple" or "Skin3" the colour #7B4FC9. A skin list longer
        // than Garbs would throw here. Feet and mask get no tint, so they look the same in every
        // skin.
        for (int i = 0; i < skins.Length; i++)
        {
            var garb = Garbs[i];
            b.Skin(skins[i], s => s.Tint("body", garb).Tint("arm", garb).Tint("head", garb));
        }
        return dialog ? DialogAnimations(b).Build() : LevelAnimations(b).Build();
    }

    /// <summary>
    /// Translation keys are offsets from the bone's rest place. The head rides on the body, so at
    /// 0.6 s of "idle_normal" it sinks 0.03 and rises 0.02, a net 0.01 down. Both idles end on
    /// their first pose and can repeat without a jump; "win" does not, as its arm starts at 0 and
    /// ends at 90 degrees.
    /// </summary>
    private static SkeletonBuilder LevelAnimations(SkeletonBuilder b) => b
        .Animation("idle_normal", 1.2f, a => a
            .Translate("body", k => k.At(0f, 0f, 0f).At(0.6f, 0f, -0.03f).At(1.2f, 0f, 0f))
            .Translate("head", k => k.At(0f, 0f, 0f).At(0.6f, 0f, 0.02f).At(1.2f, 0f, 0f)))
        .Animation("idle_normal2", 1f, a => a
            .Rotate("head", k => k.At(0f, 0f).At(0.25f, 12f).At(0.75f, -12f).At(1f, 0f)))
        .Animation("attack", 0.3f, a => a
            .Rotate("arm", k => k.At(0f, 80f).At(0.12f, -30f).At(0.3f, 0f))
            .Rotate("body", k => k.At(0f, 8f).At(0.12f, -8f).At(0.3f, 0f)))
        .Animation("win", 0.8f, a => a
            .Translate("root", k => k.At(0f, 0f, 0f).At(0.3f, 0f, 0.5f).At(0.6f, 0f, 0f))
            .Rotate("arm", k => k.At(0f, 0f).At(0.3f, 120f).At(0.8f, 90f)))
        .Animation("lose", 1f, a => a
            .Rotate("head", k => k.At(0f, -20f).At(0.5f, -26f).At(1f, -20f))
            .Rotate("arm", k => k.At(0f, -70f))
            .Translate("body", k => k.At(0f, 0f, -0.07f)));

    /// <summary>
    /// Each track ends on the value it began with, so either animation can repeat smoothly; the
    /// arm's single key in "lose-anim" holds it at -70 throughout.
    /// </summary>
    private static SkeletonBuilder DialogAnimations(SkeletonBuilder b) => b
        .Animation("Win-anim", 0.8f, a => a
            .Translate("root", k => k.At(0f, 0f, 0f).At(0.4f, 0f, 0.3f).At(0.8f, 0f, 0f))
            .Rotate("arm", k => k.At(0f, 90f).At(0.4f, 130f).At(0.8f, 90f)))
        .Animation("lose-anim", 1.2f, a => a
            .Rotate("head", k => k.At(0f, -20f).At(0.6f, -30f).At(1.2f, -20f))
            .Rotate("arm", k => k.At(0f, -70f)));
}
