/*
 * Registers the restart and hint buttons and a lacquered card. Both buttons take their diameter
 * from LevelExtrasSprites.RoundSize, which keeps them equal to the pause button, and start from
 * RoundButton before their symbol goes on top. The card is delegated to PanelSprites.Lacquered.
 * Symbols are drawn in ink first and then smaller in a light colour, which leaves a dark outline.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>The play screen's restart and hint buttons, and the first-time card's panel.</summary>
internal static class HelpSprites
{
    public const string RESTART = "btn_restart";
    public const string HINT = "btn_hint";
    public const string CARD = "panel_card";

    public static readonly Vector2 CardSize = new(470, 330);

    /// <summary>Called once, by <see cref="SpriteSet"/>.</summary>
    public static void Register()
    {
        float size = LevelExtrasSprites.RoundSize;
        PanelSprites.Lacquered(CARD, CardSize);
        SpritePaint.Register(RESTART, new Vector2(size), static (c, m, t) =>
        {
            RoundButton(c, m, t, LevelExtrasSprites.RoundSize / 2f, Palette.Gold, Palette.GoldLight, Palette.GoldDark);
            // A circular arrow: an open ring with a head at its upper end.
            Span<Vector2> ring = stackalloc Vector2[14];
            // Fourteen points make 13 segments from 120 down to -170 degrees at radius 26, a
            // clockwise sweep of 290 that leaves a gap of 70.
            for (int i = 0; i < ring.Length; i++) ring[i] = VectorMath.FromAngle(120f - 290f * i / (ring.Length - 1)) * 26f;
            // The whole ink ring is laid before any cream; in a single loop, the ink of one
            // segment would cover the cream end of the last.
            for (int i = 1; i < ring.Length; i++) c.Line(m, ring[i - 1], ring[i], 15f, Palette.Ink * t);
            for (int i = 1; i < ring.Length; i++) c.Line(m, ring[i - 1], ring[i], 7f, Palette.Cream * t);
            // The same angle and radius as ring[0], so the arrowhead stays on the ring's end;
            // change them together.
            var tip = VectorMath.FromAngle(120f) * 26f;
            c.FillPolygon(m, [tip + new Vector2(-20f, 2f), tip + new Vector2(10f, 16f), tip + new Vector2(8f, -16f)], Palette.Ink * t);
            c.FillPolygon(m, [tip + new Vector2(-12f, 2f), tip + new Vector2(6f, 10f), tip + new Vector2(5f, -9f)], Palette.Cream * t);
        });
        SpritePaint.Register(HINT, new Vector2(size), static (c, m, t) =>
        {
            RoundButton(c, m, t, LevelExtrasSprites.RoundSize / 2f, Palette.Green, Palette.GreenLight, Palette.GreenDark);
            // A bulb: a round glass over a small base.
            c.FillCircle(m, new Vector2(0f, 8f), 24f, Palette.Ink * t);
            c.FillCircle(m, new Vector2(0f, 8f), 17f, Palette.GoldLight * t);
            c.FillRoundedRect(m, new Vector2(0f, -22f), new Vector2(26f, 20f), 5f, Palette.Ink * t);
            c.FillRoundedRect(m, new Vector2(0f, -22f), new Vector2(16f, 10f), 3f, Palette.Cream * t);
        });
    }
}
