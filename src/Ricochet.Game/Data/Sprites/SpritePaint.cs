using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Sprites;

/// <summary>
/// The drawing moves every sprite is made of: outlined rounded panels and buttons with a light top face and a
/// darker bottom edge, circles, stars, shurikens, two-tone discs and pills, and text with an ink outline. Every
/// colour is multiplied by the tint handed over, so sprites fade and buttons take their hover, pressed and
/// disabled looks. Sizes are in the sprite's own units.
/// </summary>
internal static class SpritePaint
{
    public const float Outline = 5f;

    public static void Register(string name, Vector2 size, Action<ICanvas, Affine2, Color> draw) =>
        SpriteLibrary.Register(new Sprite(name, size, draw));

    /// <summary>A lacquered panel: ink edge, gold trim, a face with a lighter top and a darker foot.</summary>
    public static void Panel(ICanvas c, in Affine2 m, Color tint, Vector2 size, float radius, Color face, Color top, Color foot, float trim = 10f)
    {
        c.FillRoundedRect(m, Vector2.Zero, size, radius, Palette.Ink * tint);
        var gold = size - new Vector2(Outline * 2);
        c.FillRoundedRect(m, Vector2.Zero, gold, radius - Outline, Palette.Gold * tint);
        c.FillRoundedRect(m, new Vector2(0, gold.Y * 0.25f), new Vector2(gold.X - 6, gold.Y * 0.5f), radius - Outline, Palette.GoldLight * tint);
        var inner = gold - new Vector2(trim * 2);
        float r = Math.Max(4f, radius - Outline - trim);
        c.FillRoundedRect(m, Vector2.Zero, inner, r, Palette.Ink * tint);
        var faceSize = inner - new Vector2(4);
        c.FillRoundedRect(m, Vector2.Zero, faceSize, r, foot * tint);
        c.FillRoundedRect(m, new Vector2(0, 6), faceSize - new Vector2(0, 12), r, face * tint);
        c.FillRoundedRect(m, new Vector2(0, faceSize.Y * 0.3f), new Vector2(faceSize.X - r, faceSize.Y * 0.3f), r * 0.8f, top.WithAlpha(0.35f) * tint);
    }

    /// <summary>A raised button: ink edge, a dark lip below, the face, and a gloss on its upper half.</summary>
    public static void RoundedButton(ICanvas c, in Affine2 m, Color tint, Vector2 size, float radius, Color face, Color light, Color dark)
    {
        c.FillRoundedRect(m, Vector2.Zero, size, radius, Palette.Ink * tint);
        var inner = size - new Vector2(Outline * 2);
        float r = radius - Outline;
        c.FillRoundedRect(m, Vector2.Zero, inner, r, dark * tint);
        c.FillRoundedRect(m, new Vector2(0, 5), inner - new Vector2(0, 10), r, face * tint);
        c.FillRoundedRect(m, new Vector2(0, inner.Y * 0.2f), new Vector2(inner.X - r * 1.2f, inner.Y * 0.34f), r * 0.7f, light.WithAlpha(0.75f) * tint);
    }

    public static void RoundButton(ICanvas c, in Affine2 m, Color tint, float radius, Color face, Color light, Color dark)
    {
        c.FillCircle(m, Vector2.Zero, radius, Palette.Ink * tint);
        c.FillCircle(m, Vector2.Zero, radius - Outline, dark * tint);
        c.FillCircle(m, new Vector2(0, 4), radius - Outline - 5, face * tint);
        c.FillCircle(m, new Vector2(-radius * 0.22f, radius * 0.3f), radius * 0.32f, light.WithAlpha(0.6f) * tint);
    }

