using System.Numerics;
using Ricochet.Engine;
using EngineColor = Ricochet.Engine.Color;

namespace Ricochet.Desktop.Drawing;

/// <summary>
/// The engine's canvas over the <see cref="VertexBatch"/>. Every vertex is mapped on the CPU straight to window pixels (local →
/// target → screen → window) and stored as triangles, so a shape costs one affine map per vertex and no native
/// call; curves get as many segments as their size on screen needs.
/// </summary>
internal sealed class RaylibCanvas(VertexBatch batch, TextDrawer text) : ICanvas
{
    private const float MiterLimit = 2.5f;
    private Affine2 targetToPixels = Affine2.Identity;
    private Affine2 screenToPixels = Affine2.Identity;
    private Vector2[] points = new Vector2[256];
    private Vector2[] outer = new Vector2[256];
    private Vector2[] inner = new Vector2[256];
    private int[] indices = new int[768];
    private int[] work = new int[256];

    /// <summary>Starts a frame on a window of this many pixels (the engine's screen has y up, the window y down).</summary>
    public void BeginFrame(int height)
    {
        screenToPixels = new Affine2(1, 0, 0, -1, 0, height);
        targetToPixels = screenToPixels;
    }

    /// <summary>Sets what the next draws' targets are: a map from target units to screen pixels (origin bottom left).</summary>
    public void SetTarget(in Affine2 targetToScreen) => targetToPixels = screenToPixels.Compose(targetToScreen);

    public void FillRect(in Affine2 m, Vector2 center, Vector2 size, EngineColor color)
    {
        var f = targetToPixels.Compose(m);
        var h = size * 0.5f;
        batch.BeginShape(6, color);
        batch.Quad(f.Apply(center + new Vector2(-h.X, -h.Y)), f.Apply(center + new Vector2(h.X, -h.Y)),
            f.Apply(center + new Vector2(h.X, h.Y)), f.Apply(center + new Vector2(-h.X, h.Y)));
    }

    public void FillRoundedRect(in Affine2 m, Vector2 center, Vector2 size, float radius, EngineColor color)
    {
        var f = targetToPixels.Compose(m);
        int arcs = ArcSegments(radius * ShapeGeometry.ScaleOf(f));
        if (arcs == 0) { FillRect(m, center, size, color); return; }
        var loop = ShapeGeometry.RoundedRect(center, size, radius, arcs, Points(ShapeGeometry.RoundedRectPointCount(arcs)));
        Fan(f, center, loop, color);
    }

    public void FillCircle(in Affine2 m, Vector2 center, float radius, EngineColor color)
    {
        var f = targetToPixels.Compose(m);
        int segments = ShapeGeometry.CircleSegmentsFor(radius * ShapeGeometry.ScaleOf(f));
        Fan(f, center, ShapeGeometry.Circle(center, radius, Points(segments)), color);
    }

    public void FillPolygon(in Affine2 m, ReadOnlySpan<Vector2> polygon, EngineColor color)
    {
        int n = polygon.Length;
        if (n < 3) return;
        var f = targetToPixels.Compose(m);
        if (PolygonTriangulator.IsConvex(polygon))
        {
            batch.BeginShape(3 * (n - 2), color);
            var first = f.Apply(polygon[0]);
            var previous = f.Apply(polygon[1]);
            for (int i = 2; i < n; i++)
            {
                var next = f.Apply(polygon[i]);
                batch.Triangle(first, previous, next);
                previous = next;
            }
            return;
        }
        Grow(ref indices, PolygonTriangulator.IndexCount(n));
        Grow(ref work, n);
        int count = PolygonTriangulator.Triangulate(polygon, indices, work);
        batch.BeginShape(count, color);
        for (int i = 0; i < count; i++) batch.Add(f.Apply(polygon[indices[i]]));
    }

