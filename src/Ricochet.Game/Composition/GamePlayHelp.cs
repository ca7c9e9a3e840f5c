using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Composition.Ui;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Level;
using static Ricochet.Game.Composition.Ui.UiKit;

namespace Ricochet.Game.Composition;

/// <summary>
/// The play screen's help: the restart button, the level-info dialog's goal lines, the hint button with its
/// offer, and the first-time cards beside the level-info dialog.
/// </summary>
internal static class GamePlayHelp
{
    private static readonly Vector2 RestartAt = new(590f, 470f);

    public static void PlayControls(GameController gc, SceneObject ui)
    {
        var restart = UiKit.Button(ui, "btRestart", HelpSprites.RESTART, RestartAt, size: new Vector2(LevelExtrasSprites.RoundSize));
        restart.OnClick.Add(gc, nameof(GameController.restart));
        restart.SceneObject.Tag = GameTags.Buttons;
    }

    /// <summary>What wins and what earns three stars, one line each, above the dialog's Play.</summary>
    public static void GoalLines(GameController gc, Transform dialog)
    {
        gc.lblGoalWin = Label(dialog, "lblGoalWin", new Vector2(0f, -50f), "", 40f, width: 760f);
        gc.lblGoalStars = Label(dialog, "lblGoalStars", new Vector2(0f, -102f), "", 40f, color: Palette.GoldLight, width: 760f);
    }
}
