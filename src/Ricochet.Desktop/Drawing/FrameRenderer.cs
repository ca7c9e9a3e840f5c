using System.Numerics;
using Raylib_cs;
using Ricochet.Engine;
using EngineColor = Ricochet.Engine.Color;

namespace Ricochet.Desktop.Drawing;

/// <summary>
/// Draws one frame in the engine's order: the world through the main camera (clipped to its viewport, bars
/// outside it), then the interface roots with their virtual-to-screen maps, then the overlay labels.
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
        if (camera != null && camera.IsActiveAndEnabled) DrawWorld(camera);

        var ui = list.Interface;
        foreach (var run in list.InterfaceBatches)
        {
            canvas.SetTarget(run.Root.VirtualToScreen);
            foreach (var item in ui.Slice(run.Start, run.Count)) item.Draw(canvas);
        }

        DrawOverlays(height);
        batch.Flush();
    }

    private void DrawWorld(Camera camera)
    {
        var r = camera.PixelRect;
        int x0 = (int)MathF.Round(r.X), y0 = (int)MathF.Round(r.Y);
        int x1 = (int)MathF.Round(r.X + r.Z), y1 = (int)MathF.Round(r.Y + r.W);
        if (x1 <= x0 || y1 <= y0) return;

        canvas.SetTarget(Affine2.Identity);
        var bg = camera.BackgroundColor;
        canvas.FillRect(Affine2.Identity, new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f), new Vector2(x1 - x0, y1 - y0), new EngineColor(bg.X, bg.Y, bg.Z, 1f));

        // Scissor rectangles count from the bottom left, as the engine's screen does.
        batch.Flush();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, x1 - x0, y1 - y0);
        canvas.SetTarget(camera.WorldToScreenMatrix);
        foreach (var item in list.World) item.Draw(canvas);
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
