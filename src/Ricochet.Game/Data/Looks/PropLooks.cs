/*
 * Builds the skeletons of the level's props from layered shapes, scaled from the size the caller
 * passes. Breakable props go through a Rig with a bone and slot per piece, and their break
 * animation finds those pieces again by name, such as "plank0" or "shard3". Props that are only
 * drawn go through Single, which puts every shape in one part. Within a part, later shapes cover
 * earlier ones, so the order of the drawing calls matters.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// Breakable and heavy props, each centred on its origin and sized by the caller, each with a silhouette of its
/// own: warm planked box with a brace and nails, red crate with hazard bands and a bomb, riveted blue-grey steel
/// box with a bright edge, dark ball with a shine, translucent cyan ice with frost streaks, long planks
/// (steel-capped, or bolted at the middle for the spinning bar) and a grey spiked wheel.
/// </summary>
public static class PropLooks
{
    /// <summary>
    /// Each of these names is given to the animation when its prop is built, so callers should play
    /// it through the constant.
    /// </summary>
    public const string WoodenBoxBreak = "broke";
    public const string IceBreak = "break";
    public const string BombBoxBlowUp = "blowup2";

    /// <summary>
    /// The second number sets how far the light tone moves towards white and the third scales the
    /// dark one: 1.25 means a quarter of the way, 0.7 means 70 percent brightness.
    /// </summary>
    private static readonly Tone Wood = Tone.Of("#C0803F", 1.25f, 0.7f);
    private static readonly Tone WoodDeep = Tone.Of("#9A6230", 1.25f, 0.7f);
    private static readonly Color Nail = Color.FromHex("#3A2A1C");
    private static readonly Tone Crate = Tone.Of("#D23B2E");
    private static readonly Color Hazard = Color.FromHex("#F5C52E");
    /// <summary>
    /// Goes 45 percent of the way to white, against the wood's 25, for a harder glint on edges and
    /// rivets.
    /// </summary>
    private static readonly Tone Steel = Tone.Of("#7F93A8", 1.45f, 0.62f);
    private static readonly Tone BallSteel = Tone.Of("#3A414C", 1.3f, 0.6f);
    /// <summary>
    /// Laid over IceDeep, which is also translucent, so the block's middle is denser than its rim.
    /// </summary>
    private static readonly Color Ice = Color.FromHex("#8FE3F7").WithAlpha(0.72f);
    private static readonly Color IceDeep = Color.FromHex("#4FB7DA").WithAlpha(0.8f);
    private static readonly Color IceEdge = Color.FromHex("#1D5A7A");
    private static readonly Color Frost = Color.FromHex("#F4FDFF");
    private static readonly Color Flash = Color.FromHex("#FFF3C4");
    private static readonly Color Fire = Color.FromHex("#FF9A2E");
    private static readonly Color Smoke = Color.FromHex("#5B5560");

    /// <summary>Three planks in a frame with a diagonal brace; "broke" throws the pieces apart and fades them.</summary>
    public static SkeletonData WoodenBox(float size)
    {
        float s = size / 2f, h = size / 3f;
        var rig = new Rig("wooden-box");
        // The planks stack from the bottom up and fill the box exactly: for size 0.9 their centres
        // are at -0.3, 0 and 0.3. Bone and shape are given the same y, so change both together.
        for (int i = 0; i < 3; i++)
        {
            string name = "plank" + i;
            float y = -s + h * (i + 0.5f);
            var tone = i == 1 ? WoodDeep : Wood;
            rig.Bone(name, "root", 0f, y).Part(name, name, a => a
                .ShadedBox(0f, y, size, h, 0.03f, tone, Ink.Detail)
                .Line(0.015f, tone.Dark, (-s * 0.6f, y + h * 0.12f), (s * 0.1f, y + h * 0.12f)));
        }
        // The corners run round a band from lower left to upper right; listing them in another
        // order could make the polygon cross itself.
        rig.Bone("brace", "root", 0f, 0f).Part("brace", "brace", a => a
            .Polygon(Paint.Outlined(Wood.Light, Ink.Line, Ink.Detail), (-s * 0.8f, -s * 0.62f), (-s * 0.62f, -s * 0.8f), (s * 0.8f, s * 0.62f), (s * 0.62f, s * 0.8f)));
        // The nails belong to the frame part, so they vanish with it when the box breaks.
        rig.Bone("frame", "root").Part("frame", "frame", a =>
        {
            a.RoundedRect(0f, 0f, size, size, 0.05f, Paint.Stroke(Ink.Line, Ink.Outline));
            foreach (var (x, y) in Corners(s * 0.8f)) a.Circle(x, y, 0.035f, Paint.Solid(Nail));
        });
        return rig.Animation(WoodenBoxBreak, 0.6f, a =>
        {
            for (int i = 0; i < 3; i++)
            {
                string name = "plank" + i;
                // The outer planks go left and the middle one right: the end offsets are (-0.35,
                // -0.21), (0.45, 0.14) and (-0.55, 0.49), with turns of -50, 20 and 90 degrees.
                // The distances are fixed and do not grow with the box.
                float dx = (i % 2 == 0 ? -1f : 1f) * (0.35f + 0.1f * i), dy = 0.35f * (i - 0.6f);
                // The rotation lambda reads the loop counter itself, so it gets its own plank's
                // value only if it is run before the loop moves on.
                a.Translate(name, k => k.At(0f, 0f, 0f, KeyCurve.EaseOut).At(0.6f, dx, dy))
                    .Rotate(name, k => k.At(0f, 0f).At(0.6f, (i - 1f) * 70f + 20f))
                    .Alpha(name, k => k.At(0.25f, 1f).At(0.6f, 0f));
            }
            // The frame is gone by 0.08 s, so the outline does not hang in the air while the
            // pieces fly.
            a.Translate("brace", k => k.At(0f, 0f, 0f, KeyCurve.EaseOut).At(0.6f, 0.1f, 0.55f))
                .Rotate("brace", k => k.At(0f, 0f).At(0.6f, -110f))
                .Alpha("brace", k => k.At(0.15f, 1f).At(0.5f, 0f))
                .Alpha("frame", k => k.At(0f, 1f).At(0.08f, 0f));
        }).Build();
    }

    /// <summary>Red crate with hazard bands and a bomb; "blowup2" flashes white, throws a ring and leaves smoke puffs.</summary>
    public static SkeletonData BombBox(float size)
    {
        float s = size / 2f, band = size * 0.17f;
        // Ring, flash and smoke hang from the root, not from the crate, so hiding the crate does
        // not hide them.
        var rig = new Rig("bomb-box").Bone("crate", "root").Bone("ring", "root").Bone("flash", "root");
        for (int i = 0; i < 3; i++) rig.Bone("smoke" + i, "root", (i - 1) * s * 0.5f, 0f);
        rig.Part("crate", "crate", a =>
        {
            a.ShadedBox(0f, 0f, size, size, 0.05f, Crate);
            // The bands stay 0.02 inside the box edge, half the outline's width. For size 1 the
            // upper one is centred at 0.395 and ends at 0.48.
            foreach (float y in new[] { s - band * 0.5f - 0.02f, -s + band * 0.5f + 0.02f }) HazardBand(a, y, size - 0.04f, band);
            // The fuse ends just short of the star's centre, so the star covers its tip. The
            // closing stroke draws the crate's outline again over the bands.
            a.Circle(0f, -0.01f, s * 0.38f, Paint.Outlined(Ink.Line, Ink.Line, Ink.Detail))
                .Circle(-s * 0.12f, s * 0.1f, s * 0.1f, Paint.Solid(Color.White.WithAlpha(0.55f)))
                .RoundedRect(s * 0.22f, s * 0.3f, s * 0.16f, s * 0.12f, 0.02f, Paint.Solid(Ink.Line))
                .Line(0.03f, Color.FromHex("#F2E2C0"), (s * 0.26f, s * 0.36f), (s * 0.4f, s * 0.5f))
                .Polygon(Paint.Solid(Hazard), ShadedShapes.Star(s * 0.43f, s * 0.53f, 5, 0.07f, 0.03f))
                .RoundedRect(0f, 0f, size, size, 0.05f, Paint.Stroke(Ink.Line, Ink.Outline));
        });
        // These slots name no starting attachment, so the smoke stays out of sight until the
        // animation puts it in.
        rig.Slot("smoke0", "smoke0").Slot("smoke1", "smoke1").Slot("smoke2", "smoke2");
        for (int i = 0; i < 3; i++)
        {
            // Must match the x given to the smoke bones above. Being declared inside the loop, it
            // gives each lambda its own value.
            float x = (i - 1) * s * 0.5f;
            rig.Attach("smoke" + i, "smoke", a => a.Circle(x, 0f, s * 0.45f, Paint.Outlined(Smoke.WithAlpha(0.85f), Ink.Line.WithAlpha(0.5f), Ink.Detail)));
        }
        // Ring and flash start with alpha 0, so they are invisible at rest until the animation
        // raises it.
        rig.Part("ring", "ring", a => a.Circle(0f, 0f, s, Paint.Stroke(Fire, 0.1f)), Color.White.WithAlpha(0f))
            .Part("flash", "flash", a => a
                .Polygon(Paint.Solid(Fire), ShadedShapes.Star(0f, 0f, 8, size * 0.95f, size * 0.5f))
                .Circle(0f, 0f, size * 0.45f, Paint.Solid(Flash)), Color.White.WithAlpha(0f));
        return rig.Animation(BombBoxBlowUp, 0.7f, a =>
        {
            // The crate disappears within 0.06 s while the flash is still strong enough to cover
            // the change. The ring grows to 2.6 times its radius, which is 1.3 for a box of size
            // 1.
            a.Alpha("crate", k => k.At(0f, 1f).At(0.06f, 0f))
                .Alpha("flash", k => k.At(0f, 1f).At(0.3f, 0f))
                .Scale("flash", k => k.At(0f, 0.6f, 0.6f, KeyCurve.EaseOut).At(0.3f, 1.5f, 1.5f))
                .Alpha("ring", k => k.At(0f, 1f).At(0.4f, 0f))
                .Scale("ring", k => k.At(0f, 0.5f, 0.5f, KeyCurve.EaseOut).At(0.4f, 2.6f, 2.6f));
            for (int i = 0; i < 3; i++)
            {
                string name = "smoke" + i;
                float dx = (i - 1) * 0.3f;
                // The smoke appears at 0.1 s, then spreads by -0.3, 0 or 0.3 sideways and rises
                // 0.6, 0.7 or 0.8 while it fades.
                a.Attachment(name, k => k.At(0f, null).At(0.1f, "smoke"))
                    .Translate(name, k => k.At(0.1f, 0f, 0f, KeyCurve.EaseOut).At(0.7f, dx, 0.6f + 0.1f * i))
                    .Scale(name, k => k.At(0.1f, 0.5f, 0.5f).At(0.7f, 1.3f, 1.3f))
                    .Alpha(name, k => k.At(0.1f, 1f).At(0.7f, 0f));
            }
        }).Build();
    }

    /// <summary>Blue-grey steel plate in a darker frame, bright top and left edges, a rivet in each corner.</summary>
    public static SkeletonData MetalBox(float size)
    {
        float s = size / 2f;
        return Single("metal-box", a =>
        {
            // The inner plate is slightly raised, so the dark rim is thicker below: for size 1 it
            // shows 0.13 at the bottom and 0.11 on the other sides.
            a.RoundedRect(0f, 0f, size, size, 0.06f, Paint.Solid(Steel.Dark))
                .RoundedRect(0f, 0.01f, size * 0.78f, size * 0.76f, 0.04f, Paint.Outlined(Steel.Base, Steel.Dark.Scaled(0.8f), Ink.Detail))
                .Line(0.05f, Steel.Light, (-s + 0.05f, s - 0.05f), (s - 0.05f, s - 0.05f))
                .Line(0.05f, Steel.Light, (-s + 0.05f, s - 0.05f), (-s + 0.05f, -s + 0.1f))
                .Line(0.03f, Color.White.WithAlpha(0.7f), (-s * 0.6f, s * 0.55f), (-s * 0.1f, s * 0.55f))
                .Line(Ink.Detail, Steel.Dark, (-s * 0.78f, 0f), (s * 0.78f, 0f));
            foreach (var (x, y) in Corners(s * 0.82f)) a.ShadedCircle(x, y, 0.055f, Steel, Ink.Detail);
            // Drawn last so that the bright edge lines cannot cover the outline.
            a.RoundedRect(0f, 0f, size, size, 0.06f, Paint.Stroke(Ink.Line, Ink.Outline));
        });
    }

    /// <summary>
    /// Each smaller circle shifts further to the upper left, where the light seems to come from.
    /// The base circle is offset by 0.1 radius and is 0.9 radius wide from its centre, so it just
    /// touches the rim there and leaves a dark crescent at the lower right.
    /// </summary>
    public static SkeletonData MetalBall(float radius) => Single("metal-ball", a => a
        .Circle(0f, 0f, radius, Paint.Solid(BallSteel.Dark))
        .Circle(-radius * 0.06f, radius * 0.08f, radius * 0.9f, Paint.Solid(BallSteel.Base))
        .Circle(-radius * 0.25f, radius * 0.28f, radius * 0.45f, Paint.Solid(BallSteel.Light.WithAlpha(0.6f)))
        .Circle(-radius * 0.35f, radius * 0.38f, radius * 0.14f, Paint.Solid(Color.White))
        .Circle(0f, 0f, radius, Paint.Stroke(Ink.Line, Ink.Outline)));

    /// <summary>A frosty translucent block with white streaks and a glow; "break" scatters six shards.</summary>
    public static SkeletonData IceCube(float size)
    {
        float s = size / 2f;
        var rig = new Rig("ice-cube");
        rig.Bone("block", "root").Part("block", "block", a => a
            .RoundedRect(0f, 0f, size, size, 0.1f, Paint.Solid(IceDeep))
            .RoundedRect(0f, 0.02f, size * 0.86f, size * 0.84f, 0.08f, Paint.Solid(Ice))
            .Circle(-s * 0.1f, s * 0.05f, s * 0.5f, Paint.Solid(Frost.WithAlpha(0.28f)))
            .Line(0.05f, Frost.WithAlpha(0.9f), (-s * 0.7f, s * 0.1f), (-s * 0.15f, s * 0.7f))
            .Line(0.03f, Frost.WithAlpha(0.8f), (-s * 0.5f, -s * 0.35f), (s * 0.35f, s * 0.5f))
            .Line(0.03f, Frost.WithAlpha(0.7f), (s * 0.2f, -s * 0.65f), (s * 0.65f, -s * 0.2f))
            .Line(0.04f, Frost, (-s + 0.08f, s - 0.06f), (s - 0.12f, s - 0.06f))
            .RoundedRect(0f, 0f, size, size, 0.1f, Paint.Stroke(IceEdge, Ink.Outline)));
        (float X, float Y)[] centres = [(-s * 0.5f, s * 0.5f), (s * 0.5f, s * 0.5f), (-s * 0.5f, -s * 0.5f), (s * 0.5f, -s * 0.5f), (0f, 0f), (0f, s * 0.6f)];
        // Four shards fill the quarters and two smaller ones sit on the middle line. Their slots
        // have no starting attachment, so the whole block is all that shows before the break.
        for (int i = 0; i < centres.Length; i++)
        {
            var (x, y) = centres[i];
            string name = "shard" + i;
            float r = s * (i < 4 ? 0.5f : 0.35f);
            rig.Bone(name, "root", x, y).Slot(name, name);
            rig.Attach(name, "shard", a => a.Polygon(Paint.Outlined(Ice, IceEdge, Ink.Detail), (x - r, y - r * 0.6f), (x + r * 0.8f, y - r), (x + r * 0.3f, y + r)));
        }
        return rig.Animation(IceBreak, 0.6f, a =>
        {
            // The block fades in 0.05 s, while the shards that replace it are shown from time 0,
            // so no gap is seen.
            a.Alpha("block", k => k.At(0f, 1f).At(0.05f, 0f));
            for (int i = 0; i < centres.Length; i++)
            {
                // Shards fly away from the centre and drop by 0.35. For size 1, shard 0 starts at
                // (-0.25, 0.25) and moves by (-0.725, 0.15). The small term in i separates the
                // last two, which both have x 0, and the turns alternate in direction from 60 up
                // to 135 degrees.
                var (x, y) = centres[i];
                string name = "shard" + i;
                a.Attachment(name, k => k.At(0f, "shard"))
                    .Translate(name, k => k.At(0f, 0f, 0f, KeyCurve.EaseOut).At(0.6f, x * 2.4f + (i - 2.5f) * 0.05f, y * 2f - 0.35f))
                    .Rotate(name, k => k.At(0f, 0f).At(0.6f, (i % 2 == 0 ? 1f : -1f) * (60f + i * 15f)))
                    .Alpha(name, k => k.At(0.3f, 1f).At(0.6f, 0f));
            }
        }).Build();
    }

    /// <summary>A long plank with grain and nails; with <paramref name="steelCaps"/> riveted steel caps at both ends.</summary>
    public static SkeletonData WoodenBar(float length, float thickness, bool steelCaps) => Single(steelCaps ? "wooden-bar-steel" : "wooden-bar", a =>
    {
        Plank(a, length, thickness, Wood);
        // A cap is 0.28 wide and centred 0.14 from the end, so it finishes flush: on a bar of
        // length 2 it covers 0.72 to 1. It stands 0.04 proud of the plank above and below.
        if (steelCaps)
            foreach (float x in new[] { -length / 2f + 0.14f, length / 2f - 0.14f })
                a.ShadedBox(x, 0f, 0.28f, thickness + 0.08f, 0.04f, Steel)
                    .Circle(x, 0f, 0.04f, Paint.Outlined(Steel.Light, Ink.Line, Ink.Detail));
        else
            foreach (float x in new[] { -length / 2f + 0.12f, length / 2f - 0.12f })
                a.Circle(x, 0f, 0.035f, Paint.Solid(Nail));
    });

    /// <summary>A darker plank turning on a big central bolt.</summary>
    public static SkeletonData SpinWoodenBar(float length, float thickness) => Single("spin-wooden-bar", a =>
    {
        Plank(a, length, thickness, WoodDeep);
        // The floor keeps the bolt visible on thin bars: a thickness of 0.16 would give 0.12 and
        // gets 0.14, while 0.3 gives 0.225.
        float r = MathF.Max(thickness * 0.75f, 0.14f);
        // With three points and an inner radius half the outer, the star's inner corners fall on
        // straight edges, so it shows as a plain triangle. The skeleton itself holds no turning
        // animation.
        a.ShadedCircle(0f, 0f, r, Steel)
            .Polygon(Paint.Outlined(Steel.Dark, Ink.Line, Ink.Detail), ShadedShapes.Star(0f, 0f, 3, r * 0.55f, r * 0.55f * 0.5f, 90f))
            .Circle(0f, 0f, r * 0.2f, Paint.Solid(Ink.Line));
    });

    /// <summary>Grey wheel with triangular spikes, spokes and a dark hub.</summary>
    public static SkeletonData SpikeWheel(float radius)
    {
        const int Spikes = 10;
        return Single("spike-wheel", a =>
        {
            // Each spike starts inside the rim at 0.88 radius and ends at 1.3, so the drawing
            // reaches beyond the given radius: for 0.5 the tips are at 0.65.
            for (int i = 0; i < Spikes; i++)
            {
                var dir = VectorMath.FromAngle(i * 360f / Spikes);
                var side = VectorMath.FromAngle(i * 360f / Spikes + 90f) * (radius * 0.2f);
                var b = dir * (radius * 0.88f);
                var tip = dir * (radius * 1.3f);
                a.Polygon(Paint.Outlined(Steel.Light, Ink.Line, Ink.Detail), (b.X + side.X, b.Y + side.Y), (tip.X, tip.Y), (b.X - side.X, b.Y - side.Y));
            }
            // Drawn after the spikes so that the disc hides their bases.
            a.ShadedCircle(0f, 0f, radius, Tone.Of("#8C96A3", 1.35f, 0.65f));
            // Three lines through the centre, at 0, 60 and 120 degrees, make six spokes; the hub
            // drawn next covers their crossing.
            for (int i = 0; i < 3; i++)
            {
                var d = VectorMath.FromAngle(i * 60f) * (radius * 0.8f);
                a.Line(0.06f, Color.FromHex("#5C6571"), (-d.X, -d.Y), (d.X, d.Y));
            }
            a.ShadedCircle(0f, 0f, radius * 0.32f, BallSteel, Ink.Detail)
                .Circle(0f, 0f, radius * 0.1f, Paint.Solid(Color.FromHex("#C9D1DA")));
        });
    }

    /// <summary>One bone, one slot: for props that are only drawn.</summary>
    internal static SkeletonData Single(string name, Action<AttachmentBuilder> shapes) => new Rig(name).Part("main", "root", shapes).Build();

    /// <summary>
    /// The two grain lines lie at different heights and overlap only between 0.05 and 0.1 of the
    /// length, so they read as broken grain.
    /// </summary>
    private static void Plank(AttachmentBuilder a, float length, float thickness, Tone tone) => a
        .ShadedBox(0f, 0f, length, thickness, 0.04f, tone)
        .Line(0.015f, tone.Dark, (-length * 0.4f, -thickness * 0.12f), (length * 0.1f, -thickness * 0.12f))
        .Line(0.015f, tone.Dark, (length * 0.05f, thickness * 0.05f), (length * 0.38f, thickness * 0.05f));

    private static void HazardBand(AttachmentBuilder a, float y, float width, float height)
    {
        a.Rect(0f, y, width, height, Paint.Solid(Hazard));
        // Shifting the top edge by the full height slants the stripes at 45 degrees, and each gap
        // is as wide as a stripe. The height must be above zero, or the step would be zero and the
        // loop could not advance.
        float step = height * 1.6f, half = height * 0.5f, w = step * 0.5f;
        // Only stripes that fit whole are drawn, with a little slack for rounding. For a crate of
        // size 1 the width is 0.96 and the step 0.272, so stripes start at -0.48, -0.208 and
        // 0.064; a fourth would pass the right edge.
        for (float x = -width / 2f; x + w + height <= width / 2f + 1e-4f; x += step)
            a.Polygon(Paint.Solid(Ink.Line), (x, y - half), (x + w, y - half), (x + w + height, y + half), (x + height, y + half));
        a.Rect(0f, y, width, height, Paint.Stroke(Ink.Line, Ink.Detail));
    }

    /// <summary>
    /// d is measured along both axes from the centre, and the points run counter-clockwise from the
    /// lower left.
    /// </summary>
    private static (float X, float Y)[] Corners(float d) => [(-d, -d), (d, -d), (d, d), (-d, d)];
}
