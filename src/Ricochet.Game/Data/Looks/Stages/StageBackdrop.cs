/*
 * Paints a level's scenery from plain filled shapes on every draw, back to front, so that later
 * shapes cover earlier ones. Draw looks up the palette for Stage, lays the sky, then hands over to
 * one of four scene painters picked by the palette's cap; these share helpers such as Hills and
 * Crack. The moving state is clock, which Update advances: sway, fall, rise and flicker are worked
 * out afresh from it and a loop index, so nothing is stored per flake or ember. Coordinates are
 * local, with the origin in the middle and y upwards, and each colour is multiplied by the tint
 * given to Draw.
 */
using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks.Stages;

/// <summary>
/// The scenery behind a level, one per stage: bamboo forest with paper lanterns in warm light, snowy peaks with
/// falling snow, a desert fort under a low sun, a volcano temple with glowing cracks and rising embers. It fills
/// <see cref="Size"/> (wider and taller than the level area, so wide windows show no edge) centred on its object,
/// behind everything else, and keeps moving on unscaled time so a paused level still breathes.
/// </summary>
public sealed class StageBackdrop : Visual
{
    public static readonly Vector2 Size = new(26f, 15f);

    /// <summary>Draws below every other sorting layer of the game.</summary>
    public const int BackdropLayer = -100;

    /// <summary>
    /// Must stay above 1, because Sky divides by SkyBands - 1 to spread the blend.
    /// </summary>
    private const int SkyBands = 20;
    private const int Flakes = 70;
    private const int Embers = 28;

    private float clock;

    /// <summary>
    /// Read again on each draw, so a change shows at the next one. Numbers outside 1 to 4 are
    /// clamped by StagePalette.For: 0 draws stage 1 and 7 draws stage 4.
    /// </summary>
    public int Stage { get; set; } = 1;

    /// <summary>Puts the backdrop of <paramref name="stage"/> on a new object centred at the origin of the level.</summary>
    public static StageBackdrop Create(int stage)
    {
        var backdrop = new SceneObject("Backdrop").AddComponent(new StageBackdrop { Stage = stage });
        backdrop.SortingLayer = BackdropLayer;
        return backdrop;
    }

    protected override void Update() => clock += Time.UnscaledDeltaTime;

    public override void Draw(ICanvas canvas, in Affine2 m, Color tint)
    {
        var p = StagePalette.For(Stage);
        Sky(canvas, m, tint, p);
        // The cap picks the scene, not the stage number, so scenery and colours stay matched if
        // the palettes are reordered.
        switch (p.Cap)
        {
            case StageCap.Moss: Bamboo(canvas, m, tint, p); break;
            case StageCap.Snow: Snow(canvas, m, tint, p); break;
            case StageCap.Sand: Desert(canvas, m, tint, p); break;
            default: Volcano(canvas, m, tint, p); break;
        }
    }

    private static void Sky(ICanvas c, in Affine2 m, Color t, StagePalette p)
    {
        // Each band is 15 / 20 = 0.75 high. The first is centred at y = 7.125 in pure SkyTop and
        // the last at -7.125 in pure SkyLow; the extra 0.02 of height makes neighbours overlap, so
        // no seam shows between them.
        float h = Size.Y / SkyBands;
        for (int i = 0; i < SkyBands; i++)
        {
            float f = i / (SkyBands - 1f);
            c.FillRect(m, new Vector2(0f, Size.Y * 0.5f - h * (i + 0.5f)), new Vector2(Size.X, h + 0.02f), Color.Lerp(p.SkyTop, p.SkyLow, f) * t);
        }
    }

    /// <summary>
    /// Draws one ridge as a single polygon reaching down to the bottom edge, so it hides whatever
    /// was painted behind its lower part. The two sine weights add up to 1, which keeps the ridge
    /// within baseY plus or minus height; seed shifts the phases so that stacked ridges do not run
    /// parallel.
    /// </summary>
    private static void Hills(ICanvas c, in Affine2 m, Color t, Color color, float baseY, float height, float wave, float seed)
    {
        const int Steps = 24;
        // Room for 25 ridge points, as the loop includes both ends, and 2 bottom corners: 27 in
        // all.
        Span<Vector2> points = stackalloc Vector2[Steps + 3];
        for (int i = 0; i <= Steps; i++)
        {
            float x = -Size.X * 0.5f + Size.X * i / Steps;
            points[i] = new Vector2(x, baseY + height * (0.6f * MathF.Sin(x * wave + seed) + 0.4f * MathF.Sin(x * wave * 2.3f + seed * 1.7f)));
        }
        // The ridge ends at the right, so the right corner comes first; swapping the two corners
        // would make the outline cross itself.
        points[Steps + 1] = new Vector2(Size.X * 0.5f, -Size.Y * 0.5f);
        points[Steps + 2] = new Vector2(-Size.X * 0.5f, -Size.Y * 0.5f);
        c.FillPolygon(m, points, color * t);
    }

