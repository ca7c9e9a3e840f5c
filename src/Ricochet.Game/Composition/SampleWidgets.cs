/*
 * Adds the paged tiles, the pulsing badge and the fading caption to a root made by the caller. The
 * pages are children of one scroll object, which also carries UICenterOnChild and SamplePager: the
 * pager centres the first page at start, and from then on the Centered event rewrites the caption
 * from the page's name. Grids place the tiles. The two tweens are left enabled and swing back and
 * forth by themselves.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Composition;

/// <summary>
/// The rest of the toolkit on the sample screen: three pages of tiles laid out by grids in a scroll view that
/// snaps to the nearest page and names it, a pulsing badge (scale tween) and a fading caption (alpha tween).
/// </summary>
internal static class SampleWidgets
{
    public const string TileSprite = "SampleTile";
    private const int Pages = 3;
    private const int TilesPerPage = 6;
    private const float FrameWidth = 800f;
    // Pages sit a whole screen apart, so only the centred one is ever on screen (the toolkit does not clip).
    private const float PageSpacing = 1920f;

    private static class Look
    {
        public static readonly Vector2 Tile = new(96, 96);
        /// <summary>
        /// Indexed by page number, so it needs at least as many colours as Pages; with fewer, Build
        /// would throw.
        /// </summary>
        public static readonly Color[] PageColors = { Color.FromHex("#5E9C58"), Color.FromHex("#4F7FB5"), Color.FromHex("#C9783A") };
        public static readonly Color Ink = Color.FromHex("#2A1E14");
        public static readonly Color Cream = Color.FromHex("#FFF4DC");
        public static readonly Color Lacquer = Color.FromHex("#6B2E1F");
        public static readonly Color Gold = Color.FromHex("#E3B04B");
    }

    public static void Build(SceneObject root)
    {
        SpriteLibrary.Register(new Sprite(TileSprite, Look.Tile, static (canvas, m, tint) =>
        {
            // The fill is the bare tint, so one registered sprite serves all pages and each tile's
            // Tint decides its colour.
            canvas.FillRoundedRect(m, Vector2.Zero, Look.Tile, 18f, tint);
            canvas.OutlineRoundedRect(m, Vector2.Zero, Look.Tile, 18f, 5f, Look.Ink * tint);
        }));

        var frame = Child(root, "PagesFrame", new Vector2(0, -140));
        frame.AddComponent<ShapeVisual>().Add(VisualShape.RoundedRect(Vector2.Zero, new Vector2(FrameWidth, 260), 28f, Look.Lacquer.WithAlpha(0.85f), Look.Gold, 5f));

        var caption = Child(frame, "PageCaption", new Vector2(0, 95));
        var captionLabel = caption.AddComponent<UILabel>();
        captionLabel.Size = new Vector2(600, 50);
        captionLabel.FontSize = 36f;
        captionLabel.Tint = Look.Cream;
        // Written by hand to match the first page; later texts come from the handler below.
        captionLabel.Text = "Drag the tiles: page 1";

        var pages = Child(frame, "Pages", new Vector2(0, -20));
        pages.AddComponent<UIScrollView>();
        // SamplePager looks this component up on its own object when it starts, so the two must
        // stay together.
        var centre = pages.AddComponent<UICenterOnChild>();
        centre.NextPageThreshold = 120f;
        pages.AddComponent<SamplePager>();
        for (int p = 0; p < Pages; p++)
        {
            // The name is read back for the caption, so it must keep the form "page" plus a
            // number. The pages stand at x 0, 1920 and 3840.
            var page = Child(pages, $"page{p + 1}", new Vector2(p * PageSpacing, 0));
            // Gives the page a surface of its own, 800 by 160, that the pointer can hit, so the
            // gaps between tiles can be dragged too.
            page.AddComponent<UIElement>().Size = new Vector2(FrameWidth, 160);
            page.GetComponent<UIElement>()!.RaycastTarget = true;
            var grid = page.AddComponent<UIGrid>();
            // Side by side, six cells of 120 take 720 of the 800 wide frame, and a 96 tile leaves
            // 24 between neighbours.
            grid.CellWidth = 120f;
            grid.CellHeight = 120f;
            grid.Pivot = new Vector2(0.5f, 0.5f);
            for (int t = 0; t < TilesPerPage; t++)
            {
                // All tiles start at the page's centre; the grid spreads them out.
                var tile = Child(page, $"tile{t}", Vector2.Zero).AddComponent<UISprite>();
                tile.SpriteName = TileSprite;
                tile.Size = Look.Tile;
                tile.Tint = Look.PageColors[p];
            }
        }
        // Turns "page2" into "page 2", so the caption reads "Drag the tiles: page 2".
        centre.Centered += page => captionLabel.Text = $"Drag the tiles: {page.Name.Replace("page", "page ")}";

        var badge = Child(root, "Badge", new Vector2(760, 150));
        badge.AddComponent<ShapeVisual>().Add(VisualShape.Circle(Vector2.Zero, 70f, Look.Gold, Look.Ink, 5f));
        var badgeText = Child(badge, "BadgeText", Vector2.Zero).AddComponent<UILabel>();
        badgeText.Size = new Vector2(140, 60);
        badgeText.FontSize = 44f;
        badgeText.Tint = Look.Ink;
        badgeText.Text = "NEW";
        var pulse = badge.AddComponent<TweenScale>();
        // The badge's radius swings between 70 and 78.4, and its text swells with it because it is
        // a child.
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.12f, 1.12f, 1f);
        pulse.Duration = 0.6f;
        pulse.Style = TweenStyle.PingPong;

        var fading = Child(root, "Fading", new Vector2(-760, 150));
        fading.AddComponent<AlphaGroup>();
        var fadeLabel = fading.AddComponent<UILabel>();
        fadeLabel.Size = new Vector2(300, 60);
        fadeLabel.FontSize = 40f;
        fadeLabel.Tint = Look.Ink;
        fadeLabel.Text = "fading in";
        var fade = fading.AddComponent<TweenAlpha>();
        // Starts at 0.15, not 0, so the caption dims but does not vanish.
        fade.From = 0.15f;
        fade.To = 1f;
        fade.Duration = 1.2f;
        fade.Style = TweenStyle.PingPong;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 position)
    {
        var obj = new SceneObject(name);
        // Parented before it is placed, so the position is counted from the parent and not from
        // the scene's origin.
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = new Vector3(position, 0);
        return obj;
    }
}
