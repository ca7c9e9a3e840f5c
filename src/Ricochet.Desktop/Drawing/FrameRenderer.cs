using System.Numerics;
using Raylib_cs;
using Ricochet.Engine;
using EngineColor = Ricochet.Engine.Color;

namespace Ricochet.Desktop.Drawing;

/// <summary>
/// Draws one frame in the engine's order: the world through the main camera (clipped to its viewport), then the
/// interface roots with their virtual-to-screen maps (each clipped to its virtual screen's box), then the overlay
/// labels. The camera's top world layers (<see cref="Camera.OverInterfaceFromLayer"/>) go between the roots of
/// negative sort order and the others. Whatever of the window lies outside those boxes stays plain black: the bars.
/// </summary>
internal sealed class FrameRenderer(EngineContext context, RaylibCanvas canvas, VertexBatch batch)
{
    private static readonly Raylib_cs.Color Bars = new(0, 0, 0, 255);
    private readonly RenderList list = new(context);

    public void Draw()
    {
        int width = context.Screen.Width, height = context.Screen.Height;
        BeginPixelSpace(width, height);
        batch.SetPixelSpace(width, height);
        Raylib.ClearBackground(Bars);
        list.Collect();
        canvas.BeginFrame(height);

        var camera = Camera.Main;
        bool world = camera != null && camera.IsActiveAndEnabled;
        int split = world ? list.WorldIndexOfLayer(camera!.OverInterfaceFromLayer) : 0;
        if (world) DrawWorld(camera!, 0, split, width, height, background: true);

        // By index: a foreach over the read-only list would box its enumerator every frame.
        var runs = list.InterfaceBatches;
        int next = DrawInterface(runs, 0, underWorld: true, width, height);
        if (world) DrawWorld(camera!, split, list.World.Length, width, height, background: false);
        DrawInterface(runs, next, underWorld: false, width, height);

        DrawOverlays(height);
        batch.Flush();
    }

    /// <summary>Draws the interface runs from <paramref name="from"/> on, those under the top world layers or the rest; returns where it stopped.</summary>
    private int DrawInterface(IReadOnlyList<InterfaceBatch> runs, int from, bool underWorld, int width, int height)
    {
        var ui = list.Interface;
        int i = from;
        for (; i < runs.Count; i++)
        {
            var run = runs[i];
            if (underWorld && run.Root.SortOrder >= 0) break;
            var box = run.Root.ScreenBox;
            if (!BeginClip(box.X, box.Y, box.X + box.Z, box.Y + box.W, width, height)) continue;
            canvas.SetTarget(run.Root.VirtualToScreen);
            foreach (var item in ui.Slice(run.Start, run.Count)) item.Draw(canvas);
            EndClip();
        }
        return i;
    }

    private void DrawWorld(Camera camera, int from, int to, int width, int height, bool background)
    {
        if (from >= to && !background) return;
        var r = camera.PixelRect;
        if (!BeginClip(r.X, r.Y, r.X + r.Z, r.Y + r.W, width, height)) return;

        if (background)
        {
            canvas.SetTarget(Affine2.Identity);
            var bg = camera.BackgroundColor;
            canvas.FillRect(Affine2.Identity, new Vector2(r.X + r.Z * 0.5f, r.Y + r.W * 0.5f), new Vector2(r.Z, r.W), new EngineColor(bg.X, bg.Y, bg.Z, 1f));
        }
        canvas.SetTarget(camera.DrawMatrix);
        foreach (var item in list.World[from..to]) item.Draw(canvas);
        EndClip();
    }

    /// <summary>
    /// Clips what follows to a screen rectangle, corners rounded to whole pixels the same way for the world and
    /// the interface so their edges meet; false (and no clip) when nothing of it is on the window.
    /// </summary>
    private bool BeginClip(float left, float bottom, float right, float top, int width, int height)
    {
        int x0 = Math.Max(0, (int)MathF.Round(left)), y0 = Math.Max(0, (int)MathF.Round(bottom));
        int x1 = Math.Min(width, (int)MathF.Round(right)), y1 = Math.Min(height, (int)MathF.Round(top));
        if (x1 <= x0 || y1 <= y0) return false;
        // Scissor rectangles count from the bottom left, as the engine's screen does.
        batch.Flush();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    private void EndClip()
    {
        batch.Flush();
        Rlgl.DisableScissorTest();
    }

    private void DrawOverlays(int height)
    {
        var labels = context.OverlayLabels;
        if (labels.Count == 0) return;
        canvas.SetTarget(Affine2.Identity);
        foreach (var label in labels)
        {
            // Labels are laid out from the top left; the canvas works from the bottom left.
            var (fx, fy) = AnchorShare.Of(label.Alignment);
            var at = new Vector2(label.X + label.Width * fx, height - (label.Y + label.Height * fy));
            var c = label.Color;
            canvas.Text(Affine2.Identity, label.Text, at, label.FontSize, new EngineColor(c.X, c.Y, c.Z, c.W), label.Alignment);
        }
    }

    /// <summary>
    /// Draws in window pixels whatever raylib's own high-DPI scaling is: the viewport and projection cover the
    /// render size, and culling is off because mirrored objects flip their triangles' winding.
    /// </summary>
    private static void BeginPixelSpace(int width, int height)
    {
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
    }
}
