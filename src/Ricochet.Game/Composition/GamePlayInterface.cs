using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Data.Looks.Sprites;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;
using Ricochet.Game.Services.CameraFitting;
using static Ricochet.Game.Composition.Ui.UiKit;

namespace Ricochet.Game.Composition;

/// <summary>The play screen's interface: score and level labels, the weapon bar, the tutorial and the dialogs.</summary>
internal static class GamePlayInterface
{
    private static class Tuning
    {
        public const float DialogPopSeconds = 0.35f;
        public const float StarPunchSeconds = 0.3f;
        /// <summary>Stars start this large and slam down into their slots.</summary>
        public const float StarPunchFrom = 2.4f;
        public const float SparkSeconds = 0.5f;
    }

    private const float TopRowY = 482f;
    /// <summary>Below 0: drawn under the level camera's top layers.</summary>
    private const int HudSortOrder = -1;
    /// <summary>The front end's gold-counter pill, at the size the top row has room for.</summary>
    private static readonly Vector2 ScorePill = new(378f, 90f);
    private static readonly Vector2 LevelPill = new(336f, 80f);
    private static readonly Vector2 PlaySize = ButtonSprites.PlaySize * 0.87f;
    /// <summary>Where a ribbon sits across the top of the small panel.</summary>
    private const float SmallTop = 225f;

    /// <summary>The result dialog's stars, the middle one higher and larger, as on a podium.</summary>
    private static readonly Vector2[] StarAt = [new(-165f, 140f), new(0f, 160f), new(165f, 140f)];
    private static readonly float[] StarSize = [140f, 165f, 140f];

    public static void Build(GameController gc, TemplateRegistry templates)
    {
        // The score, the weapon bar and the buttons over the play field sit on a root of their own, under what
        // flies in the level; the tutorials and dialogs cover both.
        var hud = InterfaceRoot("HUD Root", HudSortOrder);
        // The keys aim and throw in play; Esc pauses, so none of these needs the focus.
        hud.GetComponent<UIRoot>()!.TakesFocus = false;
        var root = InterfaceRoot("UI Root", 0);
        var ui = root.Transform;

        TopRow(gc, hud.Transform);
        var bar = Node(hud.Transform, "grid_AvailableWeapons", new Vector2(-860f, 350f));
        var grid = bar.AddComponent<UIGrid>();
        grid.CellWidth = WeaponButtonTemplates.Size + 14f;
        grid.CellHeight = WeaponButtonTemplates.Size;
        gc.grid_AvailableWeapons = grid;

        GamePlayExtras.PlayControls(gc, hud);
        GamePlayHelp.PlayControls(gc, hud, root);
        GamePlayTutorials.Build(gc, root, hud);
        GamePlayExtras.PauseDialog(gc, root);
        GamePlayExtras.Shop(gc, root);
        LevelInfo(gc, ui);
        WinLose(gc, ui, templates);
        NextStage(gc, ui);
        RateGame(gc, ui);
        LevelProblem(gc, ui);
    }

    private static SceneObject InterfaceRoot(string name, int sortOrder)
    {
        var root = new SceneObject(name);
        root.AddComponent<UIRoot>().SortOrder = sortOrder;
        root.AddComponent<IphoneXCam>();
        FocusRing.AddTo(root);
        return root;
    }

    /// <summary>Score and level sit on dark pills, so they read over any stage's backdrop.</summary>
    private static void TopRow(GameController gc, Transform ui)
    {
        var score = Sprite(ui, "scorePill", new Vector2(-745f, TopRowY), PanelSprites.PILL, ScorePill).Transform;
        gc.lblTotalScore = Label(score, "lblTotalScore", new Vector2(0f, 2f), "Score: 0", 46f, width: ScorePill.X - 50f);
        var level = Sprite(ui, "levelPill", new Vector2(0f, TopRowY), PanelSprites.PILL, LevelPill).Transform;
        gc.lblCurrentLevel = Label(level, "lblCurrentLevel", new Vector2(0f, 2f), "", 44f, color: Palette.GoldLight, width: LevelPill.X - 50f);
    }

    private const float LevelInfoPopDelay = 0.05f;

