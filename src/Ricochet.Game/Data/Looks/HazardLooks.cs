using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// Things that shoot and blow up: the cannon (black barrel along +x on a wooden carriage, and its muzzle flash
/// "fire"), the cannon ball with its smoke trail, the dynamite stick with a burning fuse ("blowup"), and the
/// blasts: a white-hot core, a fire star, a shock ring and smoke, all within the blast's life.
/// </summary>
public static class HazardLooks
{
    public const string Fire = "fire";
    public const string BlowUp = "blowup";
    public const string Fuse = "fuse";
    public const string Boom = "boom";

    private static readonly Tone Carriage = Tone.Of("#8A5529");
    private static readonly Tone Iron = Tone.Of("#2B2E35", 1.3f, 0.6f);
    private static readonly Color Brass = Color.FromHex("#E8B54A");
    private static readonly Color Flame = Color.FromHex("#FF9A2E");
    private static readonly Color Heat = Color.FromHex("#FFD35C");
    private static readonly Color Core = Color.FromHex("#FFF6D6");
    private static readonly Color Smoke = Color.FromHex("#6A6470");
    private static readonly Tone Stick = Tone.Of("#D8352A");
    private static readonly Color Paper = Color.FromHex("#F2E2C0");

    public static SkeletonData CanonCarriage(float width, float height) => PropLooks.Single("canon-carriage", a =>
    {
        a.ShadedBox(0f, 0f, width, height, 0.08f, Carriage)
            .Line(Ink.Detail, Carriage.Dark, (-width * 0.4f, 0f), (width * 0.4f, 0f));
        foreach (float x in new[] { -width * 0.3f, width * 0.3f })
            a.ShadedCircle(x, -height * 0.5f, height * 0.42f, Carriage)
                .Line(0.03f, Carriage.Dark, (x - height * 0.3f, -height * 0.5f), (x + height * 0.3f, -height * 0.5f))
                .Line(0.03f, Carriage.Dark, (x, -height * 0.8f), (x, -height * 0.2f))
                .Circle(x, -height * 0.5f, 0.06f, Paint.Outlined(Brass, Ink.Line, Ink.Detail));
    });

    /// <summary>A tapered black barrel from its pivot at the origin to the muzzle at <paramref name="length"/> along +x.</summary>
    public static SkeletonData CanonBarrel(float length) => PropLooks.Single("canon-barrel", a => a
        .ShadedCircle(0f, 0f, 0.27f, Iron)
        .ShadedPolygon(Iron, [(0f, 0.25f), (length, 0.18f), (length, -0.18f), (0f, -0.25f)], [(0.05f, 0.2f), (length - 0.05f, 0.14f), (length - 0.05f, 0.08f), (0.05f, 0.12f)])
        .Rect(length * 0.45f, 0f, 0.07f, 0.44f, Paint.Outlined(Brass, Ink.Line, Ink.Detail))
        .RoundedRect(length - 0.04f, 0f, 0.14f, 0.44f, 0.04f, Paint.Outlined(Iron.Light, Ink.Line, Ink.Outline))
        .Circle(0f, 0f, 0.08f, Paint.Outlined(Brass, Ink.Line, Ink.Detail)));

