/*
 * Stands in for a real drawing target so that tests can assert on what was drawn, in order,
 * without any pixels. Sizes, radii, line widths and the text itself are dropped; the kind, the
 * mapped point, the colour and the matrix are kept.
 */
using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Engine.Tests.Animation;

/// <summary>Records every draw call with its centre (or first point) mapped to the target, and its colour.</summary>
public sealed class RecordingCanvas : ICanvas
{
    public sealed record Call(string Kind, Vector2 Where, Color Color, Affine2 Matrix);

    public List<Call> Calls { get; } = new();

    public void FillRect(in Affine2 m, Vector2 center, Vector2 size, Color color) => Calls.Add(new("rect", m.Apply(center), color, m));
    public void FillRoundedRect(in Affine2 m, Vector2 center, Vector2 size, float radius, Color color) => Calls.Add(new("rounded", m.Apply(center), color, m));
    public void FillCircle(in Affine2 m, Vector2 center, float radius, Color color) => Calls.Add(new("circle", m.Apply(center), color, m));
    /// <summary>
    /// Only the first point is mapped and kept, so an empty span throws here instead of being
    /// recorded.
    /// </summary>
    public void FillPolygon(in Affine2 m, ReadOnlySpan<Vector2> points, Color color) => Calls.Add(new("polygon", m.Apply(points[0]), color, m));
    public void Line(in Affine2 m, Vector2 from, Vector2 to, float width, Color color) => Calls.Add(new("line", m.Apply(from), color, m));
    public void Outline(in Affine2 m, ReadOnlySpan<Vector2> points, float width, Color color) => Calls.Add(new("outline", m.Apply(points[0]), color, m));
    public void Text(in Affine2 m, string text, Vector2 position, float fontSize, Color color, TextAnchor alignment) => Calls.Add(new("text", m.Apply(position), color, m));
    /// <summary>
    /// Measures by a fixed rule without a font, so results are repeatable: four characters at size
    /// 10 give (20, 10).
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
}
