using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.UI;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// Pausing, the back key, and the sound while the app is in the background.
public sealed partial class GameController
{
    /// <summary>The settings screen the pause dialog opens.</summary>
    public Frontend.Settings.SettingsController? dialogSettings;

    /// <summary>Freezes the level under the pause dialog. A decided level has nothing left to pause.</summary>
    public void pause()
    {
        if (isDecided) return;
        clickSound();
        isPaused = true;
        dialogPause?.SetActive(true);
        pauseSlide()?.PlayForward();
        Time.TimeScale = 0f;
    }

    public void resume()
    {
        clickSound();
        isPaused = false;
        // A result dialog keeps the game frozen.
        if (!isDecided) Time.TimeScale = 1f;
        dialogPause?.SetActive(false);
        pauseSlide()?.ResetToBeginning();
    }

    private TweenPosition? pauseSlide() => dialogPause?.GetComponentInChildren<TweenPosition>(true);

    /// <summary>
    /// Esc (a gamepad's B, and Start or the Pause key alike): closes the settings screen (or its reset question), backs out of the shop (its notice, its question, then the shop itself), answers "Later" to the rate
    /// prompt, and otherwise pauses or resumes. Before the level starts and once it is decided, the dialog on
    /// screen has its own buttons and Esc does nothing.
    /// </summary>
    private void handleBackKey()
    {
        if (!(Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Pause)) || !isStarted || isDecided) return;
        if (dialogSettings != null && dialogSettings.IsOpen)
        {
            dialogSettings.back();
            return;
        }
        if (shopController()?.HandleBack() == true) return;
        if (dialogRateGame != null && dialogRateGame.ActiveSelf) rateGameCancel();
        else if (isPaused) resume();
        else pause();
    }

    /// <summary>The app going to the background (the window minimised) silences the game, if the music is on.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (GameConstant.isMusicOn() == 1) AudioListener.Volume = paused ? 0f : 1f;
    }
}