    private void Bamboo(ICanvas c, in Affine2 m, Color t, StagePalette p)
    {
        c.FillCircle(m, new Vector2(5.5f, 3.2f), 2.2f, p.Glow.WithAlpha(0.35f) * t);
        c.FillCircle(m, new Vector2(5.5f, 3.2f), 1.2f, p.Glow.WithAlpha(0.6f) * t);
        Hills(c, m, t, p.Far, -1.2f, 0.7f, 0.35f, 1f);
        // The i % 3 term makes the spacing uneven: the first stalks stand at -12.5, -10.55, -8.6
        // and -7.55.
        for (int i = 0; i < 16; i++)
        {
            float x = -12.5f + i * 1.65f + (i % 3) * 0.3f;
            Stalk(c, m, t, x, 0.16f + 0.04f * (i % 2), Color.Lerp(p.Far, p.Near, 0.4f), 0.7f);
        }
        // Goes between the two rows of stalks: it covers the feet of the thin far ones, while the
        // thick near ones stand in front of it.
        Hills(c, m, t, Color.Lerp(p.Far, p.Near, 0.55f), -3.4f, 0.4f, 0.5f, 3f);
        for (int i = 0; i < 9; i++)
        {
            float x = -12f + i * 3.1f + (i % 2) * 0.8f;
            Stalk(c, m, t, x, 0.26f, p.Near, 1f);
        }
        for (int i = 0; i < 5; i++)
        {
            // Adding i to the phase puts each lantern one radian apart from the next, so they do
            // not swing in step. The cord is drawn relative to the lantern and moves with it, at
            // most 0.08 to either side.
            float x = -9f + i * 4.6f, sway = MathF.Sin(clock * 1.3f + i) * 0.08f;
            Lantern(c, m, t, new Vector2(x + sway, 3.4f - (i % 2) * 0.8f), p);
        }
    }

    private static void Stalk(ICanvas c, in Affine2 m, Color t, float x, float width, Color color, float alpha)
    {
        var fill = color.WithAlpha(alpha) * t;
        c.FillRect(m, new Vector2(x, 0f), new Vector2(width, Size.Y), fill);
        c.FillRect(m, new Vector2(x - width * 0.25f, 0f), new Vector2(width * 0.2f, Size.Y), color.Scaled(1.25f).WithAlpha(alpha * 0.6f) * t);
        // The remainder keeps the sign of x, so the lowest joint lies up to 1.1 above or below
        // -6.5 and neighbouring stalks get joints at different heights. At x = -12.5 the remainder
        // is -0.4 and the joints start at -6.9.
        for (float y = -6.5f + x % 1.1f; y < 7f; y += 1.5f)
            c.FillRect(m, new Vector2(x, y), new Vector2(width * 1.3f, 0.06f), color.Scaled(0.7f).WithAlpha(alpha) * t);
        // The leaf reaches 0.9 to the right, so it is left out where it would stick out past the
        // backdrop's edge at 13, as on the last stalk of each row.
        if (x + 0.9f < Size.X * 0.5f)
            c.FillPolygon(m, [new(x, 2.6f + x % 0.9f), new(x + 0.9f, 3.0f + x % 0.9f), new(x + 0.2f, 2.55f + x % 0.9f)], color.Scaled(1.1f).WithAlpha(alpha) * t);
    }