    public void Line(in Affine2 m, Vector2 from, Vector2 to, float width, EngineColor color)
    {
        var d = (to - from).Normalized();
        if (d == Vector2.Zero || width <= 0f) return;
        var f = targetToPixels.Compose(m);
        var n = new Vector2(-d.Y, d.X) * (width * 0.5f);
        batch.BeginShape(6, color);
        batch.Quad(f.Apply(from - n), f.Apply(to - n), f.Apply(to + n), f.Apply(from + n));
    }

    public void Outline(in Affine2 m, ReadOnlySpan<Vector2> loop, float width, EngineColor color)
    {
        int n = loop.Length;
        if (n < 2 || width <= 0f) return;
        var f = targetToPixels.Compose(m);
        Grow(ref outer, n);
        Grow(ref inner, n);
        float half = width * 0.5f;
        for (int i = 0; i < n; i++)
        {
            var p = loop[i];
            var d0 = (p - loop[(i + n - 1) % n]).Normalized();
            var d1 = (loop[(i + 1) % n] - p).Normalized();
            if (d0 == Vector2.Zero) d0 = d1;
            if (d1 == Vector2.Zero) d1 = d0;
            var n0 = new Vector2(-d0.Y, d0.X);
            var n1 = new Vector2(-d1.Y, d1.X);
            var miter = (n0 + n1).Normalized();
            if (miter == Vector2.Zero) miter = n1;
            // Sharp corners would throw long spikes; past the limit the join is simply cut shorter.
            float cos = Vector2.Dot(miter, n1);
            float length = half / Math.Max(cos, 1f / MiterLimit);
            outer[i] = f.Apply(p + miter * length);
            inner[i] = f.Apply(p - miter * length);
        }
        batch.BeginShape(6 * n, color);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            batch.Quad(outer[i], outer[j], inner[j], inner[i]);
        }
    }

    public void OutlineRoundedRect(in Affine2 m, Vector2 center, Vector2 size, float radius, float width, EngineColor color)
    {
        var f = targetToPixels.Compose(m);
        int arcs = Math.Max(1, ArcSegments(radius * ShapeGeometry.ScaleOf(f)));
        // The loop lives in the point buffer; Outline only reads it and writes its own buffers.
        Outline(m, ShapeGeometry.RoundedRect(center, size, radius, arcs, Points(ShapeGeometry.RoundedRectPointCount(arcs))), width, color);
    }

    public void OutlineCircle(in Affine2 m, Vector2 center, float radius, float width, EngineColor color)
    {
        var f = targetToPixels.Compose(m);
        int segments = ShapeGeometry.CircleSegmentsFor(radius * ShapeGeometry.ScaleOf(f));
        Outline(m, ShapeGeometry.Circle(center, radius, Points(segments)), width, color);
    }

    public void Text(in Affine2 m, string value, Vector2 position, float fontSize, EngineColor color, TextAnchor alignment) =>
        text.Draw(targetToPixels.Compose(m), value, position, fontSize, color, alignment);

    public Vector2 MeasureText(string value, float fontSize) => text.Measure(value, fontSize);

    private void Fan(in Affine2 f, Vector2 center, ReadOnlySpan<Vector2> loop, EngineColor color)
    {
        int n = loop.Length;
        var c = f.Apply(center);
        batch.BeginShape(3 * n, color);
        var previous = f.Apply(loop[n - 1]);
        for (int i = 0; i < n; i++)
        {
            var next = f.Apply(loop[i]);
            batch.Triangle(c, previous, next);
            previous = next;
        }
    }

    /// <summary>Segments per quarter circle for a corner of this many pixels (0 when it is too small to see).</summary>
    private static int ArcSegments(float pixelRadius) =>
        pixelRadius < 0.5f ? 0 : Math.Clamp((int)MathF.Ceiling(pixelRadius * MathF.PI * 0.5f / 4f), 2, 32);

    private Span<Vector2> Points(int count)
    {
        Grow(ref points, count);
        return points.AsSpan(0, count);
    }

    private static void Grow<T>(ref T[] buffer, int count)
    {
        if (buffer.Length < count) Array.Resize(ref buffer, Math.Max(count, buffer.Length * 2));
    }
}
