/*
 * Builds the skeletons of the game's props in code, with shapes drawn round the origin of a bone.
 * The wooden box, bomb box and ice cube drive a SkeletonBuilder themselves, because they carry an
 * animation that breaks or blows them up; the other props hand a drawing callback to Single, which
 * wraps it in one bone and one slot. The methods share only the read-only colours, and each call
 * starts a new builder. Bones, slots and animation tracks are tied together by name strings, so a
 * name changed in one place must change in the others.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// Breakable and heavy props, each a unit-sized shape centred on its origin with a silhouette of its own:
/// planked box with a brace, red hazard crate with a bomb, riveted steel box, dark ball with a shine, pale
/// ice with streaks, long planks (steel-capped, bolted), a spiked wheel.
/// </summary>
public static class PropSkeletons
{
    private static readonly Color Ink = Color.FromHex("#1B1A22");
    private static readonly Color Plank = Color.FromHex("#B7793E");
    private static readonly Color PlankDark = Color.FromHex("#8A5529");
    private static readonly Color Steel = Color.FromHex("#8C9AAB");
    private static readonly Color SteelLight = Color.FromHex("#C9D3DE");
    private static readonly Color BallSteel = Color.FromHex("#3A3F48");
    private static readonly Color Crate = Color.FromHex("#D23B2E");
    private static readonly Color Hazard = Color.FromHex("#F2C230");
    /// <summary>
    /// The alpha belongs to the fill colour alone, so a shard's face is translucent even at rest
    /// while its rim, which has its own colour, is not.
    /// </summary>
    private static readonly Color Ice = Color.FromHex("#9EE6F5").WithAlpha(0.8f);
    private static readonly Color Flash = Color.FromHex("#FFE08A");

    /// <summary>Four planks and a brace; "broke" throws them apart and fades them.</summary>
    public static SkeletonData WoodenBox(float size)
    {
        var b = new SkeletonBuilder("wooden-box").Bone("root");
        float h = size / 4f;
        for (int i = 0; i < 4; i++)
        {
            string name = "plank" + i;
            // Centres sit half a plank up from each quarter line, so the four planks fill the box
            // without a gap: for size 1, h is 0.25 and the centres are -0.375, -0.125, 0.125 and
            // 0.375. The offset is on the bone and the plank is drawn round zero, so it later
            // turns about its own middle.
            b.Bone(name, "root", y: -size / 2f + h * (i + 0.5f)).Slot(name, name, name)
                .Attach(name, name, a => a
                    .Rect(0f, 0f, size, h, Paint.Outlined(i % 2 == 0 ? Plank : PlankDark, Ink, 0.03f))
                    .Circle(-size * 0.4f, 0f, 0.03f, Paint.Solid(Ink))
                    .Circle(size * 0.4f, 0f, 0.03f, Paint.Solid(Ink)));
        }
        // The brace has a bone without an offset, so its line is measured from the centre of the
        // whole box. Stopping at 0.42 of the size keeps both ends inside the corners at 0.5.
        b.Bone("brace", "root").Slot("brace", "brace", "brace")
            .Attach("brace", "brace", a => a.Line(0.09f, PlankDark, (-size * 0.42f, -size * 0.42f), (size * 0.42f, size * 0.42f)));
        return b.Animation("broke", 0.5f, a =>
        {
            for (int i = 0; i < 4; i++)
            {
                string name = "plank" + i;
                // Even planks fly left and odd ones right, each farther than the one before, while
                // the heights spread evenly about zero: plank 0 moves by (-0.3, -0.3) and plank 3
                // by (0.6, 0.3). These distances are fixed and do not grow with size.
                float dx = (i % 2 == 0 ? -1f : 1f) * (0.3f + 0.1f * i), dy = 0.2f * (i - 1.5f);
                // Keys are offsets from the resting pose, which is why every plank starts at zero
                // despite its different height. The turns come to -60, -20, 20 and 60 degrees, and
                // the fade takes only the last 0.3 seconds, so the flight is seen first.
                a.Translate(name, k => k.At(0f, 0f, 0f).At(0.5f, dx, dy))
                    .Rotate(name, k => k.At(0f, 0f).At(0.5f, (i - 1.5f) * 40f))
                    .Alpha(name, k => k.At(0.2f, 1f).At(0.5f, 0f));
            }
            // The brace has no movement of its own, so it fades out in half the time rather than
            // hang in the air while the planks leave.
            a.Alpha("brace", k => k.At(0f, 1f).At(0.25f, 0f));
        }).Build();
    }

    /// <summary>Red crate with hazard stripes and a bomb; "blowup2" flashes, swells and fades it.</summary>
    public static SkeletonData BombBox(float size)
    {
        float s = size / 2f;
        // The white disc is hidden at rest because its slot starts at alpha 0; only "blowup2"
        // raises it. Its radius of 0.9 times the size covers the crate's corners, which lie about
        // 0.71 times the size from the centre. Its bone hangs under root, so scaling root swells
        // crate and disc together, and the crate is gone by 0.15 seconds, behind the disc's slower
        // fade.
        return new SkeletonBuilder("bomb-box")
            .Bone("root")
            .Bone("flash", "root")
            .Slot("crate", "root", "crate")
            .Slot("flash", "flash", "flash", Flash.WithAlpha(0f))
            .Attach("crate", "crate", a => a
                .Rect(0f, 0f, size, size, Paint.Outlined(Crate, Ink, 0.04f))
                .Polygon(Paint.Solid(Hazard), (-s, s * 0.55f), (-s * 0.55f, s), (-s * 0.25f, s), (-s, s * 0.25f))
                .Polygon(Paint.Solid(Hazard), (s, -s * 0.55f), (s * 0.55f, -s), (s * 0.25f, -s), (s, -s * 0.25f))
                .Circle(0f, -s * 0.05f, s * 0.42f, Paint.Outlined(Ink, Ink, 0.02f))
                .Line(0.05f, Ink, (s * 0.2f, s * 0.3f), (s * 0.4f, s * 0.55f))
                .Circle(s * 0.45f, s * 0.6f, 0.06f, Paint.Solid(Hazard)))
            .Attach("flash", "flash", a => a.Circle(0f, 0f, size * 0.9f, Paint.Solid(Color.White)))
            .Animation("blowup2", 0.45f, a => a
                .Scale("root", k => k.At(0f, 1f, 1f).At(0.1f, 1.25f, 1.25f).At(0.45f, 1.5f, 1.5f))
                .Alpha("crate", k => k.At(0f, 1f).At(0.15f, 0f))
                .Alpha("flash", k => k.At(0f, 1f).At(0.45f, 0f)))
            .Build();
    }

    public static SkeletonData MetalBox(float size)
    {
        // Rivets keep a fixed 0.12 from the edges whatever the size, so size 1 puts them at plus
        // and minus 0.38. Sizes must stay well above 0.24, where all four would meet in the
        // centre.
        float s = size / 2f - 0.12f;
        return Single("metal-box", a => a
            .Rect(0f, 0f, size, size, Paint.Outlined(Steel, Ink, 0.04f))
            .Rect(0f, size * 0.38f, size * 0.9f, size * 0.08f, Paint.Solid(SteelLight))
            .Circle(-s, -s, 0.05f, Paint.Outlined(SteelLight, Ink, 0.015f))
            .Circle(s, -s, 0.05f, Paint.Outlined(SteelLight, Ink, 0.015f))
            .Circle(-s, s, 0.05f, Paint.Outlined(SteelLight, Ink, 0.015f))
            .Circle(s, s, 0.05f, Paint.Outlined(SteelLight, Ink, 0.015f)));
    }

    /// <summary>
    /// The shine sits up and to the left, and its far edge reaches about 0.7 of the radius, so it
    /// stays within the ball at any size.
    /// </summary>
    public static SkeletonData MetalBall(float radius) => Single("metal-ball", a => a
        .Circle(0f, 0f, radius, Paint.Outlined(BallSteel, Ink, 0.04f))
        .Circle(-radius * 0.35f, radius * 0.35f, radius * 0.2f, Paint.Solid(Color.White.WithAlpha(0.85f))));

    /// <summary>The ice block; "break" scatters four shards.</summary>
    public static SkeletonData IceCube(float size)
    {
        var b = new SkeletonBuilder("ice-cube").Bone("root");
        // A quarter of the size is the centre of each half-sized shard, so the four squares meet
        // exactly along the middle lines.
        float q = size / 4f;
        (float X, float Y)[] corners = [(-q, q), (q, q), (-q, -q), (q, -q)];
        for (int i = 0; i < 4; i++)
        {
            string name = "shard" + i;
            var (x, y) = corners[i];
            b.Bone(name, "root", x: x, y: y).Slot(name, name, name)
                .Attach(name, name, a => a
                    .Rect(0f, 0f, size / 2f, size / 2f, Paint.Outlined(Ice, Color.FromHex("#3C8FB0"), 0.03f))
                    .Line(0.04f, Color.White.WithAlpha(0.8f), (-q * 0.6f, q * 0.2f), (q * 0.1f, q * 0.8f)));
        }
        return b.Animation("break", 0.6f, a =>
        {
            for (int i = 0; i < 4; i++)
            {
                var (x, y) = corners[i];
                string name = "shard" + i;
                // The push outwards follows the shard's own corner and so scales with size, while
                // the extra -0.3 pulls all four down by the same amount. For size 1 an upper right
                // shard moves by (0.55, 0.25) and a lower right one by (0.55, -0.85).
                a.Translate(name, k => k.At(0f, 0f, 0f).At(0.6f, x * 2.2f, y * 2.2f - 0.3f))
                    .Rotate(name, k => k.At(0f, 0f).At(0.6f, x > 0 ? -70f : 70f))
                    .Alpha(name, k => k.At(0.2f, 1f).At(0.6f, 0f));
            }
        }).Build();
    }

    public static SkeletonData WoodenBar(float length, float thickness, bool steelCaps) => Single(steelCaps ? "wooden-bar-steel" : "wooden-bar", a =>
    {
        a.Rect(0f, 0f, length, thickness, Paint.Outlined(Plank, Ink, 0.04f))
            .Line(0.025f, PlankDark, (-length * 0.45f, 0f), (length * 0.45f, 0f));
        // This leaves only the drawing callback; Single still builds the skeleton from the shapes
        // added so far.
        if (!steelCaps) return;
        // Each cap is 0.24 long and centred 0.12 in, so its outer edge is flush with the bar's
        // end, and it stands 0.03 proud above and below. A length over 0.48 keeps the two caps
        // apart.
        a.Rect(-length / 2f + 0.12f, 0f, 0.24f, thickness + 0.06f, Paint.Outlined(Steel, Ink, 0.04f))
            .Rect(length / 2f - 0.12f, 0f, 0.24f, thickness + 0.06f, Paint.Outlined(Steel, Ink, 0.04f));
    });

    /// <summary>
    /// The hub is 1.4 times as wide as the bar is thick, so it shows past both edges, and it is
    /// centred on the root bone. No animation is added here, so the turning has to come from
    /// whoever uses the skeleton.
    /// </summary>
    public static SkeletonData SpinWoodenBar(float length, float thickness) => Single("spin-wooden-bar", a => a
        .Rect(0f, 0f, length, thickness, Paint.Outlined(PlankDark, Ink, 0.04f))
        .Line(0.025f, Plank, (-length * 0.45f, 0f), (length * 0.45f, 0f))
        .Circle(0f, 0f, thickness * 0.7f, Paint.Outlined(Steel, Ink, 0.04f))
        .Circle(0f, 0f, thickness * 0.25f, Paint.Solid(Ink)));

    public static SkeletonData SpikeWheel(float radius)
    {
        const int Spikes = 10;
        return Single("spike-wheel", a =>
        {
            for (int i = 0; i < Spikes; i++)
            {
                var dir = VectorMath.FromAngle(i * 360f / Spikes);
                var side = VectorMath.FromAngle(i * 360f / Spikes + 90f) * (radius * 0.22f);
                // Spikes are rooted inside the rim at 0.85 of the radius and end at 1.25, so the
                // radius given is that of the disc, not of the whole wheel: radius 0.4 reaches out
                // to 0.5.
                var baseP = dir * (radius * 0.85f);
                var tip = dir * (radius * 1.25f);
                a.Polygon(Paint.Outlined(SteelLight, Ink, 0.025f), (baseP.X + side.X, baseP.Y + side.Y), (tip.X, tip.Y), (baseP.X - side.X, baseP.Y - side.Y));
            }
            // The disc goes on after the spikes so that it hides their flat bases.
            a.Circle(0f, 0f, radius, Paint.Outlined(Steel, Ink, 0.04f))
                .Circle(0f, 0f, radius * 0.35f, Paint.Outlined(BallSteel, Ink, 0.03f))
                .Line(0.05f, Ink, (-radius * 0.8f, 0f), (radius * 0.8f, 0f));
        });
    }

    /// <summary>One bone, one slot: for props that only need to be drawn.</summary>
    internal static SkeletonData Single(string name, Action<AttachmentBuilder> shapes) => new SkeletonBuilder(name)
        .Bone("root")
        .Slot("main", "root", "main")
        .Attach("main", "main", shapes)
        .Build();
}
