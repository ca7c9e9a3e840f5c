using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Frontend.MainMenu;

/// <summary>
/// Beside Play, "Continue": straight into the first level not won yet, while that level can be played (it is open
/// and so is its stage). And the shop's way to more gold from this screen.
/// </summary>
public sealed partial class MainMenuController
{
    public SceneObject? btContinue;
    public UILabel? lblContinueLevel;

    /// <summary>The first level without a star, or 0 when every level is won or the first one not won cannot be played yet.</summary>
    public static int continueLevel()
    {
        for (int level = 1; level <= LevelNumbers.LEVEL_COUNT; level++)
        {
            int status = GameConstant.getLevelStatus(level);
            if (status is >= 1 and <= 3) continue;
            return status == 0 && GameConstant.getStageStatus(LevelNumbers.StageOf(level)) == 0 ? level : 0;
        }
        return 0;
    }

    private void updateContinueButton()
    {
        int level = continueLevel();
        btContinue?.SetActive(level != 0);
        if (level != 0 && lblContinueLevel != null) lblContinueLevel.Text = GameController.levelLabel(LevelNumbers.StageOf(level), level);
    }

    public void continueGame()
    {
        int level = continueLevel();
        if (level == 0) return;
        AudioManager.instance?.playClickAtMainMenuSound();
        GamePlayRequest.ForLevel(level).Open();
    }

    /// <summary>
    /// The shop's "Get gold" on this screen: the gift's video when the gift is ready, else the daily reward when a
    /// claim is due, else the next level to win.
    /// </summary>
    public void findMoreGold()
    {
        updateGoldText();
        if (isGiftReady) showRewardVideoForGift();
        else if (GameConstant.canShowDaily() && isDailyDue()) openDialogDaily();
        else if (continueLevel() != 0) continueGame();
        else toStageSelect();
    }
}
