/*
 * Registers the button pictures with SpritePaint, each as a name, a size and a lambda that draws
 * around the centre of the button. Wide, Tab and Round supply the shared faces and take only a
 * name and colours, plus an icon for Round; the play button and the gift are registered directly.
 * Icons get their outline by painting an ink shape and then a smaller coloured one on top, so the
 * order of the calls matters. Colours carry the tint t throughout.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>Big rounded buttons, round icon buttons, tabs and the music switch's two pictures.</summary>
internal static class ButtonSprites
{
    public const string PLAY = "btn_play";
    public const string GOLD = "btn_gold";
    public const string GREEN = "btn_green";
    public const string RED = "btn_red";
    public const string BACK = "btn_back";
    public const string NEXT = "btn_next";
    public const string PREVIOUS = "btn_prev";
    public const string CLOSE = "btn_close";
    public const string SHOP = "btn_shop";
    public const string RATE = "btn_rate";
    public const string GIFT = "btn_gift";
    public const string DAILY = "btn_daily";
    public const string MUSIC_ON = "music_on";
    public const string MUSIC_OFF = "music_off";
    public const string TAB_ON = "tab_on";
    public const string TAB_OFF = "tab_off";

    public static readonly Vector2 PlaySize = new(460, 150);
    public static readonly Vector2 WideSize = new(320, 110);
    /// <summary>
    /// Diameter of the round buttons; icons are drawn in units around the centre, so they do not
    /// grow or shrink if this changes.
    /// </summary>
    public const float RoundSize = 140f;

    public static void Register()
    {
        SpritePaint.Register(PLAY, PlaySize, static (c, m, t) =>
        {
            RoundedButton(c, m, t, PlaySize, 60, Palette.Green, Palette.GreenLight, Palette.GreenDark);
            // The ink triangle is larger than the cream one below on every side, which leaves a
            // border of 6 at the left and 9 at the tip.
            Span<Vector2> arrow = [new(-178, 36), new(-178, -36), new(-124, 0)];
            c.FillPolygon(m, arrow, Palette.Ink * t);
            c.FillPolygon(m, [new(-172, 27), new(-172, -27), new(-133, 0)], Palette.Cream * t);
        });
        Wide(GOLD, Palette.Gold, Palette.GoldLight, Palette.GoldDark);
        Wide(GREEN, Palette.Green, Palette.GreenLight, Palette.GreenDark);
        Wide(RED, Palette.Red, Palette.RedLight, Palette.RedDark);
        Round(BACK, Palette.Gold, Palette.GoldLight, Palette.GoldDark, static (c, m, t) => Arrow(c, m, t, -1, true));
        Round(NEXT, Palette.Gold, Palette.GoldLight, Palette.GoldDark, static (c, m, t) => Arrow(c, m, t, 1, false));
        Round(PREVIOUS, Palette.Gold, Palette.GoldLight, Palette.GoldDark, static (c, m, t) => Arrow(c, m, t, -1, false));
        Round(CLOSE, Palette.Red, Palette.RedLight, Palette.RedDark, static (c, m, t) =>
        {
            // Both ink strokes come before the cream ones; otherwise the second ink stroke would
            // cut across the first cream stroke. Widths 24 and 13 leave a border of 5.5 on each
            // side.
            Stroke(c, m, Palette.Ink * t, 24, new Vector2(-24, -24), new Vector2(24, 24));
            Stroke(c, m, Palette.Ink * t, 24, new Vector2(-24, 24), new Vector2(24, -24));
            Stroke(c, m, Palette.Cream * t, 13, new Vector2(-24, -24), new Vector2(24, 24));
            Stroke(c, m, Palette.Cream * t, 13, new Vector2(-24, 24), new Vector2(24, -24));
        });
        Round(SHOP, Palette.Gold, Palette.GoldLight, Palette.GoldDark, static (c, m, t) =>
        {
            // A money bag tied at the neck, a coin on its front.
            c.FillCircle(m, new Vector2(0, -12), 36, Palette.Ink * t);
            c.FillCircle(m, new Vector2(0, -12), 30, Palette.Red * t);
            c.FillPolygon(m, [new(-22, 44), new(22, 44), new(10, 18), new(-10, 18)], Palette.Ink * t);
            c.FillPolygon(m, [new(-15, 39), new(15, 39), new(6, 20), new(-6, 20)], Palette.Red * t);
            // The knot goes over both bag shapes to cover the place where the neck meets the body.
            c.FillRoundedRect(m, new Vector2(0, 20), new Vector2(40, 12), 6, Palette.Ink * t);
            CoinSprites.Coin(c, m, t, new Vector2(0, -14), 17);
        });
        Round(RATE, Palette.Gold, Palette.GoldLight, Palette.GoldDark, static (c, m, t) =>
        {
            FillStar(c, m, new Vector2(0, -2), 42, Palette.Ink * t);
            FillStar(c, m, new Vector2(0, -2), 34, Palette.Cream * t);
        });
        Round(DAILY, Palette.Red, Palette.RedLight, Palette.RedDark, static (c, m, t) =>
        {
            // A calendar page with a star on today.
            c.FillRoundedRect(m, new Vector2(0, -6), new Vector2(84, 76), 12, Palette.Ink * t);
            c.FillRoundedRect(m, new Vector2(0, -8), new Vector2(72, 64), 8, Palette.Cream * t);
            // The header spans 13 to 31 and covers the top of the cream page, which ends at 24,
            // while staying inside the ink backing, which ends at 32.
            c.FillRoundedRect(m, new Vector2(0, 22), new Vector2(72, 18), 6, Palette.Gold * t);
            c.FillCircle(m, new Vector2(-20, 34), 7, Palette.Ink * t);
            c.FillCircle(m, new Vector2(20, 34), 7, Palette.Ink * t);
            FillStar(c, m, new Vector2(0, -14), 20, Palette.Red * t);
        });
        // A lambda is needed because Note takes its matrix by in, so the method itself does not
        // convert to the Action that Round expects.
        Round(MUSIC_ON, Palette.Green, Palette.GreenLight, Palette.GreenDark, static (c, m, t) => Note(c, m, t));
        Round(MUSIC_OFF, Palette.Steel, Palette.SteelLight, Palette.SteelDark, static (c, m, t) =>
        {
            Note(c, m, t);
            // The slash is drawn after the note so that it crosses it out; widths 18 and 9 leave
            // 4.5 of ink on each side of the red.
            Stroke(c, m, Palette.Ink * t, 18, new Vector2(-40, 40), new Vector2(40, -40));
            Stroke(c, m, Palette.Red * t, 9, new Vector2(-40, 40), new Vector2(40, -40));
        });
        // Has no button face, so it skips Round: the pale circle of radius 95 just fills the 190
        // square behind the box.
        SpritePaint.Register(GIFT, new Vector2(190, 190), static (c, m, t) =>
        {
            c.FillCircle(m, Vector2.Zero, 95, Palette.GoldLight.WithAlpha(0.35f) * t);
            c.FillRoundedRect(m, new Vector2(0, -20), new Vector2(130, 100), 12, Palette.Ink * t);
            c.FillRoundedRect(m, new Vector2(0, -20), new Vector2(118, 88), 10, Palette.Red * t);
            // The lid spans 20 to 60 and the box ends at 30, so they overlap by 10 and no gap
            // opens between them.
            c.FillRoundedRect(m, new Vector2(0, 40), new Vector2(150, 40), 10, Palette.Ink * t);
            c.FillRoundedRect(m, new Vector2(0, 40), new Vector2(138, 28), 8, Palette.RedLight * t);
            // Drawn after box and lid so that the ribbon runs over both.
            c.FillRect(m, new Vector2(0, 0), new Vector2(30, 136), Palette.Ink * t);
            c.FillRect(m, new Vector2(0, 0), new Vector2(20, 128), Palette.Gold * t);
            // The sign mirrors one bow loop to the other side, which also reverses the order in
            // which its corners turn.
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Span<Vector2> loop = [new(0, 60), new(side * 44, 92), new(side * 50, 66)];
                c.FillPolygon(m, loop, Palette.Ink * t);
                c.FillPolygon(m, [new(side * 4, 62), new(side * 40, 86), new(side * 44, 68)], Palette.Gold * t);
            }
        });
        Tab(TAB_ON, Palette.Gold, Palette.GoldLight, Palette.GoldDark);
        Tab(TAB_OFF, Palette.LacquerLight, Palette.RedLight, Palette.LacquerDark);
    }

    /// <summary>
    /// The lambda captures the colours, so it cannot be static like those that use only static
    /// members.
    /// </summary>
    private static void Wide(string name, Color face, Color light, Color dark) =>
        SpritePaint.Register(name, WideSize, (c, m, t) => RoundedButton(c, m, t, WideSize, 48, face, light, dark));

    private static void Tab(string name, Color face, Color light, Color dark)
    {
        var size = new Vector2(360, 100);
        SpritePaint.Register(name, size, (c, m, t) => RoundedButton(c, m, t, size, 34, face, light, dark));
    }

    /// <summary>
    /// The icon is painted after the face, with the same matrix and tint, so its origin is the
    /// button's centre. It should stay well inside the radius of 70 to leave the rim visible.
    /// </summary>
    private static void Round(string name, Color face, Color light, Color dark, Action<ICanvas, Affine2, Color> icon) =>
        SpritePaint.Register(name, new Vector2(RoundSize), (c, m, t) =>
        {
            RoundButton(c, m, t, RoundSize / 2f, face, light, dark);
            icon(c, m, t);
        });

    /// <summary>An arrow pointing left (-1) or right (1); the back arrow has a tail that curls.</summary>
    private static void Arrow(ICanvas c, in Affine2 m, Color t, float dir, bool back)
    {
        // Moves the head 20 towards the tail to make room for it. The back arrow, with dir -1, has
        // its tip at -34 + 20 = -14 and its base at 6 + 20 = 26; the next arrow has them at 34 and
        // -6.
        float w = back ? 20f : 0f;
        Span<Vector2> head = [new(dir * 34 - w * dir, 0), new(-dir * 6 - w * dir, 34), new(-dir * 6 - w * dir, -34)];
        c.FillPolygon(m, head, Palette.Ink * t);
        c.FillPolygon(m, [new(dir * 24 - w * dir, 0), new(-dir * 1 - w * dir, 24), new(-dir * 1 - w * dir, -24)], Palette.Cream * t);
        if (!back) return;
        // The tail starts at x = 8 for the back arrow, inside the head, so the two join; it runs
        // out to 34 and then turns down to -24.
        Stroke(c, m, Palette.Ink * t, 22, new Vector2(-dir * 8, 0), new Vector2(-dir * 34, 0), new Vector2(-dir * 34, -24));
        Stroke(c, m, Palette.Cream * t, 11, new Vector2(-dir * 8, 0), new Vector2(-dir * 34, 0), new Vector2(-dir * 34, -24));
    }

    private static void Note(ICanvas c, in Affine2 m, Color t)
    {
        c.FillCircle(m, new Vector2(-14, -22), 17, Palette.Ink * t);
        c.FillCircle(m, new Vector2(-14, -22), 11, Palette.Cream * t);
        // Stem and flag are one bent stroke that starts inside the note head. The cream stroke
        // overlaps the cream circle by about 2, so head and stem read as one shape.
        Stroke(c, m, Palette.Ink * t, 14, new Vector2(-2, -20), new Vector2(-2, 34), new Vector2(24, 22));
        Stroke(c, m, Palette.Cream * t, 6, new Vector2(-2, -20), new Vector2(-2, 34), new Vector2(24, 22));
    }
}
