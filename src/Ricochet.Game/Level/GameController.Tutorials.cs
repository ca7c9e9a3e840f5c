using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// The tutorials: level 1's aiming lesson, and level 2's panels about the shop and the weapon stock.
public sealed partial class GameController
{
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
            if (!isDecided) Time.TimeScale = 1f;
            GameConstant.hideTut2();
        }
        btSkip?.SetActive(false);
    }

    /// <summary>After the add-more lesson: straight to using the stock when there is some, else to buying.</summary>
    public void hideTutorialShop1()
    {
        tutorialLv2a?.SetActive(false);
        if (GameConstant.getDartCount() != 0) tutorial2d?.SetActive(true);
        else tutorialLv2b?.SetActive(true);
        btSkip?.SetActive(false);
    }

    public void hideTutorialShop2()
    {
        tutorialLv2b?.SetActive(false);
        btSkip?.SetActive(false);
        tutorial2c?.SetActive(true);
    }

    public void hideTutorialShop2c()
    {
        tutorial2c?.SetActive(false);
        if (GameConstant.getDartCount() <= 0) endTutorial2();
        else tutorial2d?.SetActive(true);
    }

    public void hideTutorialShop2d()
    {
        tutorial2d?.SetActive(false);
        endTutorial2();
    }

    /// <summary>
    /// The lesson froze the level; its last panel gives the time back unless the shop, the pause dialog or a
    /// result dialog still holds it.
    /// </summary>
    private void endTutorial2()
    {
        GameConstant.hideTut2();
        if (!isOpenShop && !isPaused && !isDecided) Time.TimeScale = 1f;
    }
}
