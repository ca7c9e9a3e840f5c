/*
 * Measures drawing without rendering it: shapes are reduced to points, which Add transforms and
 * folds into one running box that tests compare with limits. The box only grows, so each
 * measurement needs a new canvas.
 */
using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Tests.Looks;

/// <summary>A canvas that keeps the box round everything drawn (outline half-widths included) and counts the calls.</summary>
public sealed class BoundsCanvas : ICanvas
{
    /// <summary>
    /// Min starts at the largest float and Max at the lowest, so the first point replaces both.
    /// Until then the box is inside out, so check Empty before trusting it.
    /// </summary>
    public Vector2 Min { get; private set; } = new(float.MaxValue);
    public Vector2 Max { get; private set; } = new(float.MinValue);
    public int Calls { get; private set; }
    public bool Empty => Calls == 0;

    public void FillRect(in Affine2 m, Vector2 center, Vector2 size, Color color) => Box(m, center, size * 0.5f, 0f);
    public void FillRoundedRect(in Affine2 m, Vector2 center, Vector2 size, float radius, Color color) => Box(m, center, size * 0.5f, 0f);
    public void FillCircle(in Affine2 m, Vector2 center, float radius, Color color) => Box(m, center, new Vector2(radius), 0f);

    public void FillPolygon(in Affine2 m, ReadOnlySpan<Vector2> points, Color color)
    {
        foreach (var p in points) Add(m, p, 0f);
    }

    public void Line(in Affine2 m, Vector2 from, Vector2 to, float width, Color color)
    {
        Add(m, from, width * 0.5f);
        Add(m, to, width * 0.5f);
    }

    public void Outline(in Affine2 m, ReadOnlySpan<Vector2> points, float width, Color color)
    {
        foreach (var p in points) Add(m, p, width * 0.5f);
    }

    public void Text(in Affine2 m, string text, Vector2 position, float fontSize, Color color, TextAnchor alignment) => Add(m, position, 0f);

    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);

    private void Box(in Affine2 m, Vector2 c, Vector2 h, float pad)
    {
        Add(m, c + new Vector2(-h.X, -h.Y), pad);
        Add(m, c + new Vector2(h.X, -h.Y), pad);
        Add(m, c + new Vector2(h.X, h.Y), pad);
        Add(m, c + new Vector2(-h.X, h.Y), pad);
    }

    private void Add(in Affine2 m, Vector2 local, float pad)
    {
        Calls++;
        var p = m.Apply(local);
        // The root of the determinant is the matrix's mean scale: scales of 2 and 8 give 4, so a
        // pad of 0.1 becomes 0.4. Abs allows for mirrored matrices.
        float s = MathF.Sqrt(MathF.Abs(m.Determinant)) * pad;
        Min = Vector2.Min(Min, p - new Vector2(s));
        Max = Vector2.Max(Max, p + new Vector2(s));
    }
}