    private static void LevelInfo(GameController gc, Transform ui)
    {
        var dialog = LevelDialog(ui, "dialogLevelInfo", LevelExtrasSprites.PANEL_INFO);
        var d = dialog.Transform;
        var title = Ribbon(d.SceneObject, "", new Vector2(0f, LevelExtrasSprites.InfoSize.Y / 2f - 5f));
        title.SceneObject.Name = "dialogLevelInfoLevel";
        gc.dialogLevelInfoLevel = title.SceneObject;
        Label(d, "bestCaption", new Vector2(0f, 192f), "Best score", 36f, color: Palette.GoldLight);
        gc.dialogLevelInfoScore = Label(d, "dialogLevelInfoScore", new Vector2(0f, 140f), "0", 56f).SceneObject;
        gc.dialogLevelInfoStars = Sprite(d, "dialogLevelInfoStars", new Vector2(0f, 45f), "0star", StarSprites.RowSize * 2f).SceneObject;
        GamePlayHelp.GoalLines(gc, d);
        var play = Button(dialog, "btPlay", ButtonSprites.PLAY, new Vector2(0f, -205f), size: PlaySize);
        play.OnClick.Add(gc, nameof(GameController.startGame));
        play.SceneObject.Tag = GameTags.Buttons;
        // Clear of the arrow drawn on the button's left end.
        Label(play.SceneObject, "caption", "Play", 66f, Cream, new Vector2(30f, 4f), new Vector2(240f, 100f));
        GamePlayHelp.Cards(gc, dialog);
        // Quicker than the other dialogs: the levels' stored solutions are timed from the first moment its Play can
        // be pressed, while the level already moves underneath.
        PopsWhenShown(dialog, LevelInfoPopDelay);
        gc.dialogLevelInfo = dialog;
    }

    private static void WinLose(GameController gc, Transform ui, TemplateRegistry templates)
    {
        var dialog = LevelDialog(ui, "dialogWinLose", LevelSprites.Panel);
        var d = dialog.Transform;
        // The dialog's rest position is taken once it has popped in; the stars' shakes come after.
        PopIn(dialog, Tuning.DialogPopSeconds, playWhenShown: false).OnFinished.Add(gc, nameof(GameController.gameoverShowAd));
        gc.endGameTitle = Sprite(d, "endGameTitle", new Vector2(0f, 292f), LevelSprites.TextWin, TitleSprites.Size * 0.9f);

        for (int i = 0; i < StarAt.Length; i++)
            Sprite(d, "starSlot" + (i + 1), StarAt[i], LevelSprites.StarSlot, new Vector2(StarSize[i]));
        gc.eSpark1 = Spark("eSpark1", d, 0);
        gc.eSpark2 = Spark("eSpark2", d, 1);
        gc.eSpark3 = Spark("eSpark3", d, 2);
        gc.dialogWinStar1 = WinStar("dialogWinStar1", d, 0, gc, nameof(GameController.winStar1Done));
        gc.dialogWinStar1.GetComponent<TweenScale>()!.Delay = Tuning.DialogPopSeconds + 0.05f;
        gc.dialogWinStar2 = WinStar("dialogWinStar2", d, 1, gc, nameof(GameController.winStar2Done));
        gc.dialogWinStar3 = WinStar("dialogWinStar3", d, 2, gc, nameof(GameController.winStar3Done));

        gc.lblEndGameScore = Label(d, "lblEndGameScore", new Vector2(150f, 45f), "Score: 0", 60f, width: 560f);
        var gold = Sprite(d, "goldPill", new Vector2(150f, -45f), PanelSprites.PILL, ScorePill).Transform;
        Sprite(gold, "coin", new Vector2(-140f, 0f), CoinSprites.COIN, new Vector2(64f));
        gc.dialogWinGoldAmount = Label(gold, "dialogWinGoldAmount", new Vector2(25f, 2f), "+ 0", 52f, color: Palette.GoldLight, width: 260f).SceneObject;

        var character = templates.Get(PlayerTemplate.DialogName).Instantiate(d);
        character.Name = "playerDialogAnim";
        character.Transform.LocalPosition = new Vector3(-320f, -190f, 0f);
        character.Transform.LocalScale = new Vector3(150f, 150f, 1f);
        gc.playerDialogAnim = character;

        var row = Node(d, "buttons", new Vector2(0f, -262f));
        var cells = row.AddComponent<UIGrid>();
        cells.CellWidth = LevelButtonSize.X + 30f;
        cells.Pivot = new Vector2(0.5f, 0.5f);
        row.AddComponent<CentredRow>();
        LevelButton(row.Transform, "btReplay", new Vector2(-cells.CellWidth, 0f), "Replay", gc, nameof(GameController.replay));
        LevelButton(row.Transform, "btLevelSelect", Vector2.Zero, "Levels", gc, nameof(GameController.toLevelSelect));
        gc.dialogWinLoseNextButton = LevelButton(row.Transform, "btNext", new Vector2(cells.CellWidth, 0f), "Next", gc, nameof(GameController.nextLevel), ButtonSprites.GREEN);
        gc.dialogWinLoseNextButton.GetComponent<UIButton>()!.FocusFirst = true;
        var video = Node(d, "dialogWinVideoAd", new Vector2(150f, -152f));
        GamePlayExtras.VideoButton(video, gc);
        gc.dialogWinVideoAd = video;
        gc.dialogWinLose = dialog;
    }