    /// <summary>Invisible at rest; "fire" bursts a flame cone and a puff at the muzzle (its origin).</summary>
    public static SkeletonData MuzzleFlash() => new Rig("canon-fire")
        .Bone("flame", "root").Bone("puff", "root", 0.5f, 0.1f)
        .Part("puff", "puff", a => a
            .Circle(0.45f, 0.12f, 0.22f, Paint.Solid(Smoke.WithAlpha(0.7f)))
            .Circle(0.7f, 0.02f, 0.16f, Paint.Solid(Smoke.WithAlpha(0.6f))), Color.White.WithAlpha(0f))
        .Part("flame", "flame", a => a
            .Polygon(Paint.Outlined(Flame, Ink.Line, Ink.Detail), (0f, 0.22f), (0.45f, 0.42f), (0.38f, 0.15f), (0.8f, 0f), (0.38f, -0.15f), (0.45f, -0.42f), (0f, -0.22f))
            .Polygon(Paint.Solid(Heat), (0f, 0.14f), (0.3f, 0.22f), (0.52f, 0f), (0.3f, -0.22f), (0f, -0.14f))
            .Circle(0.1f, 0f, 0.13f, Paint.Solid(Core)), Color.White.WithAlpha(0f))
        .Animation(Fire, 0.45f, a => a
            .Alpha("flame", k => k.At(0f, 1f).At(0.12f, 1f).At(0.25f, 0f))
            .Scale("flame", k => k.At(0f, 0.5f, 0.5f, KeyCurve.EaseOut).At(0.1f, 1.2f, 1.2f).At(0.25f, 1f, 1f))
            .Alpha("puff", k => k.At(0.05f, 0f).At(0.12f, 1f).At(0.45f, 0f))
            .Translate("puff", k => k.At(0.05f, 0f, 0f, KeyCurve.EaseOut).At(0.45f, 0.35f, 0.15f))
            .Scale("puff", k => k.At(0.05f, 0.6f, 0.6f).At(0.45f, 1.4f, 1.4f)))
        .Build();

    /// <summary>A black ball with a shine; its smoke trail is <see cref="SmokeTrail"/>, which follows its flight.</summary>
    public static SkeletonData CanonBall(float radius) => PropLooks.Single("canon-ball", a => a
        .ShadedCircle(0f, 0f, radius, Iron)
        .Circle(-radius * 0.35f, radius * 0.38f, radius * 0.16f, Paint.Solid(Color.White.WithAlpha(0.85f))));

    /// <summary>A red stick with a paper band and a fuse; "fuse" makes the spark flicker, "blowup" flashes the stick away.</summary>
    public static SkeletonData Dynamite() => new Rig("dynamite")
        .Bone("stick", "root").Bone("spark", "root", 0.16f, 0.33f).Bone("flash", "root")
        .Part("stick", "stick", a => a
            .ShadedBox(0f, 0f, 0.2f, 0.52f, 0.07f, Stick)
            .Rect(0f, 0.05f, 0.21f, 0.1f, Paint.Outlined(Paper, Ink.Line, Ink.Detail))
            .Line(0.03f, Ink.Line, (0f, 0.26f), (0.06f, 0.33f), (0.16f, 0.33f)))
        .Part("spark", "spark", a => a
            .Polygon(Paint.Solid(Heat), ShadedShapes.Star(0.16f, 0.33f, 6, 0.1f, 0.04f))
            .Circle(0.16f, 0.33f, 0.035f, Paint.Solid(Core)))
        .Part("flash", "flash", a => a
            .Polygon(Paint.Solid(Flame), ShadedShapes.Star(0f, 0f, 8, 0.5f, 0.26f))
            .Circle(0f, 0f, 0.24f, Paint.Solid(Core)), Color.White.WithAlpha(0f))
        .Animation(Fuse, 0.3f, a => a
            .Scale("spark", k => k.At(0f, 1f, 1f).At(0.1f, 1.45f, 1.45f).At(0.2f, 0.85f, 0.85f).At(0.3f, 1f, 1f))
            .Rotate("spark", k => k.At(0f, 0f).At(0.3f, 60f)))
        .Animation(BlowUp, 0.5f, a => a
            .Alpha("stick", k => k.At(0f, 1f).At(0.05f, 0f))
            .Alpha("spark", k => k.At(0f, 0f))
            .Alpha("flash", k => k.At(0f, 1f).At(0.5f, 0f))
            .Scale("flash", k => k.At(0f, 0.5f, 0.5f, KeyCurve.EaseOut).At(0.25f, 2.2f, 2.2f).At(0.5f, 2.6f, 2.6f)))
        .Build();

