using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Looks.Stages;

/// <summary>
/// Walls and floors as courses of stone blocks in the stage's palette, laid in running bond and cut at the
/// edges, with the stage's cap on top (moss, snow, sand or glowing cracks) and an ink outline round the whole.
/// </summary>
public static class StoneBlocks
{
    private static readonly Vector2 Course = new(0.8f, 0.4f);
    private const float Joint = 0.035f;

    /// <summary>A visual that fills a <paramref name="size"/> rectangle centred on the object with stones of <paramref name="stage"/>.</summary>
    public static ShapeVisual Add(SceneObject obj, Vector2 size, int stage, bool cap)
    {
        var palette = StagePalette.For(stage);
        var visual = obj.AddComponent<ShapeVisual>();
        visual.Painter = (ICanvas c, in Affine2 m, Color t) => Fill(c, m, t, size, palette, cap);
        return visual;
    }

    public static void Fill(ICanvas c, in Affine2 m, Color t, Vector2 size, StagePalette palette, bool cap)
    {
        var half = size * 0.5f;
        c.FillRect(m, Vector2.Zero, size, palette.Mortar * t);
        int rows = Math.Max(1, (int)MathF.Round(size.Y / Course.Y));
        float rowHeight = size.Y / rows;
        for (int row = 0; row < rows; row++)
        {
            float y = -half.Y + rowHeight * (row + 0.5f);
            float start = -half.X - (row % 2 == 1 ? Course.X * 0.5f : 0f);
            int n = 0;
            for (float x = start; x < half.X - 1e-3f; x += Course.X, n++)
            {
                float left = MathF.Max(x, -half.X), right = MathF.Min(x + Course.X, half.X);
                if (right - left < Joint * 2f) continue;
                var centre = new Vector2((left + right) * 0.5f, y);
                var stone = new Vector2(right - left - Joint, rowHeight - Joint);
                // A light shade change every few stones, so long walls do not look printed.
                float shade = 1f + 0.06f * (((row * 7 + n * 3) % 5) - 2) / 2f;
                Stone(c, m, t, centre, stone, palette, shade);
            }
        }
        if (cap) Cap(c, m, t, size, palette);
        OutlineBox(c, m, half, default, Ink.Line * t);
    }

    /// <summary>One block on its own (the gallery and sprite use it).</summary>
    public static void Block(ICanvas c, in Affine2 m, Color t, Vector2 at, Vector2 size, StagePalette palette)
    {
        c.FillRect(m, at, size, palette.Mortar * t);
        Stone(c, m, t, at, size - new Vector2(Joint), palette, 1f);
        OutlineBox(c, m, size * 0.5f, at, Ink.Line * t);
    }

    private static void Stone(ICanvas c, in Affine2 m, Color t, Vector2 centre, Vector2 size, StagePalette palette, float shade)
    {
        float r = MathF.Min(0.06f, MathF.Min(size.X, size.Y) * 0.3f);
        c.FillRoundedRect(m, centre, size, r, palette.Stone.Dark.Scaled(shade) * t);
        c.FillRoundedRect(m, centre + new Vector2(0f, size.Y * 0.08f), size - new Vector2(0f, size.Y * 0.16f), r, palette.Stone.Base.Scaled(shade) * t);
        c.FillRoundedRect(m, centre + new Vector2(0f, size.Y * 0.32f), new Vector2(size.X * 0.84f, size.Y * 0.14f), r * 0.5f, palette.Stone.Light.Scaled(shade) * t);
    }

    private static void Cap(ICanvas c, in Affine2 m, Color t, Vector2 size, StagePalette palette)
    {
        var half = size * 0.5f;
        switch (palette.Cap)
        {
            case StageCap.Moss:
                c.FillRect(m, new Vector2(0f, half.Y - 0.05f), new Vector2(size.X, 0.1f), Color.FromHex("#4E9A3E") * t);
                for (float x = -half.X + 0.2f; x < half.X - 0.1f; x += 0.45f)
                    c.FillPolygon(m, [new(x - 0.1f, half.Y), new(x, half.Y + 0.12f), new(x + 0.1f, half.Y)], Color.FromHex("#6DBB4E") * t);
                break;
            case StageCap.Snow:
                c.FillRoundedRect(m, new Vector2(0f, half.Y - 0.02f), new Vector2(size.X + 0.04f, 0.16f), 0.07f, Color.FromHex("#F4F8FF") * t);
                for (float x = -half.X + 0.3f; x < half.X - 0.2f; x += 0.7f)
                    c.FillCircle(m, new Vector2(x, half.Y - 0.1f), 0.07f, Color.FromHex("#F4F8FF") * t);
                break;
            case StageCap.Sand:
                c.FillRect(m, new Vector2(0f, half.Y - 0.04f), new Vector2(size.X, 0.08f), Color.FromHex("#F0C27A") * t);
                break;
            default:
                for (float x = -half.X + 0.35f; x < half.X - 0.3f; x += 1.3f)
                {
                    c.Line(m, new Vector2(x, half.Y - 0.02f), new Vector2(x + 0.12f, half.Y - 0.2f), 0.05f, palette.Glow * t);
                    c.Line(m, new Vector2(x + 0.12f, half.Y - 0.2f), new Vector2(x + 0.05f, half.Y - 0.36f), 0.04f, palette.Accent * t);
                }
                break;
        }
    }

    /// <summary>The ink outline of a box; its corners live on the stack, as painters run every frame.</summary>
    private static void OutlineBox(ICanvas c, in Affine2 m, Vector2 half, Vector2 at, Color color)
    {
        Span<Vector2> corners = [at + new Vector2(-half.X, -half.Y), at + new Vector2(half.X, -half.Y), at + new Vector2(half.X, half.Y), at + new Vector2(-half.X, half.Y)];
        c.Outline(m, corners, Ink.Outline, color);
    }
}
