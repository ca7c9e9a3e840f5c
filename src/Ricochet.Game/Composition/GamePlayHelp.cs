using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Level;
using Ricochet.Game.Level.Help;
using static Ricochet.Game.Composition.Ui.UiKit;

namespace Ricochet.Game.Composition;

/// <summary>
/// The play screen's help: the restart button, the level-info dialog's goal lines, the hint button with its
/// offer, and the first-time cards beside the level-info dialog.
/// </summary>
internal static class GamePlayHelp
{
    private static class Tuning
    {
        /// <summary>Losses on one level, in this run, before its hint is offered.</summary>
        public const int LossesBeforeHint = 2;
        /// <summary>A hint costs this much gold, or one rewarded video watched to the end.</summary>
        public const int HintGold = 100;
    }

    private static readonly Vector2 RestartAt = new(590f, 470f);
    private static readonly Vector2 HintAt = new(450f, 470f);
    /// <summary>The first-time cards sit either side of the level-info dialog.</summary>
    private static readonly Vector2[] CardAt = [new(-690f, -10f), new(690f, -10f)];

    /// <summary>The restart and hint buttons sit on the HUD, under what flies; the hint's offer is a dialog over everything.</summary>
    public static void PlayControls(GameController gc, SceneObject hud, SceneObject ui)
    {
        var round = new Vector2(LevelExtrasSprites.RoundSize);
        var restart = UiKit.Button(hud, "btRestart", HelpSprites.RESTART, RestartAt, size: round);
        restart.OnClick.Add(gc, nameof(GameController.restart));
        restart.SceneObject.Tag = GameTags.Buttons;

        var hints = new SceneObject("hints").AddComponent<HintControl>();
        hints.controller = gc;
        hints.lossesBeforeHint = Tuning.LossesBeforeHint;
        hints.goldPrice = Tuning.HintGold;
        var hint = UiKit.Button(hud, "btHint", HelpSprites.HINT, HintAt, size: round);
        hint.OnClick.Add(hints, nameof(HintControl.showHint));
        hint.SceneObject.Tag = GameTags.Buttons;
        hint.SceneObject.SetActive(false);
        hints.btHint = hint.SceneObject;
        HintDialog(hints, ui.Transform);
    }

    /// <summary>The hint's offer: gold or a video for the first throw of a solution, or not now.</summary>
    private static void HintDialog(HintControl hints, Transform ui)
    {
        var dialog = LevelDialog(ui, "dialogHint", PanelSprites.SMALL);
        var d = dialog.Transform;
        Ribbon(d.SceneObject, "Hint", new Vector2(0f, 225f));
        hints.lblHintNote = Label(d, "lblHintNote", new Vector2(0f, 95f), "", 44f, width: 760f, lines: 2);
        var gold = UiKit.Button(d.SceneObject, "btHintGold", ButtonSprites.GOLD, new Vector2(-180f, -30f), size: new Vector2(300f, 100f));
        gold.OnClick.Add(hints, nameof(HintControl.buyWithGold));
        gold.SceneObject.Tag = GameTags.Buttons;
        UiKit.Sprite(gold.SceneObject, "coin", CoinSprites.COIN, new Vector2(-80f, 2f), new Vector2(60f));
        hints.lblHintGold = UiKit.Label(gold.SceneObject, "price", "0", 50f, Cream, new Vector2(35f, 4f), new Vector2(160f, 70f));
        var video = UiKit.Button(d.SceneObject, "btHintVideo", ButtonSprites.GREEN, new Vector2(180f, -30f), size: new Vector2(300f, 100f));
        video.OnClick.Add(hints, nameof(HintControl.buyWithVideo));
        video.SceneObject.Tag = GameTags.Buttons;
        UiKit.Sprite(video.SceneObject, "film", LevelExtrasSprites.VIDEO, new Vector2(-90f, 2f));
        UiKit.Label(video.SceneObject, "caption", "Video", 46f, Cream, new Vector2(35f, 4f), new Vector2(170f, 70f));
        LevelButton(d, "btHintLater", new Vector2(0f, -160f), "Not now", hints, nameof(HintControl.closeHint));
        PopsWhenShown(dialog);
        hints.dialogHint = dialog;
    }

    /// <summary>Card slots beside the level-info dialog, shown with it for kinds the player meets for the first time.</summary>
    public static void Cards(GameController gc, SceneObject dialogLevelInfo)
    {
        var cards = new SceneObject("firstTimeCards").AddComponent<FirstTimeCards>();
        cards.controller = gc;
        for (int i = 0; i < CardAt.Length; i++)
        {
            var slot = UiKit.Sprite(dialogLevelInfo.Transform, "card" + (i + 1), CardAt[i], HelpSprites.CARD).SceneObject;
            var s = slot.Transform;
            Label(s, "new", new Vector2(0f, 120f), "New!", 38f, color: Palette.GoldLight, width: 400f);
            var title = Label(s, "title", new Vector2(0f, 68f), "", 46f, width: 400f);
            var text = Label(s, "text", new Vector2(0f, -45f), "", 36f, width: 400f, lines: 4);
            slot.SetActive(false);
            cards.slots.Add((slot, title, text));
        }
    }

    /// <summary>What wins and what earns three stars, one line each, above the dialog's Play.</summary>
    public static void GoalLines(GameController gc, Transform dialog)
    {
        gc.lblGoalWin = Label(dialog, "lblGoalWin", new Vector2(0f, -50f), "", 40f, width: 760f);
        gc.lblGoalStars = Label(dialog, "lblGoalStars", new Vector2(0f, -102f), "", 40f, color: Palette.GoldLight, width: 760f);
    }
}
