using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Looks.Kit;
using Ricochet.Game.Data.Looks.Stages;

namespace Ricochet.Game.Data.Looks;

/// <summary>
/// Walls, ground and bounce items. The level stretches unit squares, so each look reads its world size from the
/// drawing map and lays stones (or the rubber pad) at their own size instead of stretching them.
/// </summary>
public static class BoundsLooks
{
    private static readonly Tone Rubber = Tone.Of("#E2483A", 1.35f, 0.65f);

    public static void Wall(SceneObject obj) => Stones(obj, cap: false);

    public static void Ground(SceneObject obj) => Stones(obj, cap: true);

    public static void BounceItem(SceneObject obj)
    {
        var visual = obj.AddComponent<ShapeVisual>();
        visual.SortingLayer = LookLayers.PropLayer;
        visual.Painter = static (ICanvas c, in Affine2 m, Color t) =>
        {
            var (unscaled, size) = Unstretched(m);
            float r = MathF.Min(size.X, size.Y) * 0.5f;
            c.FillRoundedRect(unscaled, Vector2.Zero, size, r, Rubber.Dark * t);
            c.FillRoundedRect(unscaled, new Vector2(0f, size.Y * 0.06f), size - new Vector2(0f, size.Y * 0.12f), r, Rubber.Base * t);
            c.FillRoundedRect(unscaled, new Vector2(0f, size.Y * 0.25f), new Vector2(MathF.Max(size.X - r * 1.4f, 0f), size.Y * 0.18f), r * 0.4f, Rubber.Light * t);
            c.OutlineRoundedRect(unscaled, Vector2.Zero, size, r, Ink.Outline, Ink.Line * t);
        };
    }

    private static void Stones(SceneObject obj, bool cap)
    {
        var palette = StagePalette.For(Frontend.StageSelectController.selectedWorld);
        var visual = obj.AddComponent<ShapeVisual>();
        visual.SortingLayer = LookLayers.PropLayer;
        visual.Painter = (ICanvas c, in Affine2 m, Color t) =>
        {
            var (unscaled, size) = Unstretched(m);
            StoneBlocks.Fill(c, unscaled, t, size, palette, cap);
        };
    }

    /// <summary>The map with the object's stretch taken out, and the unit square's size in the units of the target.</summary>
    private static (Affine2 Map, Vector2 Size) Unstretched(in Affine2 m)
    {
        float sx = MathF.Max(MathF.Sqrt(m.A * m.A + m.C * m.C), 1e-4f), sy = MathF.Max(MathF.Sqrt(m.B * m.B + m.D * m.D), 1e-4f);
        return (m.Compose(new Affine2(1f / sx, 0f, 0f, 1f / sy, 0f, 0f)), new Vector2(sx, sy));
    }
}