    /// <summary>
    /// The point given is the centre of the paper body. The two dark caps come last because they
    /// cover the body's upper and lower ends.
    /// </summary>
    private static void Lantern(ICanvas c, in Affine2 m, Color t, Vector2 at, StagePalette p)
    {
        c.Line(m, at + new Vector2(0f, 0.3f), at + new Vector2(0f, 2.5f), 0.03f, Color.FromHex("#2B1A12") * t);
        c.FillCircle(m, at, 0.55f, p.Glow.WithAlpha(0.25f) * t);
        c.FillRoundedRect(m, at, new Vector2(0.42f, 0.55f), 0.2f, p.Accent * t);
        c.FillRoundedRect(m, at + new Vector2(-0.05f, 0.05f), new Vector2(0.18f, 0.4f), 0.08f, p.Glow.WithAlpha(0.7f) * t);
        c.FillRect(m, at + new Vector2(0f, 0.3f), new Vector2(0.24f, 0.07f), Color.FromHex("#2B1A12") * t);
        c.FillRect(m, at - new Vector2(0f, 0.3f), new Vector2(0.24f, 0.07f), Color.FromHex("#2B1A12") * t);
    }

    private void Snow(ICanvas c, in Affine2 m, Color t, StagePalette p)
    {
        Peak(c, m, t, new Vector2(-6f, -1.5f), 5.5f, 4.6f, p.Far, p.Accent);
        Peak(c, m, t, new Vector2(3.5f, -1.8f), 7f, 5.6f, p.Far, p.Accent);
        Peak(c, m, t, new Vector2(10f, -1.2f), 4.5f, 3.6f, p.Far, p.Accent);
        // Drawn after the three far peaks to bury their feet; the near peak and the pale snowfield
        // then follow in front.
        Hills(c, m, t, p.Near, -2.6f, 0.6f, 0.4f, 2f);
        Peak(c, m, t, new Vector2(-9f, -3f), 3.5f, 3f, p.Near.Scaled(0.85f), p.Accent);
        Hills(c, m, t, Color.FromHex("#DCE8F6"), -4.2f, 0.35f, 0.6f, 5f);
        for (int i = 0; i < Flakes; i++)
        {
            // Each flake falls at its own speed and drifts; positions wrap so the snow never runs out.
            float speed = 0.5f + (i * 37 % 10) * 0.08f;
            // The remainder scatters flakes over the width without random numbers, so each keeps
            // its column from frame to frame. Flake 4 gives 29.24 % 26 = 3.24, hence x = -9.76
            // before the drift of up to 0.3.
            float x = -Size.X * 0.5f + (i * 7.31f % Size.X) + MathF.Sin(clock * 0.8f + i) * 0.3f;
            // The remainder stays from 0 up to 15 and is taken from the top edge, so a flake that
            // reaches the bottom starts again at the top. Flake 0, at speed 0.5, needs 30 seconds
            // for one fall.
            float y = Size.Y * 0.5f - ((i * 3.17f + clock * speed) % Size.Y);
            c.FillCircle(m, new Vector2(x, y), 0.04f + (i % 3) * 0.02f, Color.White.WithAlpha(0.85f) * t);
        }
    }

    /// <summary>
    /// The foot is the middle of the visible base; the rock goes on 4 units below it so that the
    /// hills painted later can hide its flat bottom.
    /// </summary>
    private static void Peak(ICanvas c, in Affine2 m, Color t, Vector2 foot, float width, float height, Color rock, Color snow)
    {
        var top = foot + new Vector2(0f, height);
        c.FillPolygon(m, [foot - new Vector2(width * 0.5f, 4f), top, foot + new Vector2(width * 0.5f, -4f)], rock * t);
        c.FillPolygon(m, [top, top + new Vector2(width * 0.5f, -height) * 0.6f, foot + new Vector2(width * 0.5f, -4f)], rock.Scaled(0.85f) * t);
        // The snow's lower corners lie 0.32 of the height below the top, about 1.47 for a peak 4.6
        // high. The three points between them sit higher and give the cap a ragged lower edge.
        float s = 0.32f;
        var left = top + new Vector2(-width * 0.5f, -height) * s;
        var right = top + new Vector2(width * 0.5f, -height) * s;
        c.FillPolygon(m, [left, top, right, right + new Vector2(-width * 0.1f, 0.25f), top + new Vector2(0f, -height * s * 0.7f), left + new Vector2(width * 0.12f, 0.2f)], snow * t);
    }

