/*
 * Builds the main menu and connects it to a MainMenuController. The controller is added to the
 * root first, because the buttons name its methods as their click targets and the parts it must
 * change later are stored in its fields. The dialogs come after the buttons, since the shop's
 * place among the root's children decides where the gold counter goes, and the settings button can
 * be wired only once its dialog exists. The daily and Continue buttons start hidden, and the
 * gift's wobble starts switched off.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Shop;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.Shop;

namespace Ricochet.Game.Composition;

/// <summary>
/// The main menu: title and play button over the dojo at dusk, gold at the top left, music at the top right, and
/// settings beside it, the shop, the timed gift and the store link along the bottom; then the daily, gift, shop,
/// quit and settings dialogs.
/// </summary>
internal static class MainMenuScene
{
    /// <summary>The gift's countdown on this screen, in seconds.</summary>
    public const int GIFT_TIME = 600;

    public static void Build()
    {
        SceneCommon.Add();
        var root = UiKit.Root();
        var menu = root.AddComponent<MainMenuController>();
        // The constant and the controller's field share a name; this copies 600 seconds, ten
        // minutes, into the controller.
        menu.GIFT_TIME = GIFT_TIME;

        UiKit.Sprite(root, "Backdrop", BackdropSprites.MENU, Vector2.Zero);
        UiKit.Sprite(root, "Title", BackdropSprites.TITLE, new Vector2(0, 250));
        var play = UiKit.Button(root, "Play", ButtonSprites.PLAY, new Vector2(0, 22));
        play.OnClick.Add(menu, nameof(MainMenuController.toStageSelect));
        play.FocusFirst = true;
        UiKit.Label(play.SceneObject, "Caption", "PLAY", 80f, UiKit.Cream, new Vector2(36, 4), new Vector2(300, 110));
        BuildContinueButton(root, menu);

        var daily = UiKit.Button(root, "DailyButton", ButtonSprites.DAILY, new Vector2(-640, 20));
        daily.OnClick.Add(menu, nameof(MainMenuController.openDailyByHand));
        UiKit.Label(daily.SceneObject, "Caption", "Daily reward", 40f, UiKit.Cream, new Vector2(0, -110), new Vector2(300, 56));
        // The caption is a child of the button, so switching off this one object hides both.
        menu.btDaily = daily.SceneObject;
        menu.btDaily.SetActive(false);

        menu.lblGoldAmount = UiKit.GoldCounter(root, new Vector2(-690, 455));
        menu.btMusic = UiKit.Button(root, "Music", ButtonSprites.MUSIC_ON, new Vector2(860, 450));
        menu.btMusic.OnClick.Add(menu, nameof(MainMenuController.turnMusicOnOff));

        var settingsButton = UiKit.Button(root, "SettingsButton", SettingsSprites.SETTINGS, new Vector2(700, 450));

        var shopButton = UiKit.Button(root, "ShopButton", ButtonSprites.SHOP, new Vector2(-420, -330));
        shopButton.OnClick.Add(menu, nameof(MainMenuController.openShop));
        // This caption hangs on the root, not on the button, so its position is a screen one and
        // it stays put if the button is moved or hidden. The rate caption below is a child of its
        // button: -330 - 110 puts it at the same height, -440.
        UiKit.Label(root, "ShopCaption", "Shop", 44f, UiKit.Cream, new Vector2(-420, -440), new Vector2(260, 60));

        var rateButton = UiKit.Button(root, "RateButton", ButtonSprites.RATE, new Vector2(420, -330));
        rateButton.OnClick.Add(menu, nameof(MainMenuController.openMoreGame));
        UiKit.Label(rateButton.SceneObject, "RateCaption", "Rate us", 44f, UiKit.Cream, new Vector2(0, -110), new Vector2(260, 60));
        menu.rateButton = rateButton.SceneObject;

        BuildGiftButton(root, menu);

        menu.dialogDaily = DailyDialog.Build(root, menu);
        menu.dialogGift = GiftDialog.Build(root, menu);
        // The shop takes its two callbacks as delegates, not as a target and a method name, and
        // returns its component, from which the menu keeps only the scene object.
        var shop = ShopDialog.Build(root, menu.closeShop, menu.findMoreGold);
        menu.dialogShop = shop.SceneObject;
        // The balance stays in sight, and bright, over the shop that spends it; the shop's own copy would repeat it.
        var goldPill = menu.lblGoldAmount.Transform.Parent!;
        goldPill.SetSiblingIndex(menu.dialogShop.Transform.GetSiblingIndex() + 1);
        // Hides the whole parent of the shop's counter, not just the number. The null checks let a
        // shop without a counter, or a counter without a parent, pass untouched.
        shop.countStar?.Transform.Parent?.SceneObject.SetActive(false);
        // The component sits on the very label it is given, so it is active only while the counter
        // is.
        menu.lblGoldAmount.SceneObject.AddComponent<GetCurrentCoin>().lbCoin = menu.lblGoldAmount;
        menu.dialogLinkFailed = LinkFailedDialog(root, menu);
        var (quit, yes, no) = UiKit.Question(root, "DialogQuit");
        yes.OnClick.Add(menu, nameof(MainMenuController.quitGame));
        no.OnClick.Add(menu, nameof(MainMenuController.closeQuit));
        menu.dialogQuit = quit;
        menu.dialogSettings = SettingsDialog.Build(root);
        menu.dialogSettings.mainMenu = menu;
        // The button was made with the others at the top, but its click target is the dialog's
        // controller, which did not exist until now.
        settingsButton.OnClick.Add(menu.dialogSettings, nameof(Frontend.Settings.SettingsController.open));
        menu.storeNotice = StoreNoticeDialog.Build(root);
    }

    /// <summary>Under Play, "Continue" with the level it leads to; hidden while there is none.</summary>
    private static void BuildContinueButton(SceneObject root, MainMenuController menu)
    {
        // Two lines share the 104 high button: the caption is centred 16 above the middle and the
        // level 26 below it, and both boxes stay within the 52 on either side.
        var button = UiKit.Button(root, "Continue", ButtonSprites.GREEN, new Vector2(0, -122), size: new Vector2(380, 104));
        button.OnClick.Add(menu, nameof(MainMenuController.continueGame));
        UiKit.Label(button.SceneObject, "Caption", "Continue", 46f, UiKit.Cream, new Vector2(0, 16), new Vector2(330, 56));
        // Starts empty; the controller holds this label and the button, so it can write the level
        // before showing them.
        menu.lblContinueLevel = UiKit.Label(button.SceneObject, "Level", "", 32f, UiKit.Gold, new Vector2(0, -26), new Vector2(330, 40));
        menu.btContinue = button.SceneObject;
        menu.btContinue.SetActive(false);
    }

    private static SceneObject LinkFailedDialog(SceneObject root, MainMenuController menu)
    {
        // The contents go on the inner panel, while the outer dialog is returned, because that is
        // the object the controller opens and closes.
        var (dialog, panel) = UiKit.Dialog(root, "DialogLinkFailed", PanelSprites.SMALL);
        UiKit.Ribbon(panel, "Rate us", new Vector2(0, 200));
        UiKit.Label(panel, "Message", Level.StoreLink.CannotOpen, 44f, UiKit.Cream, new Vector2(0, 40), new Vector2(740, 120));
        UiKit.Button(panel, "Ok", ButtonSprites.GREEN, new Vector2(0, -120), "OK", 54f).OnClick.Add(menu, nameof(MainMenuController.closeLinkFailed));
        return dialog;
    }

    /// <summary>The gift box: it wobbles while the gift is ready; its pill shows the countdown or "GET".</summary>
    private static void BuildGiftButton(SceneObject root, MainMenuController menu)
    {
        var gift = UiKit.Sprite(root, "GiftButton", ButtonSprites.GIFT, new Vector2(0, -300)).SceneObject;
        gift.AddComponent<UIButton>().OnClick.Add(menu, nameof(MainMenuController.showRewardVideoForGift));
        // Size and angle swing back and forth at different speeds, 0.45 and 0.3 seconds, so the
        // two do not move in step. Both tweens are disabled here, so the box stands still until
        // they are enabled.
        var wobbleScale = gift.AddComponent<TweenScale>();
        wobbleScale.From = new Vector3(0.94f, 0.94f, 1f);
        wobbleScale.To = new Vector3(1.06f, 1.06f, 1f);
        wobbleScale.Duration = 0.45f;
        wobbleScale.Style = TweenStyle.PingPong;
        wobbleScale.Enabled = false;
        var wobbleTurn = gift.AddComponent<TweenRotation>();
        wobbleTurn.From = new Vector3(0, 0, -7f);
        wobbleTurn.To = new Vector3(0, 0, 7f);
        wobbleTurn.Duration = 0.3f;
        wobbleTurn.Style = TweenStyle.PingPong;
        wobbleTurn.Enabled = false;
        menu.giftButton = gift;

        // The pill is a child of the root, not of the gift, so the countdown stays still and
        // readable while the box wobbles.
        var pill = UiKit.Sprite(root, "GiftTimer", PanelSprites.PILL, new Vector2(0, -450), new Vector2(260, 80));
        menu.lblGiftTimer = UiKit.Label(pill.SceneObject, "Time", MainMenuController.GET, 50f, UiKit.Gold, new Vector2(0, 2), new Vector2(230, 70));
    }
}