    /// <summary>
    /// A blast of <paramref name="radius"/> that lives <paramref name="seconds"/>: core and fire star swell and fade,
    /// a shock ring runs out to the radius, smoke puffs rise. The animation is named <paramref name="animation"/>.
    /// </summary>
    public static SkeletonData Blast(string name, float radius, float seconds, string animation = Boom)
    {
        var rig = new Rig(name).Bone("fire", "root").Bone("ring", "root");
        for (int i = 0; i < 4; i++)
        {
            var d = VectorMath.FromAngle(45f + i * 90f) * (radius * 0.45f);
            rig.Bone("smoke" + i, "root", d.X, d.Y);
        }
        for (int i = 0; i < 4; i++)
        {
            var d = VectorMath.FromAngle(45f + i * 90f) * (radius * 0.45f);
            rig.Part("smoke" + i, "smoke" + i, a => a.Circle(d.X, d.Y, radius * 0.3f, Paint.Solid(Smoke.WithAlpha(0.75f))), Color.White.WithAlpha(0f));
        }
        rig.Part("fire", "fire", a => a
                .Polygon(Paint.Outlined(Flame, Ink.Line, Ink.Detail), ShadedShapes.Star(0f, 0f, 9, radius * 0.95f, radius * 0.6f))
                .Polygon(Paint.Solid(Heat), ShadedShapes.Star(0f, 0f, 9, radius * 0.7f, radius * 0.45f, 110f))
                .Circle(0f, 0f, radius * 0.38f, Paint.Solid(Core)))
            .Part("ring", "ring", a => a.Circle(0f, 0f, radius, Paint.Stroke(Core.WithAlpha(0.9f), 0.08f)));
        return rig.Animation(animation, seconds, a =>
        {
            a.Scale("fire", k => k.At(0f, 0.4f, 0.4f, KeyCurve.EaseOut).At(seconds * 0.35f, 1f, 1f).At(seconds, 1.1f, 1.1f))
                .Alpha("fire", k => k.At(0f, 1f).At(seconds * 0.5f, 1f).At(seconds, 0f))
                .Scale("ring", k => k.At(0f, 0.3f, 0.3f, KeyCurve.EaseOut).At(seconds * 0.6f, 1.15f, 1.15f))
                .Alpha("ring", k => k.At(0f, 1f).At(seconds * 0.6f, 0f));
            for (int i = 0; i < 4; i++)
            {
                string slot = "smoke" + i;
                a.Alpha(slot, k => k.At(seconds * 0.2f, 0f).At(seconds * 0.45f, 1f).At(seconds, 0f))
                    .Translate(slot, k => k.At(seconds * 0.2f, 0f, 0f, KeyCurve.EaseOut).At(seconds, 0f, radius * 0.5f))
                    .Scale(slot, k => k.At(seconds * 0.2f, 0.6f, 0.6f).At(seconds, 1.3f, 1.3f));
            }
        }).Build();
    }

    /// <summary>Grey puffs left behind a flying cannon ball.</summary>
    public static ParticleEffect SmokeTrail() => new()
    {
        BurstCount = 0, EmissionRate = 40f, Looping = true, Lifetime = 0.35f, Speed = 0.3f, Gravity = 0.6f,
        StartSize = 0.13f, EndSize = 0.03f, StartColor = Smoke.WithAlpha(0.6f), EndColor = Smoke.WithAlpha(0f),
        SortingLayer = LookLayers.ProjectileLayer, OrderInLayer = -1,
    };

    /// <summary>Embers thrown out by a blast of reach <paramref name="reach"/>.</summary>
    public static ParticleEffect Embers(float reach) => new()
    {
        BurstCount = 18, Duration = 0.1f, Lifetime = 0.3f, Speed = reach * 3f, SpeedSpread = 0.4f, Gravity = -4f,
        StartSize = 0.09f, EndSize = 0.02f, StartColor = Heat, EndColor = Color.FromHex("#C0392B").WithAlpha(0f),
        SortingLayer = LookLayers.ProjectileLayer, OrderInLayer = 41,
    };
}
