/*
 * Builds the two bandits and the shield straight on SkeletonBuilder, one chain of calls per
 * skeleton: bones, slots, drawings, then skins where there are any, animations, and Build. Bones
 * are placed relative to their parent and drawings use the axes of their bone. The body points up,
 * so on body and head x means height and negative y means the front, which is why the eyes sit at
 * negative y. Names link the steps: a drawing goes to a slot, a slot to a bone, and keys address
 * either.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// The bandits: a standing one (about 1.5 units tall, feet on its origin, facing right) with a straw hat and a
/// curved blade, the protected look (helmet and chest plate) in the skin "co khien" and the plain look in
/// "khong khien"; a flying one under a paper glider; and the round shield that rides the "shield" bone.
/// Bones have lengths, so their ragdolls are capsules.
/// </summary>
public static class EnemySkeletons
{
    /// <summary>
    /// Adds drawings to the slots "plate" and "helmet", which are empty by default.
    /// </summary>
    public const string ProtectedSkin = "co khien";
    /// <summary>
    /// Registered without drawings of its own, so it shows the defaults: the straw hat and no
    /// armour.
    /// </summary>
    public const string PlainSkin = "khong khien";
    /// <summary>
    /// A bone of the standing bandit without slot or keys. Its offset (0.3, -0.32) from the body
    /// puts it 0.65 above the ground and 0.32 to the front.
    /// </summary>
    public const string ShieldBone = "shield";
    /// <summary>
    /// Both bandits create this bone under the literal "body", so a new value here must be repeated
    /// in both chains. The other limbs are its children.
    /// </summary>
    public const string RagdollRoot = "body";

    private static readonly Color Ink = Color.FromHex("#1B1A22");
    private static readonly Color Cloth = Color.FromHex("#9C3B27");
    private static readonly Color Pants = Color.FromHex("#5A2E22");
    private static readonly Color Skin = Color.FromHex("#E3B089");
    private static readonly Color Straw = Color.FromHex("#E0C068");
    private static readonly Color Steel = Color.FromHex("#AEB8C4");
    private static readonly Color Wood = Color.FromHex("#A8703A");
    private static readonly Color Paper = Color.FromHex("#F4EBD0");
    private static readonly Color Kite = Color.FromHex("#D9483B");

    /// <summary>
    /// Angles add up along the chain: the body stands at 90 degrees, so the arm's -110 points it
    /// forward and slightly down at -20, and a leg's 180 points it straight down. The body starts
    /// at 0.35 and the legs are 0.35 long, which puts the feet on the origin; change one and the
    /// other must follow. The head starts at 0.6, the body's full length. "Idle" and "Run" end on
    /// their first values and can repeat, while "Dead" stops with head and arm turned, and "mat
    /// khien" leaves helmet and plate at alpha 0.
    /// </summary>
    public static SkeletonData Standing() => new SkeletonBuilder("stand-enemy")
        .Bone("root")
        .Bone("body", "root", y: 0.35f, rotation: 90f, length: 0.6f)
        .Bone("head", "body", x: 0.6f, length: 0.3f)
        .Bone("arm", "body", x: 0.5f, rotation: -110f, length: 0.36f)
        .Bone("legL", "body", y: 0.12f, rotation: 180f, length: 0.35f)
        .Bone("legR", "body", y: -0.12f, rotation: 180f, length: 0.35f)
        .Bone(ShieldBone, "body", x: 0.3f, y: -0.32f)
        .Slot("legL", "legL", "leg")
        .Slot("legR", "legR", "leg")
        .Slot("body", "body", "body")
        .Slot("plate", "body", "plate")
        .Slot("arm", "arm", "arm")
        .Slot("head", "head", "head")
        .Slot("hat", "head", "hat")
        .Slot("helmet", "head", "helmet")
        .Attach("legL", "leg", Leg)
        .Attach("legR", "leg", Leg)
        .Attach("body", "body", a => a.RoundedRect(0.3f, 0f, 0.68f, 0.52f, 0.16f, Paint.Outlined(Cloth, Ink, 0.04f)))
        .Attach("arm", "arm", a => a
            .Polygon(Paint.Outlined(Steel, Ink, 0.03f), (0.3f, 0.05f), (0.8f, 0.16f), (0.98f, 0.02f), (0.3f, -0.05f))
            .RoundedRect(0.17f, 0f, 0.36f, 0.14f, 0.06f, Paint.Outlined(Skin, Ink, 0.03f)))
        .Attach("head", "head", a => a
            .Circle(0.18f, 0f, 0.22f, Paint.Outlined(Skin, Ink, 0.04f))
            .Circle(0.2f, -0.11f, 0.035f, Paint.Solid(Ink))
            .Line(0.035f, Ink, (0.29f, -0.02f), (0.26f, -0.17f)))
        .Attach("hat", "hat", a => a.Polygon(Paint.Outlined(Straw, Ink, 0.04f), (0.3f, 0.44f), (0.3f, -0.44f), (0.58f, 0f)))
        .Skin(PlainSkin, _ => { })
        .Skin(ProtectedSkin, s => s
            .Attach("plate", "plate", a => a
                .RoundedRect(0.34f, 0f, 0.46f, 0.58f, 0.08f, Paint.Outlined(Steel, Ink, 0.04f))
                .Line(0.03f, Ink, (0.34f, 0.2f), (0.34f, -0.2f)))
            .Attach("helmet", "helmet", a => a
                .RoundedRect(0.36f, 0f, 0.2f, 0.52f, 0.08f, Paint.Outlined(Steel, Ink, 0.04f))
                .Polygon(Paint.Outlined(Steel, Ink, 0.03f), (0.45f, 0.06f), (0.45f, -0.06f), (0.64f, 0f))))
        .Animation("Idle", 1.2f, a => a
            .Rotate("body", k => k.At(0f, 0f).At(0.6f, 3f).At(1.2f, 0f))
            .Rotate("head", k => k.At(0f, 0f).At(0.6f, -4f).At(1.2f, 0f)))
        .Animation("Run", 0.5f, a => a
            .Rotate("legL", k => k.At(0f, 28f).At(0.25f, -28f).At(0.5f, 28f))
            .Rotate("legR", k => k.At(0f, -28f).At(0.25f, 28f).At(0.5f, -28f))
            .Rotate("arm", k => k.At(0f, -10f).At(0.25f, 10f).At(0.5f, -10f))
            .Translate("body", k => k.At(0f, 0f, 0f).At(0.125f, 0f, 0.04f).At(0.25f, 0f, 0f).At(0.375f, 0f, 0.04f).At(0.5f, 0f, 0f)))
        .Animation("Win", 1f, a => a
            .Rotate("arm", k => k.At(0f, 0f).At(0.2f, 150f).At(0.5f, 120f).At(0.8f, 150f).At(1f, 0f))
            .Translate("root", k => k.At(0f, 0f, 0f).At(0.25f, 0f, 0.22f).At(0.5f, 0f, 0f).At(0.75f, 0f, 0.22f).At(1f, 0f, 0f)))
        .Animation("Dead", 0.6f, a => a
            .Rotate("head", k => k.At(0f, 0f).At(0.3f, 25f))
            .Rotate("arm", k => k.At(0f, 0f).At(0.3f, 40f)))
        .Animation("mat khien", 0.5f, a => a
            .Alpha("helmet", k => k.At(0f, 1f).At(0.5f, 0f))
            .Alpha("plate", k => k.At(0f, 1f).At(0.5f, 0f))
            .Rotate("head", k => k.At(0f, 0f).At(0.1f, 12f).At(0.2f, -12f).At(0.3f, 8f).At(0.5f, 0f)))
        .Build();

    /// <summary>
    /// Glider and body are both children of "root", so the animations lift them together with one
    /// key track on "root" and rock the glider alone. The arm's -20 on the upright body makes 70
    /// degrees, so it reaches up towards the wing, and the legs' 160 makes 250, so they trail
    /// behind. Both legs are one bone and one drawing, 0.26 wide. "Dead" dims the glider to 0.4 and
    /// leaves it in place.
    /// </summary>
    public static SkeletonData Flying() => new SkeletonBuilder("fly-enemy")
        .Bone("root")
        .Bone("glider", "root", y: 1.2f)
        .Bone("body", "root", y: 0.15f, rotation: 90f, length: 0.5f)
        .Bone("head", "body", x: 0.5f, length: 0.28f)
        .Bone("arm", "body", x: 0.42f, rotation: -20f, length: 0.55f)
        .Bone("legs", "body", rotation: 160f, length: 0.32f)
        .Slot("glider", "glider", "glider")
        .Slot("legs", "legs", "legs")
        .Slot("body", "body", "body")
        .Slot("arm", "arm", "arm")
        .Slot("head", "head", "head")
        .Slot("hat", "head", "hat")
        .Attach("glider", "glider", a => a
            .Polygon(Paint.Outlined(Paper, Ink, 0.04f), (-0.8f, 0f), (0f, 0.32f), (0.8f, 0f), (0f, -0.12f))
            .Polygon(Paint.Solid(Kite), (-0.4f, 0.03f), (0f, 0.18f), (0.4f, 0.03f), (0f, -0.04f))
            .Line(0.025f, Ink, (0f, -0.12f), (0f, -0.7f)))
        .Attach("legs", "legs", a => a.RoundedRect(0.16f, 0f, 0.34f, 0.26f, 0.08f, Paint.Outlined(Pants, Ink, 0.04f)))
        .Attach("body", "body", a => a.RoundedRect(0.25f, 0f, 0.56f, 0.48f, 0.15f, Paint.Outlined(Cloth, Ink, 0.04f)))
        .Attach("arm", "arm", a => a.RoundedRect(0.26f, 0f, 0.5f, 0.13f, 0.06f, Paint.Outlined(Skin, Ink, 0.03f)))
        .Attach("head", "head", a => a
            .Circle(0.16f, 0f, 0.2f, Paint.Outlined(Skin, Ink, 0.04f))
            .Circle(0.18f, -0.1f, 0.032f, Paint.Solid(Ink)))
        .Attach("hat", "hat", a => a.Polygon(Paint.Outlined(Straw, Ink, 0.04f), (0.27f, 0.38f), (0.27f, -0.38f), (0.5f, 0f)))
        .Animation("Fly", 0.8f, a => a
            .Translate("root", k => k.At(0f, 0f, 0f).At(0.4f, 0f, 0.08f).At(0.8f, 0f, 0f))
            .Rotate("glider", k => k.At(0f, -4f).At(0.4f, 4f).At(0.8f, -4f))
            .Rotate("legs", k => k.At(0f, -8f).At(0.4f, 8f).At(0.8f, -8f)))
        .Animation("Idle", 1.4f, a => a
            .Translate("root", k => k.At(0f, 0f, 0f).At(0.7f, 0f, 0.12f).At(1.4f, 0f, 0f))
            .Rotate("glider", k => k.At(0f, -2f).At(0.7f, 2f).At(1.4f, -2f)))
        .Animation("Win", 0.8f, a => a
            .Rotate("legs", k => k.At(0f, 0f).At(0.2f, -40f).At(0.4f, 0f).At(0.6f, -40f).At(0.8f, 0f))
            .Translate("root", k => k.At(0f, 0f, 0f).At(0.4f, 0f, 0.2f).At(0.8f, 0f, 0f)))
        .Animation("Dead", 0.6f, a => a
            .Rotate("head", k => k.At(0f, 0f).At(0.3f, 30f))
            .Alpha("glider", k => k.At(0f, 1f).At(0.6f, 0.4f)))
        .Build();

    /// <summary>
    /// Centred on "root", so it sits exactly where its carrier bone is. Later circles cover earlier
    /// ones: the wood of radius 0.29 leaves a steel rim 0.07 wide, and the boss hides the middle of
    /// the slanted line.
    /// </summary>
    public static SkeletonData Shield() => new SkeletonBuilder("enemy-shield")
        .Bone("root")
        .Slot("shield", "root", "shield")
        .Attach("shield", "shield", a => a
            .Circle(0f, 0f, 0.36f, Paint.Outlined(Steel, Ink, 0.04f))
            .Circle(0f, 0f, 0.29f, Paint.Outlined(Wood, Ink, 0.03f))
            .Line(0.04f, Ink.WithAlpha(0.5f), (-0.2f, 0.2f), (0.2f, -0.2f))
            .Circle(0f, 0f, 0.07f, Paint.Outlined(Steel, Ink, 0.02f)))
        .Build();

    /// <summary>
    /// Serves both legs of the standing bandit. Centred at 0.18 and 0.38 long, it spans -0.01 to
    /// 0.37 and covers the 0.35 bone with a little to spare at both ends.
    /// </summary>
    private static void Leg(AttachmentBuilder a) => a.RoundedRect(0.18f, 0f, 0.38f, 0.17f, 0.07f, Paint.Outlined(Pants, Ink, 0.03f));
}
