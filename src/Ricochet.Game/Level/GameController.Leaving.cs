using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// Leaving a level: next level, replay, level select, and the rate prompt.
public sealed partial class GameController
{
    public const string LEVEL_SELECT_SCENE = "LevelSelect";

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
            LevelSelectController.selectedLevel++;
            StageSelectController.selectedWorld++;
            reloadScene();
            return;
        }
        reloadScene();
        LevelSelectController.selectedLevel++;
    }

    private void notEnoughStars()
    {
        dialogWinLose?.SetActive(false);
        dialogNextLevel?.SetActive(true);
    }

    public static void reloadScene()
    {
        showInterstitial();
        Scenes.LoadScene(SCENE);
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

    /// <summary>Switches to level select once that screen is part of the game.</summary>
    private static void leaveForLevelSelect()
    {
        var scenes = EngineContext.Current.Scenes;
        if (scenes.Has(LEVEL_SELECT_SCENE)) scenes.LoadScene(LEVEL_SELECT_SCENE);
    }

    public void showDialogRateGame() => dialogRateGame?.SetActive(true);

    public void rateGameOk()
    {
        GameConstant.disableShowRate();
        dialogRateGame?.SetActive(false);
        StoreLink.Open(rateGameLink);
    }

    public void rateGameCancel() => dialogRateGame?.SetActive(false);
}
