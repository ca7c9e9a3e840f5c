/*
 * Describes one shape as an immutable value that can be drawn repeatedly under different
 * transforms and tints. The static factories fill in the fields their kind needs, and Draw
 * switches on Kind to pass those fields to the canvas. Polygons, lines and outlined rectangles
 * read Points, so it must not be null for them. The fill goes down before the outline, which keeps
 * the inner half of the outline visible.
 */
using System.Numerics;

namespace Ricochet.Engine;

public enum VisualShapeKind { Rect, RoundedRect, Circle, Polygon, Line }

/// <summary>
/// One filled shape in its visual's local coordinates, with an optional outline centred on its edge.
/// Lines use <see cref="Fill"/> as their colour and <see cref="Width"/> as their thickness.
/// </summary>
public readonly record struct VisualShape(
    VisualShapeKind Kind,
    Vector2 Center,
    Vector2 Size,
    float Radius,
    Vector2[]? Points,
    float Width,
    Color Fill,
    Color Outline,
    float OutlineWidth)
{
    /// <summary>
    /// Judged on the shape's own outline colour, before any tint is applied.
    /// </summary>
    public bool HasOutline => OutlineWidth > 0f && Outline.A > 0f;

    /// <summary>
    /// The corners are computed once here, so outlining needs no new array on each draw. A null
    /// outline forces the width to 0 whatever outlineWidth says; a colour with the default width
    /// also draws no outline.
    /// </summary>
    public static VisualShape Rect(Vector2 center, Vector2 size, Color fill, Color? outline = null, float outlineWidth = 0f) =>
        new(VisualShapeKind.Rect, center, size, 0f, Corners(center, size), 0f, fill, outline ?? Color.Clear, outline == null ? 0f : outlineWidth);

    public static VisualShape RoundedRect(Vector2 center, Vector2 size, float radius, Color fill, Color? outline = null, float outlineWidth = 0f) =>
        new(VisualShapeKind.RoundedRect, center, size, radius, null, 0f, fill, outline ?? Color.Clear, outline == null ? 0f : outlineWidth);

    /// <summary>
    /// Size holds the diameter, so radius 3 gives 6 by 6, but drawing uses only Radius.
    /// </summary>
    public static VisualShape Circle(Vector2 center, float radius, Color fill, Color? outline = null, float outlineWidth = 0f) =>
        new(VisualShapeKind.Circle, center, new Vector2(radius * 2f), radius, null, 0f, fill, outline ?? Color.Clear, outline == null ? 0f : outlineWidth);

    /// <summary>A simple polygon (convex or not, either winding); the array is kept, not copied.</summary>
    public static VisualShape Polygon(Vector2[] points, Color fill, Color? outline = null, float outlineWidth = 0f) =>
        new(VisualShapeKind.Polygon, Vector2.Zero, Vector2.Zero, 0f, points, 0f, fill, outline ?? Color.Clear, outline == null ? 0f : outlineWidth);

    public static VisualShape Line(Vector2 from, Vector2 to, float width, Color color) =>
        new(VisualShapeKind.Line, Vector2.Zero, Vector2.Zero, 0f, [from, to], width, color, Color.Clear, 0f);

    public void Draw(ICanvas canvas, in Affine2 m, Color tint)
    {
        // The tint can bring the fill's alpha to 0; each case then skips the fill, yet may still
        // draw its outline.
        var fill = Fill * tint;
        switch (Kind)
        {
            case VisualShapeKind.Rect:
                if (fill.A > 0f) canvas.FillRect(m, Center, Size, fill);
                if (HasOutline) canvas.Outline(m, Points!, OutlineWidth, Outline * tint);
                break;
            case VisualShapeKind.RoundedRect:
                if (fill.A > 0f) canvas.FillRoundedRect(m, Center, Size, Radius, fill);
                if (HasOutline) canvas.OutlineRoundedRect(m, Center, Size, Radius, OutlineWidth, Outline * tint);
                break;
            case VisualShapeKind.Circle:
                if (fill.A > 0f) canvas.FillCircle(m, Center, Radius, fill);
                if (HasOutline) canvas.OutlineCircle(m, Center, Radius, OutlineWidth, Outline * tint);
                break;
            case VisualShapeKind.Polygon:
                if (fill.A > 0f) canvas.FillPolygon(m, Points!, fill);
                if (HasOutline) canvas.Outline(m, Points!, OutlineWidth, Outline * tint);
                break;
            case VisualShapeKind.Line:
                if (fill.A > 0f) canvas.Line(m, Points![0], Points[1], Width, fill);
                break;
        }
    }

    /// <summary>
    /// Walks the edge in order from the (-x, -y) corner, as an outline needs: centre (1, 2) and
    /// size (4, 2) give (-1, 1), (3, 1), (3, 3), (-1, 3).
    /// </summary>
    private static Vector2[] Corners(Vector2 center, Vector2 size)
    {
        var h = size * 0.5f;
        return [center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y), center + new Vector2(h.X, h.Y), center + new Vector2(-h.X, h.Y)];
    }
}
