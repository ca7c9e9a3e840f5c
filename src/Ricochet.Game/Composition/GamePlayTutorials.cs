using System.Globalization;
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Level;

namespace Ricochet.Game.Composition;

/// <summary>
/// The tutorial panels. Level 1 shows how to throw, with an arrow drawing the drag from beside the ninja; level
/// 2's panels teach the add-more button, buying weapons and using the stock, each with a button to go on. Their
/// words name the keys or the gamepad's buttons once the player uses one.
/// </summary>
internal static class GamePlayTutorials
{
    private static readonly Vector2 BoardAt = new(0f, 60f);

    public static void Build(GameController gc, SceneObject ui, SceneObject hud)
    {
        SpriteSet.Register();
        gc.tutorialLv1 = Level1(gc, ui);
        gc.tutorialLv2a = Panel(ui, "tutorialLv2a", "Need more weapons?\nTap the + at the end of your\nweapon bar to open the shop.",
            "Next", gc, nameof(GameController.hideTutorialShop1), AddMoreButton(gc),
            ShopKeyText("Need more weapons?\nPress {0} to open the shop,\nas the + on your weapon bar does."));
        gc.tutorialLv2b = Panel(ui, "tutorialLv2b", "In the shop's Weapons tab, gold\nbuys extra shurikens and dynamite.\nThis button opens the shop too.",
            "Next", gc, nameof(GameController.hideTutorialShop2), ShopButton(hud), null);
        gc.tutorial2c = Panel(ui, "tutorial2c", "Weapons you buy wait in your\nstock, ready for any level.",
            "Next", gc, nameof(GameController.hideTutorialShop2c), null, null);
        gc.tutorial2d = Panel(ui, "tutorial2d", "You have shurikens in stock!\nTap +, then Use, to put one\nfirst in your weapon bar.",
            "Got it", gc, nameof(GameController.hideTutorialShop2d), AddMoreButton(gc),
            ShopKeyText("You have shurikens in stock!\nPress {0}, then Use, to put one\nfirst in your weapon bar."));

        var skip = UiKit.Button(ui, "btSkip", ButtonSprites.RED, new Vector2(780f, -450f), "Skip", 50f, new Vector2(240f, 96f));
        skip.OnClick.Add(gc, nameof(GameController.skipTutorial));
        skip.SceneObject.Tag = GameTags.Buttons;
        // It shows while the player aims, and the arrows aim then; a throw ends the lesson as well.
        skip.Focusable = false;
        skip.SceneObject.SetActive(false);
        gc.btSkip = skip.SceneObject;
    }

    /// <summary>No board to press on: the lesson is to press on the play field itself.</summary>
    private static SceneObject Level1(GameController gc, SceneObject ui)
    {
        var panel = UiKit.Node(ui, "tutorialLv1", Vector2.Zero);
        var text = UiKit.Label(panel, "text", "Press anywhere, drag to aim, let go to throw!", 60f, UiKit.Cream, new Vector2(0f, 180f), new Vector2(1500f, 90f));
        DeviceText.On(text, "Arrow keys aim (Shift: fine steps), Space throws!", "Left stick aims, A throws!");
        var arrow = Pointer(panel, ThrowingSpot(gc), new Vector2(260f, 40f), new Vector2(220f, 160f), 1.4f, stroke: true);
        arrow.GetComponent<TutorialPointer>()!.pointerOnly = true;
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -54f);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A lesson's wording for the keyboard's Tab and the gamepad's Y, which open the shop as the + does.</summary>
    private static (string Keyboard, string Gamepad) ShopKeyText(string format) =>
        (string.Format(CultureInfo.InvariantCulture, format, "Tab"), string.Format(CultureInfo.InvariantCulture, format, "Y"));

    private static SceneObject Panel(SceneObject ui, string name, string text, string next, GameController gc, string operation, Func<Vector2?>? pointAt,
        (string Keyboard, string Gamepad)? keys)
    {
        var panel = UiKit.Node(ui, name, Vector2.Zero);
        var board = UiKit.Sprite(panel, "Board", LevelExtrasSprites.PANEL_BOARD, BoardAt);
        // Pressing the board reads it; it never starts an aim.
        board.SceneObject.Tag = GameTags.Buttons;
        board.Element.RaycastTarget = true;
        var words = UiKit.Label(board.SceneObject, "text", text, 46f, UiKit.Cream, new Vector2(-150f, 0f), new Vector2(880f, 230f));
        if (keys is { } k) DeviceText.On(words, k.Keyboard, k.Gamepad);
        var button = UiKit.Button(board.SceneObject, "btNext", ButtonSprites.GREEN, new Vector2(455f, 0f), next, 50f, new Vector2(220f, 96f));
        button.OnClick.Add(gc, operation);
        button.SceneObject.Tag = GameTags.Buttons;
        // Below the control it points at, pointing up.
        if (pointAt != null) Pointer(panel, pointAt, new Vector2(0f, -140f), new Vector2(0f, 30f), 0.9f, stroke: false);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Pointer(SceneObject panel, Func<Vector2?> target, Vector2 offset, Vector2 travel, float period, bool stroke)
    {
        var arrow = UiKit.Sprite(panel, "pointer", LevelExtrasSprites.POINTER, Vector2.Zero).SceneObject;
        var pointer = arrow.AddComponent<TutorialPointer>();
        pointer.target = target;
        pointer.offset = offset;
        pointer.travel = travel;
        pointer.period = period;
        pointer.stroke = stroke;
        return arrow;
    }

    /// <summary>The bar's add-more button, wherever the bar has put it.</summary>
    private static Func<Vector2?> AddMoreButton(GameController gc) => () =>
        gc.grid_AvailableWeapons?.Transform.Children.FirstOrDefault(c => c.SceneObject.Tag == GameTags.Buttons)?.Position.XY();

    private static Func<Vector2?> ShopButton(SceneObject hud) => () => hud.Transform.Find("btShop")?.Position.XY();

    /// <summary>The throwing spot as the interface sees it, through the level camera.</summary>
    private static Func<Vector2?> ThrowingSpot(GameController gc) => () =>
    {
        var root = gc.tutorialLv1?.GetComponentInParent<UIRoot>();
        if (gc.playerPosition == null || Camera.Main == null || root == null) return null;
        return root.ScreenToVirtual(Camera.Main.WorldToScreenPoint(gc.playerPosition.Position).XY());
    };
}
