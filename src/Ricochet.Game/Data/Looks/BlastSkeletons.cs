/*
 * Builds weapon and explosion visuals out of coded shapes and hands them back as skeleton data or
 * particle settings for the caller to attach and play. Rigid pieces pass one drawing callback to
 * PropSkeletons.Single, while pieces that move chain a SkeletonBuilder through bones, slots,
 * attachments and timed keys before Build. Sizes arrive as arguments where a piece must match
 * something in play, but outline widths stay fixed. The dynamite is the exception to building on
 * request: it is a static field, created once from the colours declared above it.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// The cannon (wooden carriage, black barrel pointing along +x, muzzle flash "fire"), the cannon ball, the
/// dynamite stick ("blowup") and the blasts: a bright ring that swells and fades within the blast's life.
/// </summary>
public static class BlastSkeletons
{
    /// <summary>
    /// Static fields initialise in textual order, so this and the other colours the dynamite uses
    /// must stay above that field; moved below it, they would still hold their default value when
    /// the stick is built.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#1B1A22");
    private static readonly Color Wood = Color.FromHex("#8A5529");
    /// <summary>
    /// Shared by the barrel and the ball, so a change here recolours both.
    /// </summary>
    private static readonly Color Iron = Color.FromHex("#2B2E35");
    private static readonly Color IronLight = Color.FromHex("#5A606B");
    /// <summary>
    /// Opaque here; the blast ring lowers it to 0.75 alpha itself, while the muzzle flash and the
    /// fuse spark use it at full strength.
    /// </summary>
    private static readonly Color Fire = Color.FromHex("#FFB23E");
    private static readonly Color Core = Color.FromHex("#FFF3C4");
    private static readonly Color Stick = Color.FromHex("#D8352A");

    /// <summary>
    /// The body is centred on the origin and the wheels sit on its bottom edge, so the carriage
    /// reaches below its nominal height. With width 1 and height 0.5, the wheels centre on (±0.28,
    /// -0.25) with radius 0.19, putting their lowest point at -0.44 before the outline. The hubs
    /// keep a 0.05 radius at every size.
    /// </summary>
    public static SkeletonData CanonCarriage(float width, float height) => PropSkeletons.Single("canon-carriage", a => a
        .RoundedRect(0f, 0f, width, height, 0.1f, Paint.Outlined(Wood, Ink, 0.04f))
        .Circle(-width * 0.28f, -height * 0.5f, height * 0.38f, Paint.Outlined(Wood, Ink, 0.04f))
        .Circle(width * 0.28f, -height * 0.5f, height * 0.38f, Paint.Outlined(Wood, Ink, 0.04f))
        .Circle(-width * 0.28f, -height * 0.5f, 0.05f, Paint.Solid(Ink))
        .Circle(width * 0.28f, -height * 0.5f, 0.05f, Paint.Solid(Ink)));

    /// <summary>
    /// The round breech is centred on the origin, so turning the bone swings the barrel about its
    /// breech. Length runs from there to the muzzle: at length 1 the tube narrows from 0.24 to 0.17
    /// either side of the axis, the muzzle band spans 0.89 to 1.01, and the highlight runs from 0.1
    /// to 0.8. Keep length above 0.3, or the highlight's end falls behind its start.
    /// </summary>
    public static SkeletonData CanonBarrel(float length) => PropSkeletons.Single("canon-barrel", a => a
        .Circle(0f, 0f, 0.26f, Paint.Outlined(Iron, Ink, 0.04f))
        .Polygon(Paint.Outlined(Iron, Ink, 0.04f), (0f, 0.24f), (length, 0.17f), (length, -0.17f), (0f, -0.24f))
        .Rect(length - 0.05f, 0f, 0.12f, 0.4f, Paint.Outlined(IronLight, Ink, 0.03f))
        .Line(0.04f, IronLight, (0.1f, 0.12f), (length - 0.2f, 0.09f)));

    /// <summary>Invisible at rest; "fire" flashes a cone at the muzzle.</summary>
    public static SkeletonData MuzzleFlash() => new SkeletonBuilder("canon-fire")
        .Bone("root")
        .Slot("flash", "root", "flash", Color.White.WithAlpha(0f))
        .Attach("flash", "flash", a => a
            .Polygon(Paint.Solid(Fire), (0f, 0.2f), (0.6f, 0.35f), (0.45f, 0f), (0.6f, -0.35f), (0f, -0.2f))
            .Circle(0.1f, 0f, 0.16f, Paint.Solid(Core)))
        .Animation("fire", 0.25f, a => a
            .Alpha("flash", k => k.At(0f, 1f).At(0.25f, 0f))
            .Scale("root", k => k.At(0f, 0.6f, 0.6f).At(0.1f, 1.2f, 1.2f).At(0.25f, 1f, 1f)))
        .Build();

    /// <summary>
    /// The highlight scales with the ball and stays inside its edge: at radius 0.5 it sits at
    /// (-0.15, 0.175) with radius 0.11. It is part of the drawing, so it turns if the ball's object
    /// turns.
    /// </summary>
    public static SkeletonData CanonBall(float radius) => PropSkeletons.Single("canon-ball", a => a
        .Circle(0f, 0f, radius, Paint.Outlined(Iron, Ink, 0.04f))
        .Circle(-radius * 0.3f, radius * 0.35f, radius * 0.22f, Paint.Solid(Color.White.WithAlpha(0.7f))));

    /// <summary>A red stick with a fuse spark; "blowup" flashes it away. Built once: every thrown stick shares it.</summary>
    public static readonly SkeletonData Dynamite = new SkeletonBuilder("dynamite")
        .Bone("root")
        .Bone("spark", "root", x: 0.22f, y: 0.24f)
        .Slot("stick", "root", "stick")
        .Slot("spark", "spark", "spark")
        .Attach("stick", "stick", a => a
            .RoundedRect(0f, 0f, 0.2f, 0.5f, 0.06f, Paint.Outlined(Stick, Ink, 0.04f))
            .Rect(0f, 0.1f, 0.2f, 0.06f, Paint.Solid(Ink.WithAlpha(0.6f)))
            .Line(0.03f, Ink, (0f, 0.25f), (0.12f, 0.34f), (0.2f, 0.26f)))
        .Attach("spark", "spark", a => a.Circle(0f, 0f, 0.07f, Paint.Solid(Fire)).Circle(0f, 0f, 0.035f, Paint.Solid(Core)))
        .Animation("fuse", 0.3f, a => a.Scale("spark", k => k.At(0f, 1f, 1f).At(0.15f, 1.5f, 1.5f).At(0.3f, 1f, 1f)))
        .Animation("blowup", 0.5f, a => a
            .Alpha("stick", k => k.At(0f, 1f).At(0.1f, 0f))
            .Alpha("spark", k => k.At(0f, 1f).At(0.5f, 0f))
            .Scale("spark", k => k.At(0f, 2f, 2f).At(0.2f, 8f, 8f).At(0.5f, 10f, 10f)))
        .Build();

    /// <summary>The smoke a flying cannon ball leaves behind it.</summary>
    public static ParticleEffect SmokeTrail() => new()
    {
        BurstCount = 0, EmissionRate = 40f, Looping = true, Lifetime = 0.35f, Speed = 0.3f, Gravity = 0.6f,
        StartSize = 0.13f, EndSize = 0.03f, StartColor = Color.FromHex("#9A9AA0").WithAlpha(0.6f), EndColor = Color.FromHex("#9A9AA0").WithAlpha(0f),
        SortingLayer = LookPalette.ProjectileLayer, OrderInLayer = -1,
    };

    /// <summary>Embers thrown out by a blast.</summary>
    public static ParticleEffect Embers(float reach) => new()
    {
        BurstCount = 18, Duration = 0.1f, Lifetime = 0.3f, Speed = reach * 3f, SpeedSpread = 0.4f, Gravity = -4f,
        StartSize = 0.09f, EndSize = 0.02f, StartColor = Color.FromHex("#FFD27A"), EndColor = Color.FromHex("#C0392B").WithAlpha(0f),
        SortingLayer = LookPalette.ProjectileLayer, OrderInLayer = 41,
    };

    /// <summary>A ring of <paramref name="radius"/> that swells from half size and fades over <paramref name="seconds"/>.</summary>
    public static SkeletonData Blast(string name, float radius, float seconds, string? animation = null) => new SkeletonBuilder(name)
        .Bone("root")
        .Slot("fire", "root", "fire")
        .Slot("core", "root", "core")
        .Attach("fire", "fire", a => a.Circle(0f, 0f, radius, Paint.Outlined(Fire.WithAlpha(0.75f), Color.FromHex("#C0392B"), 0.08f)))
        .Attach("core", "core", a => a.Circle(0f, 0f, radius * 0.55f, Paint.Solid(Core.WithAlpha(0.9f))))
        .Animation(animation ?? "boom", seconds, a => a
            .Scale("root", k => k.At(0f, 0.5f, 0.5f).At(seconds * 0.5f, 1f, 1f).At(seconds, 1.08f, 1.08f))
            .Alpha("fire", k => k.At(0f, 1f).At(seconds * 0.6f, 0.9f).At(seconds, 0f))
            .Alpha("core", k => k.At(0f, 1f).At(seconds * 0.5f, 0f)))
        .Build();
}
