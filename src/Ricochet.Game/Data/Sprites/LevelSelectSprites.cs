/*
 * Registers the sprites for choosing a level: two tile faces, a pennant, two page dots and a
 * badge. The tiles share RoundedButton and differ only in colours, while the rest are layered from
 * plain shapes, ink first. Positions are relative to the sprite's centre, with y up.
 */
using System.Numerics;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>Level buttons (a wooden tile, and its darker locked face), the last-played marker, the page dots and the "new" badge.</summary>
internal static class LevelSelectSprites
{
    public const string TILE = "level_tile";
    public const string TILE_LOCKED = "level_tile_locked";
    public const string LAST_PLAYED = "last_played";
    public const string DOT_ON = "dot_on";
    public const string DOT_OFF = "dot_off";
    public const string BADGE = "badge";

    public static readonly Vector2 TileSize = new(170, 170);

    public static void Register()
    {
        SpritePaint.Register(TILE, TileSize, static (c, m, t) => RoundedButton(c, m, t, TileSize, 34, Palette.Wood, Palette.WoodLight, Palette.WoodDark));
        // Same size and corner radius as the open tile, so the two faces can be swapped without
        // moving anything around them.
        SpritePaint.Register(TILE_LOCKED, TileSize, static (c, m, t) => RoundedButton(c, m, t, TileSize, 34, Palette.LacquerDark, Palette.Lacquer, Palette.Ink));
        SpritePaint.Register(LAST_PLAYED, new Vector2(90, 80), static (c, m, t) =>
        {
            // A red pennant on a short pole: "you were here".
            Stroke(c, m, Palette.Ink * t, 12, new Vector2(-30, -38), new Vector2(-30, 36));
            Stroke(c, m, Palette.GoldLight * t, 5, new Vector2(-30, -38), new Vector2(-30, 36));
            Span<Vector2> flag = [new(-26, 36), new(40, 18), new(-26, 0)];
            // The ink triangle goes over the pole and the smaller red one over it; drawn the other
            // way round, ink would hide the red.
            c.FillPolygon(m, [new(-28, 42), new(48, 18), new(-28, -6)], Palette.Ink * t);
            c.FillPolygon(m, flag, Palette.Red * t);
        });
        SpritePaint.Register(DOT_ON, new Vector2(38), static (c, m, t) =>
        {
            c.FillCircle(m, default, 19, Palette.Ink * t);
            c.FillCircle(m, default, 14, Palette.GoldLight * t);
        });
        SpritePaint.Register(BADGE, new Vector2(64), static (c, m, t) =>
        {
            c.FillCircle(m, default, 32, Palette.Ink * t);
            c.FillCircle(m, default, 27, Palette.Red * t);
            // Highlight at the upper left: its far edge is about 12.8 + 9 = 21.8 from the centre,
            // inside the red disc's 27.
            c.FillCircle(m, new Vector2(-8, 10), 9, Palette.RedLight * t);
        });
        // Smaller than the lit dot, 28 against 38, so a dot changes size as well as colour when
        // the page changes.
        SpritePaint.Register(DOT_OFF, new Vector2(28), static (c, m, t) =>
        {
            c.FillCircle(m, default, 14, Palette.Ink * t);
            c.FillCircle(m, default, 9, Palette.LacquerLight * t);
        });
    }
}
