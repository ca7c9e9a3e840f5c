using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// Leaving a level: next level, replay, level select, and the rate prompt.
public sealed partial class GameController
{
    public const string RATE_QUESTION = "Enjoying the game?\nPlease rate it!";

    /// <summary>The rate prompt's text: its question, or why the page did not open.</summary>
    public Engine.UI.UILabel? lblRateGame;

    public void nextLevel()
    {
        int selectedLevel = LevelSelectController.selectedLevel;
        if (selectedLevel >= LevelNumbers.LEVEL_COUNT)
        {
            toLevelSelect();
            return;
        }
        if (isLastLevelOfOpeningStage(selectedLevel))
        {
            if (!stageHasStarsToOpenNext(selectedLevel))
            {
                notEnoughStars();
                return;
            }
            GameConstant.setStageStatus(LevelNumbers.StageOf(selectedLevel) + 1, 0);
            enterLevel(new GamePlayRequest(selectedLevel + 1, StageSelectController.selectedWorld + 1));
            return;
        }
        enterLevel(new GamePlayRequest(selectedLevel + 1, StageSelectController.selectedWorld));
    }

    private void notEnoughStars()
    {
        dialogWinLose?.SetActive(false);
        dialogNextLevel?.SetActive(true);
    }

    /// <summary>Plays the chosen level again.</summary>
    public static void reloadScene() => enterLevel(new GamePlayRequest(LevelSelectController.selectedLevel, StageSelectController.selectedWorld));

    private static void enterLevel(GamePlayRequest request)
    {
        showInterstitial();
        request.Open();
    }

    public void replay()
    {
        clickSound();
        reloadScene();
    }

    public void toLevelSelect()
    {
        clickSound();
        leaveForLevelSelect();
        showInterstitial();
    }

    /// <summary>Switches to the chosen stage's level select once that screen is part of the game.</summary>
    private static void leaveForLevelSelect() => new LevelSelectRequest(StageSelectController.selectedWorld).Open();

    /// <summary>At every tenth level until the player has rated, when the settings allow it and there is a page to rate on.</summary>
    private bool canOfferRating()
    {
        if (rateGameLink.Length == 0) rateGameLink = StorePage.Address() ?? "";
        return rateGameLink.Length > 0 && GameConstant.canShowRate() && LevelSelectController.selectedLevel % 10 == 0 && GameConstant.canShowRateServer();
    }

    public void showDialogRateGame()
    {
        setText(lblRateGame, RATE_QUESTION);
        dialogRateGame?.SetActive(true);
    }

    /// <summary>
    /// Rate: the store page opens and the prompt is retired. When the page cannot be opened the prompt says so and
    /// stays on offer, so it comes back at the next tenth level.
    /// </summary>
    public void rateGameOk()
    {
        if (!StoreLink.Open(rateGameLink))
        {
            setText(lblRateGame, StoreLink.CannotOpen);
            return;
        }
        GameConstant.disableShowRate();
        dialogRateGame?.SetActive(false);
    }

    public void rateGameCancel() => dialogRateGame?.SetActive(false);
}
