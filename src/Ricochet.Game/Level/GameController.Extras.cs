using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// The small extras level play itself needs: the tutorials' skip button and the way to the shop.
public sealed partial class GameController
{
    /// <summary>Opens the shop on its weapons; without a shop in the scene the level carries on untouched.</summary>
    public void showItemShop()
    {
        if (dialogShop == null) return;
        clickSound();
        Time.TimeScale = 0f;
        isOpenShop = true;
        dialogShop.SetActive(true);
    }

    public void skipTutorial()
    {
        if (LevelSelectController.selectedLevel == 1)
        {
            tutorialLv1?.SetActive(false);
            GameConstant.hideTut1();
        }
        else if (LevelSelectController.selectedLevel == 2)
        {
            tutorialLv2a?.SetActive(false);
            tutorialLv2b?.SetActive(false);
            Time.TimeScale = 1f;
            GameConstant.hideTut2();
        }
        btSkip?.SetActive(false);
    }
}
