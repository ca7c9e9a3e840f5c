using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;

namespace Ricochet.Game.Data.Looks.Kit;

/// <summary>
/// Two-tone shapes for attachments: the dark tone fills the whole shape, the base tone its upper part, a light
/// band the top face, and the ink outline goes round the whole. "Up" is the attachment's +y.
/// </summary>
public static class ShadedShapes
{
    public static AttachmentBuilder ShadedBox(this AttachmentBuilder a, float x, float y, float w, float h, float radius, Tone tone,
        float outline = Ink.Outline)
    {
        float r = MathF.Min(radius, MathF.Min(w, h) * 0.5f);
        a.RoundedRect(x, y, w, h, r, Paint.Solid(tone.Dark));
        float edge = MathF.Min(h * 0.16f, 0.08f);
        a.RoundedRect(x, y + edge * 0.5f, w, h - edge, r, Paint.Solid(tone.Base));
        float band = MathF.Min(h * 0.22f, 0.12f);
        a.RoundedRect(x, y + h * 0.5f - band * 0.5f - MathF.Min(0.02f, h * 0.05f), w - 2f * MathF.Min(r, w * 0.2f) * 0.5f - 0.04f, band, r * 0.6f,
            Paint.Solid(tone.Light));
        return outline > 0f ? a.RoundedRect(x, y, w, h, r, Paint.Stroke(Ink.Line, outline)) : a;
    }

    public static AttachmentBuilder ShadedCircle(this AttachmentBuilder a, float x, float y, float r, Tone tone, float outline = Ink.Outline)
    {
        a.Circle(x, y, r, Paint.Solid(tone.Dark));
        a.Circle(x, y + r * 0.1f, r * 0.9f, Paint.Solid(tone.Base));
        a.Circle(x - r * 0.3f, y + r * 0.38f, r * 0.3f, Paint.Solid(tone.Light));
        return outline > 0f ? a.Circle(x, y, r, Paint.Stroke(Ink.Line, outline)) : a;
    }

    /// <summary>A polygon in its base tone with an outline, and an optional lighter face polygon inside it.</summary>
    public static AttachmentBuilder ShadedPolygon(this AttachmentBuilder a, Tone tone, (float X, float Y)[] points, (float X, float Y)[]? face = null,
        float outline = Ink.Outline)
    {
        a.Polygon(Paint.Solid(tone.Base), points);
        if (face != null) a.Polygon(Paint.Solid(tone.Light), face);
        return outline > 0f ? a.Polygon(Paint.Stroke(Ink.Line, outline), points) : a;
    }

    /// <summary>A limb along the bone's x axis (from its origin to <paramref name="length"/>), lighter on its left side.</summary>
    public static AttachmentBuilder Limb(this AttachmentBuilder a, float length, float thickness, Tone tone, float outline = Ink.Outline)
    {
        float w = length + thickness;
        a.RoundedRect(length * 0.5f, 0f, w, thickness, thickness * 0.5f, Paint.Solid(tone.Base));
        a.RoundedRect(length * 0.5f, thickness * 0.22f, w - thickness * 0.6f, thickness * 0.3f, thickness * 0.15f, Paint.Solid(tone.Light));
        return a.RoundedRect(length * 0.5f, 0f, w, thickness, thickness * 0.5f, Paint.Stroke(Ink.Line, outline));
    }

    /// <summary>
    /// Points of a regular star (or polygon when inner equals outer), an outer point first: the one star outline
    /// of the skeletons' polygons, the level's sprites and the interface's stars. Written into
    /// <paramref name="into"/> (room for twice the points), so painters can keep them on the stack.
    /// </summary>
    public static Span<Vector2> StarPoints(Span<Vector2> into, Vector2 at, int points, float outer, float inner, float startDegrees = 90f)
    {
        var result = into[..(points * 2)];
        for (int i = 0; i < result.Length; i++)
            result[i] = at + VectorMath.FromAngle(startDegrees + i * 180f / points) * (i % 2 == 0 ? outer : inner);
        return result;
    }

    /// <summary>The star's points for polygons.</summary>
    public static (float X, float Y)[] Star(float cx, float cy, int points, float outer, float inner, float startDegrees = 90f)
    {
        var corners = StarPoints(new Vector2[points * 2], new Vector2(cx, cy), points, outer, inner, startDegrees);
        var result = new (float, float)[corners.Length];
        for (int i = 0; i < corners.Length; i++) result[i] = (corners[i].X, corners[i].Y);
        return result;
    }

    /// <summary>Points round an arc, counter-clockwise, for curved blades and ribbons.</summary>
    public static IEnumerable<(float X, float Y)> Arc(float cx, float cy, float r, float fromDegrees, float toDegrees, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            var d = VectorMath.FromAngle(fromDegrees + (toDegrees - fromDegrees) * i / segments);
            yield return (cx + d.X * r, cy + d.Y * r);
        }
    }
}
