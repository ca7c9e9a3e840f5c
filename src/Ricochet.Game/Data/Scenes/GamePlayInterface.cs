/*
 * Builds the play screen's object tree in code and stores the pieces the game must reach later in
 * fields of the GameController. Build makes the root, the labels and the weapon grid, then calls
 * one method for each panel or dialog. Control comes back by name: buttons and finished star
 * tweens are given the controller and a method name taken with nameof, so a renamed method is
 * caught when compiling. The dialogs, tutorial, Skip button, stars and sparks all start hidden,
 * and nothing here shows them.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;
using static Ricochet.Game.Data.Scenes.InterfaceKit;

namespace Ricochet.Game.Data.Scenes;

/// <summary>The play screen's interface: score and level labels, the weapon bar, the tutorial and the dialogs.</summary>
internal static class GamePlayInterface
{
    private static readonly Vector2 DialogSize = new(1000f, 700f);
    private static readonly Vector2 MessageSize = new(900f, 480f);

    public static void Build(GameController gc, TemplateRegistry templates)
    {
        var root = new SceneObject("UI Root");
        root.AddComponent<UIRoot>();
        var ui = root.Transform;

        gc.lblTotalScore = Label("lblTotalScore", ui, new Vector2(-600f, 480f), "Score: 0", 52f, TextAnchor.MiddleLeft, Color.White, 600f);
        gc.lblTotalScore.OutlineWidth = 2f;
        gc.lblCurrentLevel = Label("lblCurrentLevel", ui, new Vector2(0f, 480f), "", 52f, color: Color.White, width: 500f);
        gc.lblCurrentLevel.OutlineWidth = 2f;

        var bar = Node("grid_AvailableWeapons", ui, new Vector2(-860f, 370f));
        var grid = bar.AddComponent<UIGrid>();
        // The extra 14 leaves a gap between neighbouring buttons in a row.
        grid.CellWidth = WeaponButtonTemplates.Size + 14f;
        grid.CellHeight = WeaponButtonTemplates.Size;
        gc.grid_AvailableWeapons = grid;

        Tutorial(gc, ui);
        LevelInfo(gc, ui);
        WinLose(gc, ui, templates);
        NextStage(gc, ui);
        RateGame(gc, ui);
        LevelProblem(gc, ui);
    }

    private static void Tutorial(GameController gc, Transform ui)
    {
        var panel = Node("tutorialLv1", ui, new Vector2(0f, 250f));
        Label("text", panel.Transform, Vector2.Zero, "Press anywhere, drag to aim, let go to throw!", 54f, color: Color.White, width: 1500f)
            .OutlineWidth = 4f;
        panel.SetActive(false);
        gc.tutorialLv1 = panel;
        // Hangs on the interface root and not on the tutorial panel, so hiding or showing one
        // leaves the other as it was; each has to be switched by itself.
        gc.btSkip = Button("btSkip", ui, new Vector2(790f, 470f), "Skip", gc, nameof(GameController.skipTutorial));
        gc.btSkip.SetActive(false);
    }

    private static void LevelInfo(GameController gc, Transform ui)
    {
        var dialog = Dialog("dialogLevelInfo", ui, MessageSize);
        var d = dialog.Transform;
        // The controller's field takes the scene object here and not the label, so its text has to
        // be reached through the component.
        gc.dialogLevelInfoLevel = Label("dialogLevelInfoLevel", d, new Vector2(0f, 160f), "", 72f).SceneObject;
        Label("bestCaption", d, new Vector2(0f, 70f), "Best score", 40f, color: LevelSprites.Dim);
        gc.dialogLevelInfoScore = Label("dialogLevelInfoScore", d, new Vector2(0f, 15f), "0", 56f).SceneObject;
        gc.dialogLevelInfoStars = Sprite("dialogLevelInfoStars", d, new Vector2(0f, -80f), "0star", new Vector2(360f, 120f)).SceneObject;
        Button("btPlay", d, new Vector2(0f, -185f), "Play", gc, nameof(GameController.startGame));
        gc.dialogLevelInfo = dialog;
    }

    private static void WinLose(GameController gc, Transform ui, TemplateRegistry templates)
    {
        var dialog = Dialog("dialogWinLose", ui, DialogSize);
        var d = dialog.Transform;
        // With false the tween starts disabled, so showing the dialog does not run it; it has to
        // be played. It sits on the dialog's own object and therefore scales everything inside it
        // together.
        PopIn(dialog, 0.35f, playWhenShown: false);
        gc.endGameTitle = Sprite("endGameTitle", d, new Vector2(0f, 260f), LevelSprites.TextWin, new Vector2(700f, 110f));
        gc.dialogWinStar1 = WinStar("dialogWinStar1", d, new Vector2(-140f, 140f), gc, nameof(GameController.winStar1Done));
        gc.dialogWinStar2 = WinStar("dialogWinStar2", d, new Vector2(0f, 160f), gc, nameof(GameController.winStar2Done));
        gc.dialogWinStar3 = WinStar("dialogWinStar3", d, new Vector2(140f, 140f), gc, nameof(GameController.winStar3Done));
        // Each spark shares the position of its star and is larger, 170 against 130, so that it
        // shows round the star. Move the two together.
        gc.eSpark1 = Spark("eSpark1", d, new Vector2(-140f, 140f));
        gc.eSpark2 = Spark("eSpark2", d, new Vector2(0f, 160f));
        gc.eSpark3 = Spark("eSpark3", d, new Vector2(140f, 140f));
        gc.lblEndGameScore = Label("lblEndGameScore", d, new Vector2(120f, 20f), "Score: 0", 56f, width: 600f);
        gc.dialogWinGoldAmount = Label("dialogWinGoldAmount", d, new Vector2(120f, -60f), "+ 0", 50f, color: LevelSprites.Wood, width: 600f).SceneObject;

        // The character's template must be in the registry before Build runs, since this looks it
        // up by name.
        var character = templates.Get(PlayerTemplate.DialogName).Instantiate(d);
        character.Name = "playerDialogAnim";
        character.Transform.LocalPosition = new Vector3(-330f, -130f, 0f);
        // Brings a character built in small units up to interface pixels: one of its units becomes
        // 150 pixels.
        character.Transform.LocalScale = new Vector3(150f, 150f, 1f);
        gc.playerDialogAnim = character;

        Button("btReplay", d, new Vector2(-330f, -250f), "Replay", gc, nameof(GameController.replay));
        Button("btLevelSelect", d, new Vector2(0f, -250f), "Levels", gc, nameof(GameController.toLevelSelect));
        // Kept in a field, unlike the two buttons beside it, so the controller can reach it after
        // the build.
        gc.dialogWinLoseNextButton = Button("btNext", d, new Vector2(330f, -250f), "Next", gc, nameof(GameController.nextLevel));
        var video = Node("dialogWinVideoAd", d, new Vector2(120f, -140f));
        video.SetActive(false);
        gc.dialogWinVideoAd = video;
        gc.dialogWinLose = dialog;
    }

    /// <summary>
    /// Showing the star is all it takes to run it: its pop tween is left enabled, plays for 0.3
    /// seconds, then calls the controller method named by done. That name must belong to a method
    /// of GameController.
    /// </summary>
    private static SceneObject WinStar(string name, Transform parent, Vector2 at, GameController gc, string done)
    {
        var star = Sprite(name, parent, at, LevelSprites.Star, new Vector2(130f, 130f)).SceneObject;
        PopIn(star, 0.3f, playWhenShown: true).OnFinished.Add(gc, done);
        // Hidden only once the tween and its callback are in place, so that the first showing
        // finds both ready.
        star.SetActive(false);
        return star;
    }

    private static SceneObject Spark(string name, Transform parent, Vector2 at)
    {
        var spark = Sprite(name, parent, at, LevelSprites.Star, new Vector2(170f, 170f)).SceneObject;
        // Sprite has just added this component, so the lookup cannot come back null.
        spark.GetComponent<UISprite>()!.Tint = new Color(1f, 1f, 1f, 0.6f);
        var fade = spark.AddComponent<TweenAlpha>();
        fade.From = 0.8f;
        fade.To = 0f;
        fade.Duration = 0.5f;
        spark.SetActive(false);
        return spark;
    }

    private static void NextStage(GameController gc, Transform ui)
    {
        var dialog = Dialog("dialogNextLevel", ui, MessageSize);
        // The 140 is plain text, so it has to be changed by hand along with the rule it tells the
        // player about.
        Label("text", dialog.Transform, new Vector2(0f, 90f), "The next stage needs more\nthan 140 stars in this one.", 50f);
        // The way out: without it this dialog would hold the player for good.
        Button("btLevelSelect", dialog.Transform, new Vector2(0f, -150f), "Levels", gc, nameof(GameController.toLevelSelect));
        gc.dialogNextLevel = dialog;
    }

    private static void RateGame(GameController gc, Transform ui)
    {
        var dialog = Dialog("dialogRateGame", ui, MessageSize);
        Label("text", dialog.Transform, new Vector2(0f, 90f), "Enjoying the game?\nPlease rate it!", 54f);
        // Neither button closes the dialog here; each just calls its controller method.
        Button("btRate", dialog.Transform, new Vector2(170f, -150f), "Rate", gc, nameof(GameController.rateGameOk));
        Button("btLater", dialog.Transform, new Vector2(-170f, -150f), "Later", gc, nameof(GameController.rateGameCancel));
        gc.dialogRateGame = dialog;
    }

    private static void LevelProblem(GameController gc, Transform ui)
    {
        var dialog = Dialog("dialogLevelProblem", ui, new Vector2(1500f, 480f));
        // Label makes a box one line high, 36 * 1.4 = 50.4, and shrinks text that does not fit. A
        // long message would become tiny in that, which is why the size is set again right after.
        // The field holds the label itself, so the text can be written directly.
        gc.lblLevelProblem = Label("text", dialog.Transform, new Vector2(0f, 50f), "", 36f, width: 1400f);
        // Room for a few lines: a message names the file and what is wrong in it.
        gc.lblLevelProblem.Size = new Vector2(1400f, 260f);
        Button("btLevelSelect", dialog.Transform, new Vector2(0f, -150f), "Levels", gc, nameof(GameController.toLevelSelect));
        gc.dialogLevelProblem = dialog;
    }
}