    /// <summary>A star that slams down into its slot from large, overshooting a little, then sets off its spark.</summary>
    private static SceneObject WinStar(string name, Transform parent, int slot, GameController gc, string done)
    {
        var star = Sprite(parent, name, StarAt[slot], LevelSprites.Star, new Vector2(StarSize[slot])).SceneObject;
        var punch = PopIn(star, Tuning.StarPunchSeconds, playWhenShown: true);
        punch.From = new Vector3(Tuning.StarPunchFrom, Tuning.StarPunchFrom, 1f);
        punch.OnFinished.Add(gc, done);
        punch.OnFinished.Add(gc, nameof(GameController.shakeDialog));
        star.Transform.LocalScale = punch.From;
        star.SetActive(false);
        return star;
    }

    /// <summary>A burst of gold rays with a white flash, spreading and fading behind a star as it lands.</summary>
    private static SceneObject Spark(string name, Transform parent, int slot)
    {
        var spark = Sprite(parent, name, StarAt[slot], PanelSprites.GLOW, new Vector2(StarSize[slot] * 2.4f)).SceneObject;
        var flash = Sprite(spark.Transform, "flash", Vector2.Zero, LevelSprites.Star, new Vector2(StarSize[slot] * 1.25f));
        flash.Tint = new Color(1f, 1f, 1f, 0.7f);
        var fade = spark.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0f;
        fade.Duration = Tuning.SparkSeconds;
        var spread = spark.AddComponent<TweenScale>();
        spread.From = new Vector3(0.6f, 0.6f, 1f);
        spread.To = new Vector3(1.2f, 1.2f, 1f);
        spread.Duration = Tuning.SparkSeconds;
        spark.SetActive(false);
        return spark;
    }

    private static void NextStage(GameController gc, Transform ui)
    {
        var dialog = LevelDialog(ui, "dialogNextLevel", PanelSprites.SMALL);
        var d = dialog.Transform;
        Ribbon(d.SceneObject, "Stage locked", new Vector2(0f, SmallTop));
        Sprite(d, "padlock", new Vector2(0f, 112f), PadlockSprite.NAME, new Vector2(80f, 90f));
        Label(d, "text", new Vector2(0f, 0f), "The next stage needs more\nthan 140 stars in this one.", 48f, width: 760f, lines: 2);
        // The way out: without it this dialog would hold the player for good. It shows at once, with no pop, so
        // the button can be pressed the moment the dialog replaces the result.
        LevelButton(d, "btLevelSelect", new Vector2(0f, -140f), "Levels", gc, nameof(GameController.toLevelSelect));
        gc.dialogNextLevel = dialog;
    }

    private static void RateGame(GameController gc, Transform ui)
    {
        var dialog = LevelDialog(ui, "dialogRateGame", PanelSprites.SMALL);
        var d = dialog.Transform;
        Ribbon(d.SceneObject, "Rate us", new Vector2(0f, SmallTop));
        gc.lblRateGame = Label(d, "text", new Vector2(0f, 85f), GameController.RATE_QUESTION, 54f, width: 760f, lines: 2);
        for (int i = -2; i <= 2; i++) Sprite(d, "star" + (i + 3), new Vector2(i * 66f, -30f), StarSprites.SMALL);
        LevelButton(d, "btRate", new Vector2(170f, -140f), "Rate", gc, nameof(GameController.rateGameOk), ButtonSprites.GREEN);
        LevelButton(d, "btLater", new Vector2(-170f, -140f), "Later", gc, nameof(GameController.rateGameCancel));
        PopsWhenShown(dialog);
        gc.dialogRateGame = dialog;
    }

    private static void LevelProblem(GameController gc, Transform ui)
    {
        var dialog = LevelDialog(ui, "dialogLevelProblem", LevelExtrasSprites.PANEL_WIDE);
        var d = dialog.Transform;
        Ribbon(d.SceneObject, "Level problem", new Vector2(0f, LevelExtrasSprites.WideSize.Y / 2f - 5f));
        gc.lblLevelProblem = Label(d, "text", new Vector2(0f, 40f), "", 36f, width: 1360f, lines: 3);
        LevelButton(d, "btLevelSelect", new Vector2(0f, -150f), "Levels", gc, nameof(GameController.toLevelSelect));
        PopsWhenShown(dialog);
        gc.dialogLevelProblem = dialog;
    }
}
