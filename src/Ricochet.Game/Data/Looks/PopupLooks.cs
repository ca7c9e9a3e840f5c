using System.Globalization;
using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

/// <summary>Score and gold pop-ups: the number drawn in the world, over everything else.</summary>
public static class PopupLooks
{
    public static void Score(SceneObject obj, int score) => Text(obj, "+" + score.ToString(CultureInfo.InvariantCulture), Color.White);

    public static void Gold(SceneObject obj) => Text(obj, "+ gold", LookPalette.Gold);

    private static void Text(SceneObject obj, string text, Color color)
    {
        var label = obj.AddComponent<TextVisual>();
        label.SortingLayer = LookPalette.PopupLayer;
        label.Text = text;
        label.FontSize = 0.5f;
        label.Color = color;
    }
}
