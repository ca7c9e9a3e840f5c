/*
 * Registers three pictures with SpritePaint, each as a name, a size and a lambda that paints
 * shapes around a centre at the origin. Later shapes cover earlier ones, so call order is depth:
 * the menu goes from sky and sun through two ranges of hills to bamboo and ground. Colours are
 * multiplied by the tint t in the lambdas and helpers alike, so a new shape needs that too.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>Full-screen backdrops (the dojo at dusk for the menus, a warm wall for the select screens) and the title.</summary>
internal static class BackdropSprites
{
    public const string MENU = "bg_menu";
    public const string SELECT = "bg_select";
    public const string TITLE = "title_logo";

    /// <summary>Wider than the virtual screen, so windows wider than 16:9 show no edge.</summary>
    public static readonly Vector2 Size = new(2600, 1200);
    public static readonly Vector2 TitleSize = new(1100, 260);

    public static void Register()
    {
        // The class name is needed: a bare Register would find this class's own parameterless
        // method before the one from the static using.
        SpritePaint.Register(MENU, Size, static (c, m, t) =>
        {
            Sky(c, m, t, Color.FromHex("#F7C98B"), Color.FromHex("#E9866A"), Color.FromHex("#6A4A8C"));
            c.FillCircle(m, new Vector2(420, 170), 150, Color.FromHex("#FFE6A8") * t);
            Hills(c, m, t, -80, Color.FromHex("#7C5A8E"));
            Hills(c, m, t, -260, Color.FromHex("#4E3A66"));
            for (int i = 0; i < 7; i++)
            {
                // Odd stalks shift by 20, so the gaps alternate between 90 and 50: -1250, -1160,
                // -1110, on to -830. The mirrored call fills the right side and leaves the middle
                // open.
                float x = -1250 + i * 70 + (i % 2) * 20;
                Bamboo(c, m, t, x);
                Bamboo(c, m, t, -x);
            }
            c.FillRect(m, new Vector2(0, -520), new Vector2(Size.X, 170), Color.FromHex("#3A2A3E") * t);
        });
        SpritePaint.Register(SELECT, Size, static (c, m, t) =>
        {
            Sky(c, m, t, Color.FromHex("#F3D9A4"), Color.FromHex("#E6B772"), Color.FromHex("#C78B4C"));
            for (int i = -8; i <= 8; i++)
                c.FillRect(m, new Vector2(i * 160, 0), new Vector2(8, Size.Y), Palette.WoodDark.WithAlpha(0.35f) * t);
            c.FillRect(m, new Vector2(0, 300), new Vector2(Size.X, 14), Palette.WoodDark.WithAlpha(0.45f) * t);
            c.FillRect(m, new Vector2(0, -300), new Vector2(Size.X, 14), Palette.WoodDark.WithAlpha(0.45f) * t);
            c.FillRect(m, new Vector2(0, -530), new Vector2(Size.X, 160), Palette.WoodDark * t);
            // Straddles the top edge of the floor at -450, running from -458 to -446, so it has to
            // follow the floor.
            c.FillRect(m, new Vector2(0, -452), new Vector2(Size.X, 12), Palette.Ink.WithAlpha(0.6f) * t);
        });
        SpritePaint.Register(TITLE, TitleSize, static (c, m, t) =>
        {
            WeaponIcons.Shuriken(c, m, t, new Vector2(-470, 20), 70, Palette.Steel);
            Caption(c, m, t, "Ricochet", new Vector2(40, 60), 130, Palette.GoldLight, 8);
            Caption(c, m, t, "DOJO", new Vector2(40, -70), 110, Palette.Red, 8);
        });
    }

    private static void Sky(ICanvas c, in Affine2 m, Color t, Color low, Color mid, Color high)
    {
        const int bands = 48;
        float h = Size.Y / bands;
        for (int i = 0; i < bands; i++)
        {
            // Dividing by bands - 1 makes the last band reach exactly 1. Below 0.5 the blend is
            // low to mid, above it mid to high: band 24 gives 24 / 47 = 0.51, which is 0.02 of the
            // way from mid to high.
            float f = i / (bands - 1f);
            var color = f < 0.5f ? Color.Lerp(low, mid, f * 2f) : Color.Lerp(mid, high, (f - 0.5f) * 2f);
            // Bands are 25 apart but 26 tall, so neighbours overlap and no seam shows between
            // them.
            c.FillRect(m, new Vector2(0, -Size.Y / 2 + h * (i + 0.5f)), new Vector2(Size.X, h + 1), color * t);
        }
    }

    private static void Hills(ICanvas c, in Affine2 m, Color t, float baseY, Color color)
    {
        const int steps = 12;
        // Thirteen ridge points plus the two bottom corners that close the shape.
        Span<Vector2> points = stackalloc Vector2[steps + 3];
        points[0] = new Vector2(-Size.X / 2, -Size.Y / 2);
        for (int i = 0; i <= steps; i++)
        {
            float x = -Size.X / 2 + i * Size.X / steps;
            // The ridge stays within 180 of baseY. Using baseY in the phase as well gives the two
            // ranges different outlines.
            points[i + 1] = new Vector2(x, baseY + 120 * MathF.Sin(i * 1.3f + baseY) + 60 * MathF.Sin(i * 2.7f));
        }
        points[^1] = new Vector2(Size.X / 2, -Size.Y / 2);
        c.FillPolygon(m, points, color * t);
    }

    private static void Bamboo(ICanvas c, in Affine2 m, Color t, float x)
    {
        var stalk = Color.FromHex("#2F5E3A");
        c.FillRect(m, new Vector2(x, 0), new Vector2(34, Size.Y), stalk * t);
        c.FillRect(m, new Vector2(x - 6, 0), new Vector2(8, Size.Y), Color.FromHex("#4C8A55") * t);
        // The remainder keeps the sign of x, so joints sit at different heights on mirrored
        // stalks: -50 for x = -1250, +50 for x = 1250.
        for (int k = -4; k <= 4; k++) c.FillRect(m, new Vector2(x, k * 150 + x % 60), new Vector2(42, 8), Color.FromHex("#1E3F27") * t);
    }
}
