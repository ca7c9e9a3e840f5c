using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend.Ending;

namespace Ricochet.Game.Composition;

/// <summary>
/// The ending: the dojo at dusk over the whole screen, a panel with a closing line and the player's totals (stars,
/// gold, levels with three stars, time played), each on a row with its picture, and one button to go on. It sits
/// on an interface root of its own, above the screen it closes.
/// </summary>
internal static class EndingDialog
{
    /// <summary>Above the play screen and stage select, below the house ads.</summary>
    private const int SortOrder = 200;

    private static class Layout
    {
        public static readonly float[] RowY = [130f, 30f, -70f, -170f];
        public const float IconX = -400f;
        public const float NameX = -200f;
        public const float ValueX = 330f;
        public const float TextSize = 50f;
    }

    public const string CLOSING_LINE = "Every hostage of the four stages is free. Thank you for playing!";

    public static EndingScreen Build(string buttonCaption)
    {
        var root = UiKit.Root("Ending Root");
        root.GetComponent<UIRoot>()!.SortOrder = SortOrder;
        var dialog = UiKit.Node(root, "DialogEnding", Vector2.Zero);
        dialog.Tag = GameTags.Buttons;
        var backdrop = UiKit.Sprite(dialog, "Backdrop", BackdropSprites.MENU, Vector2.Zero);
        backdrop.Element.RaycastTarget = true;
        var panel = UiKit.Sprite(dialog, "Panel", PanelSprites.LARGE, new Vector2(0, -20), new Vector2(1300, 820)).SceneObject;
        panel.GetComponent<UIElement>()!.RaycastTarget = true;
        UiKit.PopIn(panel, 0.4f, playWhenShown: true);
        UiKit.Ribbon(panel, "The End", new Vector2(0, 400));
        UiKit.Label(panel, "ClosingLine", CLOSING_LINE, 40f, UiKit.Cream, new Vector2(0, 260), new Vector2(1150, 70));

        var ending = dialog.AddComponent<EndingScreen>();
        ending.lblStars = Row(panel, 0, "Stars", StarSprites.SMALL);
        ending.lblGold = Row(panel, 1, "Gold", CoinSprites.COIN);
        ending.lblThreeStars = Row(panel, 2, "Levels with 3 stars", StarSprites.SMALL, threeStars: true);
        ending.lblTime = Row(panel, 3, "Time played", SettingsSprites.CLOCK);
        var go = UiKit.Button(panel, "btContinue", ButtonSprites.GREEN, new Vector2(0, -320), buttonCaption, 50f);
        go.SceneObject.Tag = GameTags.Buttons;
        go.OnClick.Add(ending, nameof(EndingScreen.close));
        dialog.SetActive(false);
        return ending;
    }

    private static UILabel Row(SceneObject panel, int row, string name, string icon, bool threeStars = false)
    {
        float y = Layout.RowY[row];
        var strip = UiKit.Sprite(panel, name + "Row", PanelSprites.PILL, new Vector2(0, y), new Vector2(1000, 86));
        if (threeStars)
            for (int i = -1; i <= 1; i++) UiKit.Sprite(strip.SceneObject, "Star" + i, icon, new Vector2(Layout.IconX + i * 34f, 4f), new Vector2(44));
        else UiKit.Sprite(strip.SceneObject, "Icon", icon, new Vector2(Layout.IconX, 2f), new Vector2(60));
        var label = UiKit.Label(strip.SceneObject, "Name", name, Layout.TextSize, UiKit.Cream, new Vector2(Layout.NameX + 160f, 2f), new Vector2(540, 70));
        label.Alignment = TextAnchor.MiddleLeft;
        var value = UiKit.Label(strip.SceneObject, "Value", "", Layout.TextSize, UiKit.Gold, new Vector2(Layout.ValueX, 2f), new Vector2(300, 70));
        value.Alignment = TextAnchor.MiddleRight;
        return value;
    }
}
