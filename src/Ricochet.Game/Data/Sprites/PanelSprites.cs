/*
 * Registers the dialog panels, pill, ribbon, dimmer, glow and inset, and offers Lacquered to other
 * sprite classes that need a panel in their own size. Lacquered registers a callback that draws
 * the panel and its grain from the size passed in, so borders are not scaled with the panel. The
 * remaining sprites have fixed drawings made of layers, back to front.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>Dialog panels, the gold counter's pill, the header ribbon and the dimmed backdrop behind dialogs.</summary>
internal static class PanelSprites
{
    public const string DIALOG = "panel_dialog";
    public const string LARGE = "panel_large";
    public const string SMALL = "panel_small";
    public const string PILL = "panel_bar";
    public const string RIBBON = "ribbon";
    public const string DIM = "dim";
    public const string INSET = "panel_inset";
    public const string GLOW = "glow";

    public static readonly Vector2 InsetSize = new(330, 540);

    public static void Register()
    {
        Lacquered(DIALOG, new Vector2(1000, 700));
        Lacquered(LARGE, new Vector2(1560, 900));
        Lacquered(SMALL, new Vector2(860, 460));
        SpritePaint.Register(PILL, new Vector2(420, 100), static (c, m, t) =>
        {
            var size = new Vector2(420, 100);
            // The corner radius of 50 is half the height, which makes the ends round; the inner
            // layer keeps this with 45 for a height of 90.
            c.FillRoundedRect(m, Vector2.Zero, size, 50, Palette.Ink * t);
            c.FillRoundedRect(m, Vector2.Zero, size - new Vector2(10), 45, Palette.LacquerDark * t);
            c.FillRoundedRect(m, new Vector2(0, 14), new Vector2(360, 26), 13, Palette.LacquerLight.WithAlpha(0.5f) * t);
        });
        SpritePaint.Register(RIBBON, new Vector2(760, 130), static (c, m, t) =>
        {
            // Tails come before the panel, whose edges at 320 overlap the tails' inner edges at
            // 300 and hide the seam. The notch at 345 cuts 35 into each outer end.
            RibbonTail(c, m, t, [new(-380, 30), new(-300, 30), new(-300, -50), new(-380, -50), new(-345, -10)]);
            RibbonTail(c, m, t, [new(380, 30), new(300, 30), new(300, -50), new(380, -50), new(345, -10)]);
            Panel(c, m, t, new Vector2(640, 120), 24, Palette.Red, Palette.RedLight, Palette.RedDark, 7);
        });
        // One flat colour throughout, so this small sprite can be stretched over a screen without
        // visible distortion.
        SpritePaint.Register(DIM, new Vector2(16, 16), static (c, m, t) =>
            c.FillRect(m, Vector2.Zero, new Vector2(16, 16), new Color(0.05f, 0.03f, 0.02f, 0.62f) * t));
        SpritePaint.Register(GLOW, new Vector2(460), static (c, m, t) =>
        {
            // Twelve rays, one per 30 degrees, widen from the centre to 68 at radius 230, half the
            // sprite's size. Each spans about 17 degrees, so gaps remain between them.
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6f;
                var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 230f;
                var side = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * 34f;
                c.FillPolygon(m, [Vector2.Zero, tip + side, tip - side], Palette.GoldLight.WithAlpha(0.12f) * t);
            }
            // Draws radii 150, 120, 90 and 60; the translucent discs pile up, so the glow
            // strengthens in steps towards the centre.
            for (int r = 150; r > 40; r -= 30) c.FillCircle(m, Vector2.Zero, r, Palette.GoldLight.WithAlpha(0.08f) * t);
        });
        SpritePaint.Register(INSET, InsetSize, static (c, m, t) =>
        {
            c.FillRoundedRect(m, Vector2.Zero, InsetSize, 30, Palette.LacquerDark * t);
            // Moved down by 4 and 12 smaller, so the dark rim is 10 at the top, 6 at the sides and
            // 2 at the bottom, which makes the panel look sunken.
            c.FillRoundedRect(m, new Vector2(0, -4), InsetSize - new Vector2(12), 26, Palette.Paper * t);
            c.FillRoundedRect(m, new Vector2(0, -InsetSize.Y * 0.3f), new Vector2(InsetSize.X - 20, InsetSize.Y * 0.36f), 24, Palette.PaperDark.WithAlpha(0.6f) * t);
        });
    }

    /// <summary>One swallow-tailed end of the ribbon, behind its panel.</summary>
    private static void RibbonTail(ICanvas c, in Affine2 m, Color t, ReadOnlySpan<Vector2> tail)
    {
        c.FillPolygon(m, tail, Palette.RedDark * t);
        c.Outline(m, tail, Outline, Palette.Ink * t);
    }

    /// <summary>A lacquered wood panel with gold trim, drawn at its own size so its trim and corners stay true.</summary>
    internal static void Lacquered(string name, Vector2 size) =>
        SpritePaint.Register(name, size, (c, m, t) =>
        {
            Panel(c, m, t, size, 44, Palette.Lacquer, Palette.LacquerLight, Palette.LacquerDark, 12);
            // Wood grain: a few faint lines across the face.
            for (int i = -2; i <= 2; i++)
            {
                // Lines are spaced by 16% of the height: a 700 high panel gets them at -224, -112,
                // 0, 112 and 224, each rising by 6 to the right.
                float y = i * size.Y * 0.16f;
                c.Line(m, new Vector2(-size.X * 0.42f, y), new Vector2(size.X * 0.42f, y + 6), 3f, Palette.LacquerDark.WithAlpha(0.35f) * t);
            }
        });
}
