using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Shop;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Level;

namespace Ricochet.Game.Composition;

/// <summary>
/// The play screen's pause and shop buttons, the pause dialog, the shop, and the win dialog's video button.
/// Every control over the play field is tagged "buttons", so pressing it never starts an aim.
/// </summary>
internal static class GamePlayExtras
{
    private static class Tuning
    {
        public const float PauseSlideSeconds = 0.35f;
        public const float PauseSlideFrom = 900f;
    }

    /// <summary>Starts fast and eases into place.</summary>
    private static readonly AnimationCurve EaseOut = new(new Keyframe(0f, 0f, 0f, 2.2f), new Keyframe(1f, 1f, 0f, 0f));

    public static void PlayControls(GameController gc, SceneObject ui)
    {
        SpriteSet.Register();
        var pause = UiKit.Button(ui, "btPause", LevelExtrasSprites.PAUSE, new Vector2(870f, 470f));
        pause.OnClick.Add(gc, nameof(GameController.pause));
        pause.SceneObject.Tag = GameTags.Buttons;
        var shop = UiKit.Button(ui, "btShop", ButtonSprites.SHOP, new Vector2(730f, 470f), size: new Vector2(LevelExtrasSprites.RoundSize));
        shop.OnClick.Add(gc, nameof(GameController.showShop));
        shop.SceneObject.Tag = GameTags.Buttons;
    }

    /// <summary>The pause dialog: its panel slides down from above the screen each time it is shown.</summary>
    public static void PauseDialog(GameController gc, SceneObject ui)
    {
        var dialog = UiKit.Node(ui, "dialogPause", Vector2.Zero);
        var dim = dialog.AddComponent<UISprite>();
        dim.SpriteName = PanelSprites.DIM;
        dim.Size = new Vector2(UIRoot.VirtualWidth, UIRoot.VirtualHeight) * 2f;
        dim.Element.RaycastTarget = true;
        dialog.Tag = GameTags.Buttons;

        var panel = UiKit.Sprite(dialog, "Panel", PanelSprites.SMALL, Vector2.Zero).SceneObject;
        panel.GetComponent<UIElement>()!.RaycastTarget = true;
        var slide = panel.AddComponent<TweenPosition>();
        slide.From = new Vector3(0f, Tuning.PauseSlideFrom, 0f);
        slide.To = Vector3.Zero;
        slide.Duration = Tuning.PauseSlideSeconds;
        slide.Curve = EaseOut;
        slide.Enabled = false;

        UiKit.Ribbon(panel, "Paused", new Vector2(0f, 230f));
        UiKit.Button(panel, "btResume", ButtonSprites.GREEN, new Vector2(0f, 40f), "Resume", 54f)
            .OnClick.Add(gc, nameof(GameController.resume));
        UiKit.Button(panel, "btReplay", ButtonSprites.GOLD, new Vector2(-180f, -120f), "Replay", 50f)
            .OnClick.Add(gc, nameof(GameController.replay));
        UiKit.Button(panel, "btLevels", ButtonSprites.GOLD, new Vector2(180f, -120f), "Levels", 50f)
            .OnClick.Add(gc, nameof(GameController.toLevelSelect));
        var settingsButton = UiKit.Button(panel, "btSettings", SettingsSprites.SETTINGS, new Vector2(300f, 40f), size: new Vector2(LevelExtrasSprites.RoundSize));
        settingsButton.SceneObject.Tag = GameTags.Buttons;
        dialog.SetActive(false);
        gc.dialogPause = dialog;
        gc.dialogSettings = Settings();
        settingsButton.OnClick.Add(gc.dialogSettings, nameof(Frontend.Settings.SettingsController.open));
    }

    /// <summary>The settings screen over the pause dialog: a root of its own, drawn and hit above the play screen's.</summary>
    private static Frontend.Settings.SettingsController Settings()
    {
        var root = UiKit.Root("Settings Root");
        root.GetComponent<UIRoot>()!.SortOrder = SettingsSortOrder;
        return SettingsDialog.Build(root);
    }

    /// <summary>Above the play screen's interface, below the house ads.</summary>
    private const int SettingsSortOrder = 100;

    /// <summary>The shop, as the main menu has it, serving this level.</summary>
    public static void Shop(GameController gc, SceneObject ui)
    {
        var shop = ShopDialog.Build(ui);
        shop.gameController = gc;
        gc.dialogShop = shop.SceneObject;
    }

    /// <summary>The win dialog's offer: a video for twice the level's gold. A game over hides it.</summary>
    public static void VideoButton(SceneObject videoAd, GameController gc)
    {
        var button = UiKit.Button(videoAd, "btVideo", ButtonSprites.GREEN, Vector2.Zero, size: new Vector2(300f, 90f));
        button.OnClick.Add(gc, nameof(GameController.playVideoAds));
        button.SceneObject.Tag = GameTags.Buttons;
        UiKit.Sprite(button.SceneObject, "Film", LevelExtrasSprites.VIDEO, new Vector2(-95f, 2f));
        UiKit.Label(button.SceneObject, "Caption", "Gold x2", 44f, UiKit.Cream, new Vector2(35f, 4f), new Vector2(180f, 70f));
    }
}
