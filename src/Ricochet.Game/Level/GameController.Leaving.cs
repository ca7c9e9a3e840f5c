using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// Leaving a level: next level, replay, level select, and the rate prompt.
public sealed partial class GameController
{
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

    public void showDialogRateGame() => dialogRateGame?.SetActive(true);

    public void rateGameOk()
    {
        GameConstant.disableShowRate();
        dialogRateGame?.SetActive(false);
        StoreLink.Open(rateGameLink);
    }

    public void rateGameCancel() => dialogRateGame?.SetActive(false);
}
