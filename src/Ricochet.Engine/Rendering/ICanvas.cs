using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// What visuals draw into. Every call takes the local-to-target map (world units for world visuals, virtual
/// interface pixels for interface visuals) and shapes in local coordinates with y up; the host's canvas maps the
/// target onto the screen. The desktop implements it with raylib; headless hosts draw nothing or count calls.
/// Outlines and lines are centred on their path; widths are in local units.
/// </summary>
public interface ICanvas
{
    void FillRect(in Affine2 m, Vector2 center, Vector2 size, Color color);
    void FillRoundedRect(in Affine2 m, Vector2 center, Vector2 size, float radius, Color color);
    void FillCircle(in Affine2 m, Vector2 center, float radius, Color color);
    /// <summary>A convex or simple polygon; the canvas triangulates it.</summary>
    void FillPolygon(in Affine2 m, ReadOnlySpan<Vector2> points, Color color);
    void Line(in Affine2 m, Vector2 from, Vector2 to, float width, Color color);
    /// <summary>Outline of a closed polygon.</summary>
    void Outline(in Affine2 m, ReadOnlySpan<Vector2> points, float width, Color color);

    /// <summary>Outline of a rounded rectangle; canvases that know the pixel size may use finer arcs.</summary>
    void OutlineRoundedRect(in Affine2 m, Vector2 center, Vector2 size, float radius, float width, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[ShapeGeometry.RoundedRectPointCount(ShapeGeometry.DefaultArcSegments)];
        Outline(m, ShapeGeometry.RoundedRect(center, size, radius, ShapeGeometry.DefaultArcSegments, points), width, color);
    }

    /// <summary>Outline of a circle; canvases that know the pixel size may use more segments.</summary>
    void OutlineCircle(in Affine2 m, Vector2 center, float radius, float width, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[ShapeGeometry.DefaultCircleSegments];
        Outline(m, ShapeGeometry.Circle(center, radius, points), width, color);
    }

    /// <summary>
    /// Draws text with y up: <paramref name="position"/> is the point of the text block that
    /// <paramref name="alignment"/> names (its top left for UpperLeft, its centre for MiddleCenter). The font
    /// size is the height of one line in local units; lines are split at '\n'.
    /// </summary>
    void Text(in Affine2 m, string text, Vector2 position, float fontSize, Color color, TextAnchor alignment);
    /// <summary>Width and height of a text at a font size, in the same units as the font size.</summary>
    Vector2 MeasureText(string text, float fontSize);
}
