/*
 * Registers five character portraits that share one drawing. Register supplies a name, a wrap
 * colour, a lighter halo colour and a flag for the glint, and Portrait wraps them in a callback
 * for SpritePaint. A new character needs only a name and one more Portrait call.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>Portraits of the shop's characters: a black-suited ninja whose head wrap and scarf carry the character's colour.</summary>
internal static class NinjaSprites
{
    public static readonly Vector2 Size = new(230, 230);

    public const string BOMB = "ninja_bomb";
    public const string POWERFUL = "ninja_powerful";
    public const string GOLDEN = "ninja_golden";
    public const string GHOST = "ninja_ghost";
    public const string PLAIN = "ninja_plain";

    public static void Register()
    {
        Portrait(BOMB, Palette.Red, Palette.RedLight, shine: false);
        Portrait(POWERFUL, Color.FromHex("#7B4BC4"), Color.FromHex("#A985E6"), shine: false);
        Portrait(GOLDEN, Palette.Gold, Palette.GoldLight, shine: true);
        Portrait(GHOST, Color.FromHex("#3FA57A"), Color.FromHex("#8EE0BC"), shine: false);
        Portrait(PLAIN, Color.FromHex("#5A5560"), Color.FromHex("#B8B2BE"), shine: false);
    }

    /// <summary>
    /// The lambda captures its arguments, so unlike the other callbacks here it cannot be static.
    /// It paints from back to front: halo, scarf tails, shoulders, head, wrap, face, eyes, glint.
    /// </summary>
    private static void Portrait(string name, Color wrap, Color light, bool shine) =>
        SpritePaint.Register(name, Size, (c, m, t) =>
        {
            c.FillCircle(m, Vector2.Zero, 112, light.WithAlpha(0.35f) * t);
            // Scarf tails behind the head.
            Span<Vector2> tail = [new(60, 20), new(108, -10), new(100, -40), new(54, -6)];
            c.FillPolygon(m, tail, Palette.Ink * t);
            c.FillPolygon(m, [new(62, 12), new(100, -12), new(94, -32), new(58, -4)], wrap * t);
            c.FillRoundedRect(m, new Vector2(0, -78), new Vector2(150, 60), 28, Palette.Ink * t);
            c.FillCircle(m, new Vector2(0, 6), 78, Palette.Ink * t);
            c.FillCircle(m, new Vector2(0, 6), 70, Color.FromHex("#2E2A30") * t);
            // The band is 75 to each side, while the head at this height reaches only about 70, so
            // the wrap stands out past the head.
            c.FillRoundedRect(m, new Vector2(0, 40), new Vector2(150, 34), 16, Palette.Ink * t);
            c.FillRoundedRect(m, new Vector2(0, 40), new Vector2(140, 24), 12, wrap * t);
            // The skin strip is the opening between wrap and mask; the eyes must follow it or they
            // would be covered.
            c.FillRoundedRect(m, new Vector2(0, 8), new Vector2(112, 34), 16, Color.FromHex("#F2D2B0") * t);
            c.FillCircle(m, new Vector2(-24, 8), 10, Palette.White * t);
            c.FillCircle(m, new Vector2(24, 8), 10, Palette.White * t);
            // Both pupils sit 2 right of and 1 below their whites, which turns the gaze to one
            // side.
            c.FillCircle(m, new Vector2(-22, 7), 5, Palette.Ink * t);
            c.FillCircle(m, new Vector2(26, 7), 5, Palette.Ink * t);
            if (shine) FillStar(c, m, new Vector2(-58, 58), 18, Palette.White * t, 0.3f, 4, 45f);
        });
}
