/*
 * Registers the weapon pictures as drawing lambdas that run each time a sprite is drawn. The three
 * dart pictures share this class's Shuriken, which stacks four-pointed stars from SpritePaint,
 * while the dynamite is built from rectangles, a stroke and a spark.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>The pictures of the four extra weapons: a shuriken, a fan of three, the gold-edged super shuriken, dynamite.</summary>
public static class WeaponIcons
{
    public const string DART = "btn_phitieu";
    public const string TRIPLE_DART = "btn_phitieu3";
    public const string SUPER_DART = "btn_caugai";
    public const string BOMB = "btn_bom";

    public static readonly Vector2 Size = new(130);

    internal static void Register()
    {
        SpritePaint.Register(DART, Size, static (c, m, t) => Shuriken(c, m, t, Vector2.Zero, 52, Palette.Steel));
        SpritePaint.Register(TRIPLE_DART, Size, static (c, m, t) =>
        {
            Shuriken(c, m, t, new Vector2(-30, -22), 32, Palette.Steel);
            Shuriken(c, m, t, new Vector2(30, -22), 32, Palette.Steel);
            // Drawn last and slightly larger, so it lies over the other two where they meet.
            Shuriken(c, m, t, new Vector2(0, 26), 34, Palette.Steel);
        });
        SpritePaint.Register(SUPER_DART, Size, static (c, m, t) =>
        {
            // The ink and gold stars reach 62 and 55, beyond the shuriken's 44, which leaves the
            // gold showing as an edge.
            FillStar(c, m, Vector2.Zero, 62, Palette.Ink * t, 0.34f, 4, 45f);
            FillStar(c, m, Vector2.Zero, 55, Palette.Gold * t, 0.34f, 4, 45f);
            Shuriken(c, m, t, Vector2.Zero, 44, Palette.SteelLight);
        });
        SpritePaint.Register(BOMB, Size, static (c, m, t) =>
        {
            var stick = new Vector2(46, 96);
            // Only the stick's parts use this tilted transform. The fuse and spark use m, with
            // points picked to meet the stick's tilted top near (10, 37), so a new tilt or offset
            // means moving them by hand.
            var rot = m.Compose(Affine2.FromTrs(new Vector2(-6, -8), -20f, 1f, 1f, Vector2.One));
            c.FillRoundedRect(rot, Vector2.Zero, stick + new Vector2(10), 12, Palette.Ink * t);
            c.FillRoundedRect(rot, Vector2.Zero, stick, 8, Palette.Red * t);
            c.FillRect(rot, new Vector2(-10, 0), new Vector2(8, 90), Palette.RedLight * t);
            c.FillRect(rot, new Vector2(0, 20), new Vector2(46, 10), Palette.Cream * t);
            Stroke(c, m, Palette.Ink * t, 9, new Vector2(10, 40), new Vector2(24, 52), new Vector2(30, 50));
            FillStar(c, m, new Vector2(34, 54), 18, Palette.GoldLight * t, 0.4f, 6);
            c.FillCircle(m, new Vector2(34, 54), 6, Palette.White * t);
        });
    }

    /// <summary>A four-pointed steel star with a hole in the middle.</summary>
    public static void Shuriken(ICanvas c, in Affine2 m, Color t, Vector2 at, float r, Color steel)
    {
        FillStar(c, m, at, r, Palette.Ink * t, 0.34f, 4, 45f);
        // The rim is a fixed 6.5 units whatever the size: 52 leaves 45.5 of steel and 32 leaves
        // 25.5. A radius must stay well above 6.5.
        FillStar(c, m, at, r - Outline * 1.3f, steel * t, 0.34f, 4, 45f);
        FillStar(c, m, at + new Vector2(-r * 0.08f, r * 0.08f), r * 0.5f, Palette.SteelLight * t, 0.4f, 4, 45f);
        c.FillCircle(m, at, r * 0.16f, Palette.Ink * t);
    }
}