    private static void Desert(ICanvas c, in Affine2 m, Color t, StagePalette p)
    {
        var sun = new Vector2(-4f, -0.4f);
        c.FillCircle(m, sun, 3f, p.Glow.WithAlpha(0.25f) * t);
        c.FillCircle(m, sun, 1.6f, p.Glow * t);
        // Four strips in the horizon colour cut the lower half of the sun. They are 3.4 wide, just
        // more than the disc's 3.2, so they cross it fully.
        for (int i = 0; i < 4; i++)
            c.FillRect(m, sun + new Vector2(0f, -0.5f - i * 0.35f), new Vector2(3.4f, 0.08f), p.SkyLow * t);
        Hills(c, m, t, p.Far, -1.4f, 0.45f, 0.25f, 0.5f);
        Fort(c, m, t, new Vector2(5f, -1.3f), p);
        Hills(c, m, t, p.Near, -3.6f, 0.5f, 0.3f, 4f);
        Hills(c, m, t, Color.Lerp(p.Near, p.Far, 0.5f), -4.6f, 0.3f, 0.45f, 1.5f);
        foreach (float x in (ReadOnlySpan<float>)[-9.5f, 9.8f]) Cactus(c, m, t, new Vector2(x, -3.3f), p.Near.Scaled(0.7f));
    }

    /// <summary>
    /// The point given is the middle of the wall's foot, and the parts are offsets from it.
    /// </summary>
    private static void Fort(ICanvas c, in Affine2 m, Color t, Vector2 at, StagePalette p)
    {
        var wall = p.Near.Scaled(0.9f);
        c.FillRect(m, at + new Vector2(0f, 1f), new Vector2(7f, 2f), wall * t);
        for (int i = 0; i < 10; i++) c.FillRect(m, at + new Vector2(-3.3f + i * 0.73f, 2.15f), new Vector2(0.4f, 0.35f), wall * t);
        // The towers come after the wall and battlements because they overlap and cover the wall's
        // ends at 3.5 on either side.
        foreach (float x in (ReadOnlySpan<float>)[-3.6f, 3.6f])
        {
            c.FillRect(m, at + new Vector2(x, 1.6f), new Vector2(1.3f, 3.2f), wall.Scaled(0.92f) * t);
            c.FillPolygon(m, [at + new Vector2(x - 0.8f, 3.2f), at + new Vector2(x, 4.2f), at + new Vector2(x + 0.8f, 3.2f)], p.Accent.Scaled(0.8f) * t);
            c.FillRoundedRect(m, at + new Vector2(x, 2.2f), new Vector2(0.3f, 0.55f), 0.15f, Color.FromHex("#4A2A14") * t);
        }
        c.FillRoundedRect(m, at + new Vector2(0f, 0.5f), new Vector2(1.2f, 1.6f), 0.6f, Color.FromHex("#4A2A14") * t);
        // Pole and flag stand on the right tower's roof tip, so 3.6 and 4.2 must follow any change
        // to the towers.
        c.Line(m, at + new Vector2(3.6f, 4.2f), at + new Vector2(3.6f, 5f), 0.05f, Color.FromHex("#4A2A14") * t);
        c.FillPolygon(m, [at + new Vector2(3.6f, 5f), at + new Vector2(4.4f, 4.8f), at + new Vector2(3.6f, 4.6f)], p.Accent * t);
    }

    /// <summary>
    /// Here the point is the middle of the trunk, not its foot: at y = -3.3 the trunk runs from
    /// -4.4 to -2.2. The two short bars at the end join the arms to it.
    /// </summary>
    private static void Cactus(ICanvas c, in Affine2 m, Color t, Vector2 at, Color color)
    {
        c.FillRoundedRect(m, at, new Vector2(0.4f, 2.2f), 0.2f, color * t);
        c.FillRoundedRect(m, at + new Vector2(-0.4f, 0.3f), new Vector2(0.25f, 0.8f), 0.12f, color * t);
        c.FillRoundedRect(m, at + new Vector2(0.4f, 0.5f), new Vector2(0.25f, 0.9f), 0.12f, color * t);
        c.FillRect(m, at + new Vector2(-0.25f, 0f), new Vector2(0.4f, 0.18f), color * t);
        c.FillRect(m, at + new Vector2(0.25f, 0.2f), new Vector2(0.4f, 0.18f), color * t);
    }

