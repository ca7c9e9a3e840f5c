using Ricochet.Game.Frontend;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// The level last entered, by whatever route (level select, the result's next or replay, the menu's Continue),
// is the one level select marks, and its page is the one that screen opens on for its stage.
public sealed partial class GameController
{
    private static void markLastPlayed()
    {
        if (!LevelNumbers.IsLevel(currentLevel)) return;
        GameConstant.setLastPlayedLevel(currentLevel);
        int page = (LevelNumbers.NumberInStage(currentLevel) - 1) / LevelSelectController.LEVELS_PER_PAGE + 1;
        LevelSelectController.StorePage(LevelNumbers.StageOf(currentLevel), page);
    }
}
