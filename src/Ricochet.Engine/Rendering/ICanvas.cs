using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// What visuals draw into. Every call takes the local-to-target map (world units for world visuals, virtual
/// interface pixels for interface visuals) and shapes in local coordinates; the host's canvas maps the target
/// onto the screen. The desktop implements it with raylib; headless hosts draw nothing or count calls.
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
    void Text(in Affine2 m, string text, Vector2 position, float fontSize, Color color, TextAnchor alignment);
    /// <summary>Width and height of a text at a font size, in the same units as the font size.</summary>
    Vector2 MeasureText(string text, float fontSize);
}
