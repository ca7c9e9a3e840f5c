using System.Numerics;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;

namespace Ricochet.Tools.Levels;

/// <summary>
/// The parts of the field the play screen's HUD covers, in level units (the HUD's 1920 by 1080 points over the
/// 19.2 by 10.8 units of the field, origin in the middle): the score pill and the weapon bar at the top left,
/// the level pill at the top middle and the hint, restart, shop and pause buttons at the top right. A thing under
/// them is hidden or cannot be told from a button, so no level may place one there.
/// </summary>
public static class HudAreas
{
    public readonly record struct Area(string Name, float Left, float Bottom, float Right, float Top)
    {
        public bool Overlaps(Area o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
    }

    /// <summary>The bar's cells (weapons and the add-more button) are this far apart; it holds five at most.</summary>
    private const float BarCell = 1.34f, BarButton = 1.2f, BarFirstX = -8.6f, BarY = 3.5f;
    private const int BarCells = 5;

    /// <summary>A figure stands on its position and is about this tall and wide.</summary>
    private const float FigureHeight = 1.4f, FigureHalfWidth = 0.4f, SpotBelow = 0.7f, SpotAbove = 0.6f;

    /// <summary>What the HUD covers when the level starts with <paramref name="weapons"/> in its bar (and the add-more button after them while there is room).</summary>
    public static Area[] Covered(int weapons)
    {
        int cells = Math.Min(BarCells, weapons + 1);
        return
        [
            new("the score", -9.34f, 4.37f, -5.56f, 5.27f),
            new("the weapon bar", BarFirstX - BarButton / 2f, BarY - BarButton / 2f, BarFirstX + (cells - 1) * BarCell + BarButton / 2f, BarY + BarButton / 2f),
            new(LevelLabel, -1.68f, 4.42f, 1.68f, 5.22f),
            new("the buttons at the top right", 3.9f, 4.1f, 9.4f, 5.3f),
        ];
    }

    /// <summary>A slab may reach up behind the level's label; a figure or a prop there is hidden by it.</summary>
    private const string LevelLabel = "the level label";

    /// <summary>What of the level lies under the HUD, as "Template (x, y) under the weapon bar"; empty when nothing does.</summary>
    public static IReadOnlyList<string> Overlaps(string json)
    {
        var loaded = LevelLoader.Parse("level", System.Text.Encoding.UTF8.GetBytes(json), _ => true);
        var found = new List<string>();
        var objects = loaded.Succeeded ? loaded.Level.GetAllObjects() ?? [] : [];
        var covered = Covered(objects.Count(o => o.template.StartsWith("LE_", StringComparison.Ordinal)));
        foreach (var o in objects)
        {
            if (o.template is LevelBoundsTemplates.Ground or LevelBoundsTemplates.Wall or EnemyTemplates.RangeMarker
                || o.template.StartsWith("LE_", StringComparison.Ordinal)) continue;
            var box = Box(o.template, new Vector2(o.position.X, o.position.Y), new Vector2(o.scale.X, o.scale.Y));
            bool slab = o.template == LevelBoundsTemplates.BounceItem;
            foreach (var area in covered.Where(a => box.Overlaps(a) && !(slab && a.Name == LevelLabel)))
                found.Add($"{o.template} ({o.position.X:0.##}, {o.position.Y:0.##}) under {area.Name}");
        }
        return found;
    }

    private static Area Box(string template, Vector2 at, Vector2 scale)
    {
        // The ninja's spot is the middle of the figure; the others stand on theirs.
        if (ThrowingSpot.IsSpotTemplate(template)) return new Area(template, at.X - FigureHalfWidth, at.Y - SpotBelow, at.X + FigureHalfWidth, at.Y + SpotAbove);
        if (IsFigure(template)) return new Area(template, at.X - FigureHalfWidth, at.Y, at.X + FigureHalfWidth, at.Y + FigureHeight);
        var half = Vector2.Abs(scale) / 2f;
        return new Area(template, at.X - half.X, at.Y - half.Y, at.X + half.X, at.Y + half.Y);
    }

    private static bool IsFigure(string template) =>
        template == HostageTemplate.Name
        || template.StartsWith("StandEnemy", StringComparison.Ordinal) || template.StartsWith("FlyEnemy", StringComparison.Ordinal);
}