    private void Volcano(ICanvas c, in Affine2 m, Color t, StagePalette p)
    {
        var crater = new Vector2(-3f, 2.4f);
        c.FillCircle(m, crater + new Vector2(0f, 1f), 3.2f, p.Accent.WithAlpha(0.18f) * t);
        c.FillPolygon(m, [new(-12f, -5f), crater + new Vector2(-1f, 0f), crater + new Vector2(1f, 0f), new(7f, -5f)], p.Far * t);
        c.FillPolygon(m, [crater + new Vector2(-1f, 0f), crater + new Vector2(-0.4f, 0.25f), crater + new Vector2(0.5f, 0.2f), crater + new Vector2(1f, 0f)], p.Glow * t);
        // Swings between 0.5 and 1 about every 2.1 seconds. All cracks share the value, so they
        // pulse together and never go dark.
        float flicker = 0.75f + 0.25f * MathF.Sin(clock * 3f);
        Crack(c, m, t, crater + new Vector2(0.2f, 0f), [new(-0.3f, -1.2f), new(0.3f, -2.4f), new(-0.2f, -3.8f), new(0.6f, -5.5f)], p, flicker);
        Crack(c, m, t, crater + new Vector2(-0.5f, 0f), [new(-1f, -1.5f), new(-1.6f, -2.8f), new(-2.8f, -4f)], p, flicker);
        Temple(c, m, t, new Vector2(6.5f, -1.6f), p);
        Hills(c, m, t, p.Near, -3.4f, 0.4f, 0.5f, 2f);
        // Comes after the near hills, which would otherwise cover these cracks.
        for (float x = -11f; x < 12f; x += 3.4f)
            Crack(c, m, t, new Vector2(x, -3.5f), [new(0.4f, -0.5f), new(0.1f, -1.1f), new(0.6f, -1.8f)], p, flicker);
        for (int i = 0; i < Embers; i++)
        {
            float speed = 0.4f + (i * 13 % 7) * 0.1f;
            float x = -Size.X * 0.5f + (i * 9.17f % Size.X) + MathF.Sin(clock + i * 1.3f) * 0.4f;
            // The counterpart of the snow: the remainder is added to the bottom edge, so embers
            // rise and start again below. Speeds run from 0.4 to 1.0, so a climb takes 37.5 to 15
            // seconds.
            float y = -Size.Y * 0.5f + ((i * 2.9f + clock * speed) % Size.Y);
            c.FillCircle(m, new Vector2(x, y), 0.035f + (i % 3) * 0.015f, (i % 2 == 0 ? p.Glow : p.Accent).WithAlpha(0.8f) * t);
        }
    }

    private static void Crack(ICanvas c, in Affine2 m, Color t, Vector2 from, ReadOnlySpan<Vector2> path, StagePalette p, float glow)
    {
        var last = from;
        foreach (var step in path)
        {
            // Steps are offsets from the starting point, not from the previous step. From (-11,
            // -3.5), the steps (0.4, -0.5) and (0.1, -1.1) lead to (-10.6, -4) and (-10.9, -4.6).
            var next = from + step;
            // The wide faint line goes first, as a halo under the thin bright one.
            c.Line(m, last, next, 0.2f, p.Accent.WithAlpha(0.35f * glow) * t);
            c.Line(m, last, next, 0.07f, p.Glow.WithAlpha(glow) * t);
            last = next;
        }
    }

    private static void Temple(ICanvas c, in Affine2 m, Color t, Vector2 at, StagePalette p)
    {
        // Lightened from the near colour, as the hills painted in front of the temple use that
        // colour unchanged.
        var stone = p.Near.Scaled(1.4f);
        c.FillRect(m, at + new Vector2(0f, 0.2f), new Vector2(5f, 0.5f), stone * t);
        for (int i = 0; i < 4; i++) c.FillRect(m, at + new Vector2(-1.8f + i * 1.2f, 1.4f), new Vector2(0.35f, 2f), stone * t);
        c.FillPolygon(m, [at + new Vector2(-3f, 2.4f), at + new Vector2(0f, 3.6f), at + new Vector2(3f, 2.4f)], stone * t);
        c.FillPolygon(m, [at + new Vector2(-3.2f, 2.4f), at + new Vector2(-2.6f, 2.8f), at + new Vector2(2.6f, 2.8f), at + new Vector2(3.2f, 2.4f)], stone.Scaled(0.8f) * t);
        c.FillRoundedRect(m, at + new Vector2(0f, 1.2f), new Vector2(0.8f, 1.4f), 0.3f, p.Accent.WithAlpha(0.55f) * t);
    }
}
