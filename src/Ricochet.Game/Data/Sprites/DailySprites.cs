/*
 * Registers the art of the daily reward dialog: a day cell, a larger gold frame and a two-tone
 * tick. The frame derives its size from CellSize, so resizing the cell resizes both. Callbacks
 * paint back to front around a centred origin, dark shapes first.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>The daily dialog's day cell, the glowing frame of the day due, and the tick stamped on a claimed day.</summary>
internal static class DailySprites
{
    public const string CELL = "daily_cell";
    public const string TODAY = "daily_today";
    public const string TICK = "tick";

    public static readonly Vector2 CellSize = new(240, 190);

    public static void Register()
    {
        SpritePaint.Register(CELL, CellSize, static (c, m, t) =>
        {
            c.FillRoundedRect(m, Vector2.Zero, CellSize, 26, Palette.Ink * t);
            c.FillRoundedRect(m, Vector2.Zero, CellSize - new Vector2(8), 22, Palette.PaperDark * t);
            c.FillRoundedRect(m, new Vector2(0, 4), CellSize - new Vector2(8, 16), 22, Palette.Paper * t);
            // Header strip: its centre is at 95 - 30 = 65 and its half height 26, so its top lies
            // at 91, flush with the inner face, which is 182 high.
            c.FillRoundedRect(m, new Vector2(0, CellSize.Y / 2 - 30), new Vector2(CellSize.X - 8, 52), 20, Palette.LacquerLight * t);
        });
        SpritePaint.Register(TODAY, CellSize + new Vector2(24), static (c, m, t) =>
        {
            // Computed again because a static lambda cannot capture a local; it has to equal the
            // size registered above.
            var size = CellSize + new Vector2(24);
            c.FillRoundedRect(m, Vector2.Zero, size, 36, Palette.GoldLight.WithAlpha(0.55f) * t);
            c.FillRoundedRect(m, Vector2.Zero, size - new Vector2(10), 32, Palette.Gold * t);
            c.FillRoundedRect(m, Vector2.Zero, CellSize - new Vector2(2), 26, Color.Clear);
        });
        SpritePaint.Register(TICK, new Vector2(120, 110), static (c, m, t) =>
        {
            Stroke(c, m, Palette.Ink * t, 36, new Vector2(-40, 0), new Vector2(-10, -32), new Vector2(44, 36));
            Stroke(c, m, Palette.Green * t, 20, new Vector2(-40, 0), new Vector2(-10, -32), new Vector2(44, 36));
        });
    }
}
