using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.Ending;

namespace Ricochet.Game.Level;

// The ending: winning the last level shows the closing screen before the win dialog.
public sealed partial class GameController
{
    public EndingScreen? endingScreen;

    /// <summary>
    /// Called once the win dialog has written the level's progress, so the totals count this last win. The dialog
    /// waits behind the ending and pops in when the player closes it; any other level goes on as always.
    /// </summary>
    private void showEndingIfLast()
    {
        if (endingScreen == null || LevelSelectController.selectedLevel < LevelNumbers.LEVEL_COUNT) return;
        dialogWinLose?.SetActive(false);
        endingScreen.show(endingClosed);
    }

    private void endingClosed()
    {
        dialogWinLose?.SetActive(true);
        popInDialog();
    }
}
