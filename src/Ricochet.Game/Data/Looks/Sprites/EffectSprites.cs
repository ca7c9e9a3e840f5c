/*
 * Paints the effect sprites: Build yields one Sprite per name constant, each with a box size and a
 * callback that draws round the box's centre when the sprite is painted. GameSprites collects them
 * and registers them under those names. Callbacks paint from back to front, usually ink first and
 * colour on top, and multiply their colours by the tint they are handed, so a colour used without
 * it would not fade with the rest.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Looks.Sprites;

/// <summary>
/// Effects in world units: the bounce spark, a blood splat, a blast burst, a smoke puff, the aiming arrow (its
/// base at the origin, pointing along +x) and the touch marker. Particles and pop-ins animate them by scale and tint.
/// </summary>
public static class EffectSprites
{
    public const string Spark = "spark";
    public const string Blood = "blood";
    public const string Blast = "blast";
    public const string Smoke = "smoke";
    public const string AimArrow = "aim_arrow";
    public const string AimMarker = "aim_marker";

    /// <summary>The arrow sprite is this long; its base sits at the centre of its box's left edge.</summary>
    public const float ArrowLength = 2.4f;

    private static readonly Color Hot = Color.FromHex("#FFF3B0");
    private static readonly Color Flame = Color.FromHex("#FF9A2E");
    private static readonly Color Heat = Color.FromHex("#FFD35C");
    private static readonly Color Red = Color.FromHex("#B3121B");
    private static readonly Color RedLight = Color.FromHex("#E0413F");
    private static readonly Color SmokeGrey = Color.FromHex("#6A6470");
    private static readonly Color Aim = Color.FromHex("#FFFFFF");
    private static readonly Color AimRim = Color.FromHex("#F2C230");

    internal static IEnumerable<Sprite> Build()
    {
        yield return new Sprite(Spark, new Vector2(0.5f), static (c, m, t) =>
        {
            SpritePaint.OutlinedStar(c, m, t, Vector2.Zero, 4, 0.24f, 0.05f, Heat, 0f);
            // A start angle of 45 degrees puts the small star's points on the diagonals.
            SpritePaint.OutlinedStar(c, m, t, Vector2.Zero, 4, 0.16f, 0.03f, Hot, 0f, 45f);
            c.FillCircle(m, Vector2.Zero, 0.05f, Color.White * t);
        });
        yield return new Sprite(Blood, new Vector2(0.6f), static (c, m, t) =>
        {
            (float X, float Y, float R)[] drops = [(0f, 0f, 0.16f), (0.16f, 0.1f, 0.08f), (-0.15f, 0.12f, 0.07f), (0.1f, -0.17f, 0.07f), (-0.2f, -0.1f, 0.05f), (0.24f, -0.04f, 0.04f)];
            // All the ink goes down before any red. With both in one loop, the rim of a later drop
            // would cut across the red of an earlier one it overlaps; this way the touching drops
            // share one outline.
            foreach (var (x, y, r) in drops) c.FillCircle(m, new Vector2(x, y), r + 0.025f, Ink.Line * t);
            foreach (var (x, y, r) in drops) c.FillCircle(m, new Vector2(x, y), r, Red * t);
            c.FillCircle(m, new Vector2(-0.04f, 0.05f), 0.05f, RedLight * t);
        });
        yield return new Sprite(Blast, new Vector2(2f), static (c, m, t) =>
        {
            // A star needs two corners per point, an outer and an inner one, hence 20 for 10
            // points.
            var outer = ShadedShapes.StarPoints(stackalloc Vector2[20], Vector2.Zero, 10, 0.95f, 0.62f);
            c.FillPolygon(m, outer, Flame * t);
            c.Outline(m, outer, Ink.Outline, Ink.Line * t);
            // Ten points are 36 degrees apart, so 108 starts this star half a step past upright.
            c.FillPolygon(m, ShadedShapes.StarPoints(stackalloc Vector2[20], Vector2.Zero, 10, 0.7f, 0.45f, 108f), Heat * t);
            c.FillCircle(m, Vector2.Zero, 0.36f, Hot * t);
        });
        yield return new Sprite(Smoke, new Vector2(0.8f), static (c, m, t) =>
        {
            c.FillCircle(m, new Vector2(-0.12f, -0.05f), 0.24f, SmokeGrey.WithAlpha(0.8f) * t);
            c.FillCircle(m, new Vector2(0.14f, -0.03f), 0.2f, SmokeGrey.WithAlpha(0.8f) * t);
            // The alpha is set after the scaling, so this puff is exactly as translucent as the
            // other two.
            c.FillCircle(m, new Vector2(0.02f, 0.14f), 0.22f, SmokeGrey.Scaled(1.25f).WithAlpha(0.8f) * t);
        });
        // The box is twice the arrow's length because drawing is centred on it: the arrow fills
        // only the right half, from 0 to 2.4, and turning the sprite swings the arrow about its
        // base.
        yield return new Sprite(AimArrow, new Vector2(ArrowLength * 2f, 0.6f), static (c, m, t) =>
        {
            // Dashes that grow towards the head, so the direction reads even where the arrow crosses busy scenery.
            for (int i = 0; i < 6; i++)
            {
                // Dots run from x 0.25 to 1.75 with radii from 0.06 to 0.12, so the last one, rim
                // included, ends near 1.9, just short of the head at 1.98.
                float x = 0.25f + i * 0.3f, w = 0.06f + i * 0.012f;
                c.FillCircle(m, new Vector2(x, 0f), w + 0.025f, Ink.Line * t);
                c.FillCircle(m, new Vector2(x, 0f), w, Aim * t);
            }
            // The fourth corner lies 0.1 ahead of the two barbs, which gives the head its notched
            // back.
            Span<Vector2> head = [new(ArrowLength - 0.42f, 0.24f), new(ArrowLength, 0f), new(ArrowLength - 0.42f, -0.24f), new(ArrowLength - 0.32f, 0f)];
            c.FillPolygon(m, head, AimRim * t);
            c.Outline(m, head, Ink.Outline, Ink.Line * t);
        });
        yield return new Sprite(AimMarker, new Vector2(0.92f), static (c, m, t) =>
        {
            c.OutlineCircle(m, Vector2.Zero, 0.32f, 0.1f, Ink.Line * t);
            c.OutlineCircle(m, Vector2.Zero, 0.32f, 0.05f, Aim * t);
            for (int i = 0; i < 4; i++)
            {
                var d = VectorMath.FromAngle(i * 90f);
                // Each tick crosses the ring at 0.32. The coloured line is shorter by 0.01 at both
                // ends and half as wide, which leaves an ink edge all round.
                c.Line(m, d * 0.2f, d * 0.42f, 0.09f, Ink.Line * t);
                c.Line(m, d * 0.21f, d * 0.41f, 0.045f, AimRim * t);
            }
            c.FillCircle(m, Vector2.Zero, 0.06f, Ink.Line * t);
            c.FillCircle(m, Vector2.Zero, 0.035f, AimRim * t);
        });
    }
}
