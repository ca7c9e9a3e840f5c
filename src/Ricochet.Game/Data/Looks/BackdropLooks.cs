using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Looks.LookPalette;

namespace Ricochet.Game.Data.Looks;

/// <summary>The sky behind a level: a soft gradient over the whole play field.</summary>
public static class BackdropLooks
{
    private const int Bands = 24;

    public static void Backdrop(SceneObject obj)
    {
        var visual = ProjectileLooks.World(obj, BackdropLayer);
        visual.Painter = static (ICanvas canvas, in Affine2 m, Color tint) =>
        {
            const float width = 19.2f * 1.2f, height = 10.8f * 1.2f;
            float band = height / Bands;
            for (int i = 0; i < Bands; i++)
            {
                float y = height / 2f - band * (i + 0.5f);
                // A hair of overlap hides seams between bands.
                canvas.FillRect(m, new Vector2(0f, y), new Vector2(width, band * 1.02f), Color.Lerp(SkyTop, SkyBottom, i / (Bands - 1f)) * tint);
            }
        };
    }
}
