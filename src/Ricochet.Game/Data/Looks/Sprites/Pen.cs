using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Looks.Sprites;

/// <summary>
/// Canvas drawing moves shared by the sprites: stars, shurikens, outlined text and two-tone discs. Every colour is
/// multiplied by the tint handed over, so sprites fade and take button looks. Sizes are in the sprite's own units.
/// </summary>
internal static class Pen
{
    /// <summary>The star's corners written into <paramref name="into"/> (room for twice the points), so painters can keep them on the stack.</summary>
    public static Span<Vector2> StarPoints(Span<Vector2> into, Vector2 at, int points, float outer, float inner, float startDegrees = 90f) =>
        ShadedShapes.StarPoints(into, at, points, outer, inner, startDegrees);

    public static void Star(ICanvas c, in Affine2 m, Color t, Vector2 at, int points, float outer, float inner, Color fill, float outline, float startDegrees = 90f)
    {
        var p = StarPoints(stackalloc Vector2[points * 2], at, points, outer, inner, startDegrees);
        c.FillPolygon(m, p, fill * t);
        if (outline > 0f) c.Outline(m, p, outline, Ink.Line * t);
    }

    /// <summary>A four-pointed steel star with a lighter face, a ring and a hole; <paramref name="edge"/> colours its rim.</summary>
    public static void Shuriken(ICanvas c, in Affine2 m, Color t, Vector2 at, float r, Color steel, Color light, Color edge, float outline)
    {
        var outer = StarPoints(stackalloc Vector2[8], at, 4, r, r * 0.34f, 45f);
        c.FillPolygon(m, outer, edge * t);
        c.FillPolygon(m, StarPoints(stackalloc Vector2[8], at, 4, r * 0.86f, r * 0.3f, 45f), steel * t);
        c.FillPolygon(m, StarPoints(stackalloc Vector2[8], at + new Vector2(-r * 0.05f, r * 0.05f), 4, r * 0.5f, r * 0.2f, 45f), light * t);
        c.Outline(m, outer, outline, Ink.Line * t);
        c.FillCircle(m, at, r * 0.2f, steel * t);
        c.FillCircle(m, at, r * 0.11f, Ink.Line * t);
    }

    public static void Disc(ICanvas c, in Affine2 m, Color t, Vector2 at, float r, Tone tone, float outline)
    {
        c.FillCircle(m, at, r, tone.Dark * t);
        c.FillCircle(m, at + new Vector2(0f, r * 0.1f), r * 0.9f, tone.Base * t);
        c.FillCircle(m, at + new Vector2(-r * 0.3f, r * 0.38f), r * 0.3f, tone.Light * t);
        if (outline > 0f) c.OutlineCircle(m, at, r, outline, Ink.Line * t);
    }

    /// <summary>Text with an ink rim all round, so it reads on any backdrop.</summary>
    public static void Caption(ICanvas c, in Affine2 m, Color t, string text, Vector2 at, float size, Color color, float rim)
    {
        for (int i = 0; i < 8; i++)
        {
            var d = VectorMath.FromAngle(i * 45f) * rim;
            c.Text(m, text, at + d, size, Ink.Line * t, TextAnchor.MiddleCenter);
        }
        c.Text(m, text, at + new Vector2(0f, -rim * 0.6f), size, Ink.Line * t, TextAnchor.MiddleCenter);
        c.Text(m, text, at, size, color * t, TextAnchor.MiddleCenter);
    }

    /// <summary>Points of a rounded rectangle for outlines of shapes the canvas has no call for.</summary>
    public static void Pill(ICanvas c, in Affine2 m, Color t, Vector2 at, Vector2 size, Tone tone, float outline)
    {
        float r = MathF.Min(size.X, size.Y) * 0.5f;
        c.FillRoundedRect(m, at, size, r, tone.Dark * t);
        c.FillRoundedRect(m, at + new Vector2(0f, size.Y * 0.06f), size - new Vector2(0f, size.Y * 0.12f), r, tone.Base * t);
        c.FillRoundedRect(m, at + new Vector2(0f, size.Y * 0.25f), new Vector2(size.X - r * 1.2f, size.Y * 0.2f), r * 0.4f, tone.Light * t);
        if (outline > 0f) c.OutlineRoundedRect(m, at, size, r, outline, Ink.Line * t);
    }
}
