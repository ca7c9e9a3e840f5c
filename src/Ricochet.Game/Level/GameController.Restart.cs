using Ricochet.Engine;

namespace Ricochet.Game.Level;

// The one-press restart: the HUD's button and the R key play the level again exactly as the result dialog's
// replay does (the same ads schedule, the same store writes), without asking while the level is undecided.
public sealed partial class GameController
{
    /// <summary>The restart button and the R key; nothing while the level-info dialog or the shop is up.</summary>
    public void restart()
    {
        if (data == null || !isStarted || isOpenShop) return;
        replay();
    }

    private void handleRestartKey()
    {
        if (Input.GetKeyDown(Key.R)) restart();
    }
}
