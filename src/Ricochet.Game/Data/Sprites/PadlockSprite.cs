/*
 * Registers the padlock as one callback that paints the shackle, then the body over it, then the
 * keyhole.
 */
using System.Numerics;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>The padlock of locked stages and levels: a steel shackle over a gold body with a keyhole.</summary>
internal static class PadlockSprite
{
    public const string NAME = "padlock";

    public static void Register() =>
        SpritePaint.Register(NAME, new Vector2(90, 110), static (c, m, t) =>
        {
            // The shackle's ends go down to y = -4, below the body's top edge at 9, so the body
            // hides them; it has to be drawn afterwards.
            Stroke(c, m, Palette.Ink * t, 24, new Vector2(-24, -4), new Vector2(-24, 22), new Vector2(-14, 40), new Vector2(14, 40), new Vector2(24, 22), new Vector2(24, -4));
            Stroke(c, m, Palette.Steel * t, 12, new Vector2(-24, -4), new Vector2(-24, 22), new Vector2(-14, 40), new Vector2(14, 40), new Vector2(24, 22), new Vector2(24, -4));
            c.FillRoundedRect(m, new Vector2(0, -24), new Vector2(86, 66), 14, Palette.Ink * t);
            c.FillRoundedRect(m, new Vector2(0, -24), new Vector2(74, 54), 10, Palette.GoldDark * t);
            // Shares its top edge at y = 3 with the dark gold below but is 8 shorter, leaving a
            // shaded strip at the bottom.
            c.FillRoundedRect(m, new Vector2(0, -20), new Vector2(74, 46), 10, Palette.Gold * t);
            c.FillRoundedRect(m, new Vector2(-8, -6), new Vector2(52, 10), 5, Palette.GoldLight * t);
            c.FillCircle(m, new Vector2(0, -22), 9, Palette.Ink * t);
            c.FillPolygon(m, [new(-5, -24), new(5, -24), new(7, -42), new(-7, -42)], Palette.Ink * t);
        });
}
