/*
 * Paints the thrown weapons in world units and their bar buttons in interface pixels. Build yields
 * the sprites; Super and Dynamite serve both scales, since their sizes are proportions of a radius
 * or length and the outline width is passed in. Bar wraps a weapon painter in a badge, with the
 * weapon drawn last on the same transform and tint.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Looks.Kit;
using Ricochet.Game.Data.Sprites;

namespace Ricochet.Game.Data.Looks.Sprites;

/// <summary>
/// The thrown weapons in the world (world units: a steel shuriken, the larger gold-edged super shuriken, the
/// dynamite stick) and the weapon buttons of the bar (interface pixels, gold badges like the menus' round buttons).
/// </summary>
public static class WeaponSprites
{
    public const string Shuriken = "shuriken";
    public const string SuperShuriken = "super_shuriken";
    public const string DynamiteStick = "dynamite_stick";

    public const string BarShuriken = "weapon_shuriken";
    public const string BarTriple = "weapon_triple";
    public const string BarSuper = "weapon_super";
    public const string BarDynamite = "weapon_dynamite";
    public const string BarAddMore = "weapon_add";

    public const float BarButtonSize = 120f;

    internal static readonly Color Steel = Color.FromHex("#C9D1DA");
    internal static readonly Color SteelLight = Color.FromHex("#F2F6FA");
    internal static readonly Color SteelEdge = Color.FromHex("#6F7B89");
    internal static readonly Color Gold = Color.FromHex("#F2C230");
    private static readonly Tone Stick = Tone.Of("#D8352A");
    /// <summary>
    /// A radius of 58 in a 120 box leaves 2 pixels free on each side.
    /// </summary>
    private const float BadgeRadius = 58f;
    private static readonly Color Face = Palette.Cream;
    private static readonly Color FaceShade = Palette.PaperDark;
    private static readonly Color Paper = Color.FromHex("#F2E2C0");
    private static readonly Color Spark = Color.FromHex("#FFD35C");

    internal static IEnumerable<Sprite> Build()
    {
        yield return new Sprite(Shuriken, new Vector2(0.44f), static (c, m, t) => SpritePaint.Shuriken(c, m, t, Vector2.Zero, 0.21f, Steel, SteelLight, SteelEdge, Ink.Outline));
        yield return new Sprite(SuperShuriken, new Vector2(0.66f), static (c, m, t) => Super(c, m, t, Vector2.Zero, 0.32f, Ink.Outline));
        // The stick is shifted left and down from the centre to make room for the fuse and spark,
        // which stick out at the top right.
        yield return new Sprite(DynamiteStick, new Vector2(0.5f, 0.66f), static (c, m, t) => Dynamite(c, m, t, new Vector2(-0.06f, -0.025f), 0.5f, Ink.Outline));

        yield return Bar(BarShuriken, static (c, m, t) => SpritePaint.Shuriken(c, m, t, Vector2.Zero, 38f, Steel, SteelLight, SteelEdge, 4f));
        yield return Bar(BarTriple, static (c, m, t) => Fan(c, m, t, 24f, 4f));
        yield return Bar(BarSuper, static (c, m, t) => Super(c, m, t, Vector2.Zero, 44f, 4f));
        yield return Bar(BarDynamite, static (c, m, t) => Dynamite(c, m, t, new Vector2(-4f, -6f), 100f, 4f));
        // The add button skips Bar because it is green and has no paper face.
        yield return new Sprite(BarAddMore, new Vector2(BarButtonSize), static (c, m, t) =>
        {
            SpritePaint.RoundButton(c, m, t, BadgeRadius, Palette.Green, Palette.GreenLight, Palette.GreenDark);
            // Both ink arms go down before the cream ones; otherwise the second ink arm would cut
            // through the first cream one. Each cream arm is 10 pixels smaller both ways, leaving
            // a rim of 5.
            c.FillRoundedRect(m, new Vector2(0f, 2f), new Vector2(64f, 24f), 9f, Palette.Ink * t);
            c.FillRoundedRect(m, new Vector2(0f, 2f), new Vector2(24f, 64f), 9f, Palette.Ink * t);
            c.FillRoundedRect(m, new Vector2(0f, 2f), new Vector2(54f, 14f), 5f, Palette.Cream * t);
            c.FillRoundedRect(m, new Vector2(0f, 2f), new Vector2(14f, 54f), 5f, Palette.Cream * t);
        });
    }

    /// <summary>The super shuriken: a gold-edged star behind a larger steel one.</summary>
    internal static void Super(ICanvas c, in Affine2 m, Color t, Vector2 at, float r, float outline)
    {
        // The gold star takes the full radius and is painted first; the steel one follows at 0.9
        // of it. With a radius of 0.32 the steel reaches 0.288, so the gold points show beyond it.
        SpritePaint.OutlinedStar(c, m, t, at, 4, r, r * 0.42f, Gold, outline, 0f);
        SpritePaint.Shuriken(c, m, t, at, r * 0.9f, Steel, SteelLight, Gold, outline);
    }

    /// <summary>Three shurikens spread like a fan.</summary>
    private static void Fan(ICanvas c, in Affine2 m, Color t, float r, float outline)
    {
        SpritePaint.Shuriken(c, m, t, new Vector2(-r * 1.1f, -r * 0.7f), r, Steel, SteelLight, SteelEdge, outline);
        SpritePaint.Shuriken(c, m, t, new Vector2(r * 1.1f, -r * 0.7f), r, Steel, SteelLight, SteelEdge, outline);
        // The top shuriken is a tenth larger and painted last, so it lies over the lower pair.
        // With the bar's radius of 24, the lower ones reach at most about 55 from the centre,
        // inside the badge's 58.
        SpritePaint.Shuriken(c, m, t, new Vector2(0f, r * 0.8f), r * 1.1f, Steel, SteelLight, SteelEdge, outline);
    }

    /// <summary>A tilted red stick with a paper band, a fuse and its spark; <paramref name="length"/> is the stick's length.</summary>
    internal static void Dynamite(ICanvas c, in Affine2 m, Color t, Vector2 at, float length, float outline)
    {
        // Every measure of the stick derives from its length, so 0.5 world units and 100 pixels
        // give the same shape.
        float w = length * 0.36f;
        // From here on, drawing uses the stick's own frame, with its centre at zero and its length
        // along y. A shape drawn with the untilted transform would land upright at the sprite's
        // centre instead of on the stick.
        var tilt = m.Compose(Affine2.FromTrs(at, -18f, 1f, 1f, Vector2.One));
        c.FillRoundedRect(tilt, Vector2.Zero, new Vector2(w, length), w * 0.3f, Stick.Dark * t);
        c.FillRoundedRect(tilt, new Vector2(-w * 0.06f, length * 0.02f), new Vector2(w * 0.88f, length * 0.96f), w * 0.28f, Stick.Base * t);
        c.FillRect(tilt, new Vector2(-w * 0.22f, 0f), new Vector2(w * 0.18f, length * 0.8f), Stick.Light * t);
        // The band comes after the shading, so it hides the light streak beneath, and before the
        // outline, so the rim runs unbroken over its ends.
        c.FillRect(tilt, new Vector2(0f, length * 0.12f), new Vector2(w, length * 0.18f), Paper * t);
        c.OutlineRoundedRect(tilt, Vector2.Zero, new Vector2(w, length), w * 0.3f, outline, Ink.Line * t);
        var top = new Vector2(0f, length * 0.5f);
        // The fuse leaves the stick's top, climbs to the right and then dips slightly. For a
        // length of 100 the width is 36, and the fuse runs from (0, 50) to (10.8, 64) to (27, 62).
        var bend = top + new Vector2(w * 0.3f, length * 0.14f);
        var end = bend + new Vector2(w * 0.45f, -length * 0.02f);
        c.Line(tilt, top, bend, outline * 1.2f, Ink.Line * t);
        c.Line(tilt, bend, end, outline * 1.2f, Ink.Line * t);
        // The spark sits on the fuse's end and is painted after it, hiding where the line stops.
        SpritePaint.OutlinedStar(c, tilt, t, end, 6, length * 0.14f, length * 0.06f, Spark, 0f);
        c.FillCircle(tilt, end, length * 0.045f, Color.White * t);
    }

    /// <summary>A weapon badge: a gold button, as the menus' round buttons are, with a paper face for the weapon.</summary>
    private static Sprite Bar(string name, Action<ICanvas, Affine2, Color> icon) => new(name, new Vector2(BarButtonSize), (c, m, t) =>
    {
        SpritePaint.RoundButton(c, m, t, BadgeRadius, Palette.Gold, Palette.GoldLight, Palette.GoldDark);
        c.FillCircle(m, new Vector2(0f, 2f), 45f, Palette.Ink * t);
        c.FillCircle(m, new Vector2(0f, 2f), 41f, Face * t);
        // The shade disc touches the foot of the cream disc at y -39, while the last cream disc
        // ends at -31. What stays visible is a shaded crescent, 8 pixels deep at the bottom, that
        // makes the face look hollow.
        c.FillCircle(m, new Vector2(0f, -2f), 37f, FaceShade * t);
        c.FillCircle(m, new Vector2(0f, 4f), 35f, Face * t);
        icon(c, m, t);
    });
}