    /// <summary>Text with an ink outline all round, so it reads on any colour.</summary>
    public static void Caption(ICanvas c, in Affine2 m, Color tint, string text, Vector2 at, float size, Color color, float outline = 4f)
    {
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) c.Text(m, text, at + new Vector2(dx, dy) * outline, size, Palette.Ink * tint, TextAnchor.MiddleCenter);
        c.Text(m, text, at, size, color * tint, TextAnchor.MiddleCenter);
    }

    /// <summary>The star's corners written into <paramref name="into"/> (room for twice the points), so painters can keep them on the stack.</summary>
    public static Span<Vector2> StarPoints(Span<Vector2> into, Vector2 center, float outer, float innerFraction = 0.48f, int points = 5, float turnDegrees = 90f) =>
        ShadedShapes.StarPoints(into, center, points, outer, outer * innerFraction, turnDegrees);

    /// <summary>A filled star made of triangles from its centre, so the canvas never has to triangulate a concave outline.</summary>
    public static void FillStar(ICanvas c, in Affine2 m, Vector2 center, float outer, Color color, float innerFraction = 0.48f, int points = 5, float turnDegrees = 90f)
    {
        var p = StarPoints(stackalloc Vector2[points * 2], center, outer, innerFraction, points, turnDegrees);
        Span<Vector2> tri = stackalloc Vector2[3];
        for (int i = 0; i < p.Length; i++)
        {
            tri[0] = center;
            tri[1] = p[i];
            tri[2] = p[(i + 1) % p.Length];
            c.FillPolygon(m, tri, color);
        }
    }

    /// <summary>A gold star with an ink edge, a darker lower half and a white glint.</summary>
    public static void GoldStar(ICanvas c, in Affine2 m, Color tint, Vector2 center, float radius)
    {
        FillStar(c, m, center, radius, Palette.Ink * tint, 0.5f);
        FillStar(c, m, center, radius - Outline * 1.4f, Palette.GoldDark * tint, 0.5f);
        FillStar(c, m, center + new Vector2(0, radius * 0.06f), radius - Outline * 2.2f, Palette.Gold * tint, 0.5f);
        FillStar(c, m, center + new Vector2(-radius * 0.05f, radius * 0.2f), radius * 0.42f, Palette.GoldLight * tint, 0.5f);
        FillStar(c, m, center + new Vector2(-radius * 0.32f, radius * 0.34f), radius * 0.2f, Palette.White * tint, 0.35f, 4, 45f);
    }

    public static void EmptyStar(ICanvas c, in Affine2 m, Color tint, Vector2 center, float radius)
    {
        FillStar(c, m, center, radius, Palette.Ink * tint, 0.5f);
        FillStar(c, m, center, radius - Outline * 1.4f, Palette.LacquerDark * tint, 0.5f);
    }

    /// <summary>A filled star with an optional rim in the level's line ink.</summary>
    public static void OutlinedStar(ICanvas c, in Affine2 m, Color t, Vector2 at, int points, float outer, float inner, Color fill, float outline, float startDegrees = 90f)
    {
        FillStar(c, m, at, outer, fill * t, inner / outer, points, startDegrees);
        if (outline > 0f) c.Outline(m, ShadedShapes.StarPoints(stackalloc Vector2[points * 2], at, points, outer, inner, startDegrees), outline, Ink.Line * t);
    }

    /// <summary>A four-pointed steel star with a lighter face, a ring and a hole; <paramref name="edge"/> colours its rim.</summary>
    public static void Shuriken(ICanvas c, in Affine2 m, Color t, Vector2 at, float r, Color steel, Color light, Color edge, float outline)
    {
        var outer = ShadedShapes.StarPoints(stackalloc Vector2[8], at, 4, r, r * 0.34f, 45f);
        c.FillPolygon(m, outer, edge * t);
        c.FillPolygon(m, ShadedShapes.StarPoints(stackalloc Vector2[8], at, 4, r * 0.86f, r * 0.3f, 45f), steel * t);
        c.FillPolygon(m, ShadedShapes.StarPoints(stackalloc Vector2[8], at + new Vector2(-r * 0.05f, r * 0.05f), 4, r * 0.5f, r * 0.2f, 45f), light * t);
        c.Outline(m, outer, outline, Ink.Line * t);
        c.FillCircle(m, at, r * 0.2f, steel * t);
        c.FillCircle(m, at, r * 0.11f, Ink.Line * t);
    }

    /// <summary>A disc in a tone's dark, base and light, like the level's shaded circles.</summary>
    public static void Disc(ICanvas c, in Affine2 m, Color t, Vector2 at, float r, Tone tone, float outline)
    {
        c.FillCircle(m, at, r, tone.Dark * t);
        c.FillCircle(m, at + new Vector2(0f, r * 0.1f), r * 0.9f, tone.Base * t);
        c.FillCircle(m, at + new Vector2(-r * 0.3f, r * 0.38f), r * 0.3f, tone.Light * t);
        if (outline > 0f) c.OutlineCircle(m, at, r, outline, Ink.Line * t);
    }

    /// <summary>A fully rounded bar in a tone's dark, base and light.</summary>
    public static void Pill(ICanvas c, in Affine2 m, Color t, Vector2 at, Vector2 size, Tone tone, float outline)
    {
        float r = MathF.Min(size.X, size.Y) * 0.5f;
        c.FillRoundedRect(m, at, size, r, tone.Dark * t);
        c.FillRoundedRect(m, at + new Vector2(0f, size.Y * 0.06f), size - new Vector2(0f, size.Y * 0.12f), r, tone.Base * t);
        c.FillRoundedRect(m, at + new Vector2(0f, size.Y * 0.25f), new Vector2(size.X - r * 1.2f, size.Y * 0.2f), r * 0.4f, tone.Light * t);
        if (outline > 0f) c.OutlineRoundedRect(m, at, size, r, outline, Ink.Line * t);
    }

    public static void Ring(ICanvas c, in Affine2 m, Vector2 center, float radius, float width, Color color, int segments = 48)
    {
        Span<Vector2> p = stackalloc Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            p[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        c.Outline(m, p, width, color);
    }

    /// <summary>A thick polyline with round joints.</summary>
    public static void Stroke(ICanvas c, in Affine2 m, Color color, float width, params ReadOnlySpan<Vector2> points)
    {
        for (int i = 0; i + 1 < points.Length; i++) c.Line(m, points[i], points[i + 1], width, color);
        foreach (var p in points) c.FillCircle(m, p, width / 2f, color);
    }
}
