/*
 * Paints the round props, the bounce pad and one stone block per stage. Build yields a Sprite for
 * each, and its callback draws round the centre of the box when the sprite is painted. Shapes are
 * layered back to front, so parts meant to be hidden, such as spike bases and spring ends, must be
 * painted before what covers them.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Data.Looks.Kit;
using Ricochet.Game.Data.Looks.Stages;

namespace Ricochet.Game.Data.Looks.Sprites;

/// <summary>
/// Round props and level pieces as sprites, in world units: cannon ball, spike wheel, metal ball, the springy
/// bounce pad, and one stone block of each stage ("stone_block1" to "stone_block4") as walls are tiled with.
/// </summary>
public static class PropSprites
{
    public const string CannonBall = "cannon_ball";
    public const string SpikeWheel = "spike_wheel";
    public const string MetalBall = "metal_ball";
    public const string BouncePad = "bounce_pad";

    /// <summary>
    /// Clamping makes any number give a name that Build also yields: stage 0 or below becomes
    /// "stone_block1", and a stage past the last gets the last block.
    /// </summary>
    public static string StoneBlock(int stage) => "stone_block" + Math.Clamp(stage, 1, StagePalette.StageCount);

    /// <summary>Size of one stone block; walls and floors are laid in courses of these.</summary>
    public static readonly Vector2 BlockSize = new(0.8f, 0.4f);

    private static readonly Tone Iron = Tone.Of("#2B2E35", 1.3f, 0.6f);
    private static readonly Tone BallSteel = Tone.Of("#3A414C", 1.3f, 0.6f);
    private static readonly Tone WheelSteel = Tone.Of("#8C96A3", 1.35f, 0.65f);
    private static readonly Tone Rubber = Tone.Of("#E2483A", 1.35f, 0.65f);
    private static readonly Tone Base = Tone.Of("#4A4F5A", 1.3f, 0.65f);
    private static readonly Color Spike = Color.FromHex("#DDE3EA");

    internal static IEnumerable<Sprite> Build()
    {
        yield return new Sprite(CannonBall, new Vector2(0.5f), static (c, m, t) =>
        {
            SpritePaint.Disc(c, m, t, Vector2.Zero, 0.22f, Iron, Ink.Outline);
            c.FillCircle(m, new Vector2(-0.07f, 0.08f), 0.035f, Color.White * t);
        });
        yield return new Sprite(MetalBall, new Vector2(0.8f), static (c, m, t) =>
        {
            SpritePaint.Disc(c, m, t, Vector2.Zero, 0.38f, BallSteel, Ink.Outline);
            c.FillCircle(m, new Vector2(-0.13f, 0.14f), 0.05f, Color.White * t);
        });
        yield return new Sprite(SpikeWheel, new Vector2(1.2f), static (c, m, t) =>
        {
            for (int i = 0; i < 10; i++)
            {
                var d = VectorMath.FromAngle(i * 36f);
                var side = VectorMath.FromAngle(i * 36f + 90f) * 0.08f;
                // The base at 0.36 lies under the wheel's disc of radius 0.4, painted afterwards,
                // and the tip at 0.56 stays inside the box's half width of 0.6.
                Span<Vector2> spike = [d * 0.36f + side, d * 0.56f, d * 0.36f - side];
                c.FillPolygon(m, spike, Spike * t);
                c.Outline(m, spike, Ink.Detail, Ink.Line * t);
            }
            SpritePaint.Disc(c, m, t, Vector2.Zero, 0.4f, WheelSteel, Ink.Outline);
            SpritePaint.Disc(c, m, t, Vector2.Zero, 0.13f, BallSteel, Ink.Detail);
        });
        yield return new Sprite(BouncePad, new Vector2(1.4f, 0.5f), static (c, m, t) =>
        {
            // The plate spans y from -0.24 to -0.08, and the springs start on its upper edge.
            c.FillRoundedRect(m, new Vector2(0f, -0.16f), new Vector2(1.3f, 0.16f), 0.05f, Base.Base * t);
            c.OutlineRoundedRect(m, new Vector2(0f, -0.16f), new Vector2(1.3f, 0.16f), 0.05f, Ink.Outline, Ink.Line * t);
            for (int i = -1; i <= 1; i++)
            {
                float x = i * 0.4f;
                c.Line(m, new Vector2(x - 0.08f, -0.08f), new Vector2(x + 0.08f, 0f), 0.04f, Base.Light * t);
                c.Line(m, new Vector2(x + 0.08f, 0f), new Vector2(x - 0.08f, 0.06f), 0.04f, Base.Light * t);
            }
            // The pad covers y from 0 to 0.22 and comes last, over the upper ends of the springs.
            SpritePaint.Pill(c, m, t, new Vector2(0f, 0.11f), new Vector2(1.36f, 0.22f), Rubber, Ink.Outline);
        });
        for (int stage = 1; stage <= StagePalette.StageCount; stage++)
        {
            // The palette is declared inside the loop, so each callback keeps its own stage's
            // colours. The loop variable is shared by all passes, so a callback reading it later
            // would see its final value.
            var palette = StagePalette.For(stage);
            // The block fills its box with no margin, so neighbours laid at this spacing meet.
            yield return new Sprite(StoneBlock(stage), BlockSize, (c, m, t) => StoneBlocks.Block(c, m, t, Vector2.Zero, BlockSize, palette));
        }
    }
}
