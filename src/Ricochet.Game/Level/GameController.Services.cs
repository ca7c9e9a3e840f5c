/*
 * Gives the rest of the controller short private calls for level sounds and ads; sounds go through
 * AudioManager.instance and are skipped when it is null, while the ad calls are static on
 * AdsManager.
 */
using Ricochet.Engine;
using Ricochet.Game.Services.Ads;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Level;

// Sounds and ads: level play's calls into the app-wide services, each skipped when absent.
public sealed partial class GameController
{
    private static void levelStartSounds()
    {
        AudioManager.instance?.stopMusic();
        AudioManager.instance?.playLevelStartSound();
    }

    private static void throwSounds()
    {
        // Held in a local because soundRoar is read from the same manager; when it is null, the
        // argument is not evaluated either.
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundRoar);
        audio?.playThrowSound();
    }

    private static void winSound() => AudioManager.instance?.playSoundWin();

    private static void loseSound() => AudioManager.instance?.playsoundLose();

    private static void clickSound() => AudioManager.instance?.playClickAtMainMenuSound();

    private static void levelStartAds() => AdsManager.onLevelStart(currentLevel);

    private static void showInterstitial() => AdsManager.ShowInterstitial();
}
