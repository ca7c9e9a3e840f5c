/*
 * Registers the pause button, the pointing arrow, the film mark and three lacquered panels. The
 * panels go through PanelSprites.Lacquered, which draws for the exact size given, so each shape
 * has its own entry instead of a stretched one. The others are painted here by static callbacks,
 * ink silhouette first and lighter shape on top. RoundSize also sets the size of the buttons in
 * HelpSprites.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>
/// The play screen's pause button, the tutorials' pointing arrow, the video button's film mark, and lacquered
/// panels in the shapes the play screen's dialogs and tutorial boards need.
/// </summary>
internal static class LevelExtrasSprites
{
    public const string PAUSE = "btn_pause";
    public const string POINTER = "tutorial_pointer";
    public const string VIDEO = "icon_video";
    public const string PANEL_INFO = "panel_info";
    public const string PANEL_WIDE = "panel_wide";
    public const string PANEL_BOARD = "panel_board";

    public const float RoundSize = 120f;
    /// <summary>
    /// The arrow's corners are literal points that fill this box (45 and 65 are its halves), so a
    /// new size here does not rescale the drawing.
    /// </summary>
    public static readonly Vector2 PointerSize = new(90, 130);
    public static readonly Vector2 InfoSize = new(860, 580);
    public static readonly Vector2 WideSize = new(1500, 480);
    public static readonly Vector2 BoardSize = new(1240, 290);

    /// <summary>Called once, by <see cref="SpriteSet"/>.</summary>
    public static void Register()
    {
        PanelSprites.Lacquered(PANEL_INFO, InfoSize);
        PanelSprites.Lacquered(PANEL_WIDE, WideSize);
        PanelSprites.Lacquered(PANEL_BOARD, BoardSize);
        SpritePaint.Register(PAUSE, new Vector2(RoundSize), static (c, m, t) =>
        {
            RoundButton(c, m, t, RoundSize / 2f, Palette.Gold, Palette.GoldLight, Palette.GoldDark);
            // Ink bars 22 wide at 14 either side of the centre leave a gap of 6 between them; the
            // cream bars are 10 smaller both ways, for an outline of 5.
            foreach (float x in (ReadOnlySpan<float>)[-14f, 14f])
            {
                c.FillRoundedRect(m, new Vector2(x, 0), new Vector2(22, 56), 6, Palette.Ink * t);
                c.FillRoundedRect(m, new Vector2(x, 0), new Vector2(12, 46), 4, Palette.Cream * t);
            }
        });
        // Points up, its tip at the top edge; turned to point elsewhere.
        SpritePaint.Register(POINTER, PointerSize, static (c, m, t) =>
        {
            Span<Vector2> outer = [new(0, 65), new(45, 15), new(18, 15), new(18, -65), new(-18, -65), new(-18, 15), new(-45, 15)];
            // Follows the outer outline corner by corner, pulled inwards so that ink shows all
            // round; an edit to one list needs the matching edit in the other.
            Span<Vector2> inner = [new(0, 54), new(33, 21), new(11, 21), new(11, -58), new(-11, -58), new(-11, 21), new(-33, 21)];
            c.FillPolygon(m, outer, Palette.Ink * t);
            c.FillPolygon(m, inner, Palette.GoldLight * t);
        });
        SpritePaint.Register(VIDEO, new Vector2(64, 48), static (c, m, t) =>
        {
            c.FillRoundedRect(m, Vector2.Zero, new Vector2(64, 48), 10, Palette.Ink * t);
            c.FillRoundedRect(m, Vector2.Zero, new Vector2(54, 38), 7, Palette.Cream * t);
            c.FillPolygon(m, [new(-9, 12), new(-9, -12), new(13, 0)], Palette.Red * t);
        });
    }
}
