using Ricochet.Engine;
using Ricochet.Game.Services.Ads;
using Ricochet.Game.Services.Audio;
using Ricochet.Game.Services.CameraFitting;

namespace Ricochet.Game.Level;

// Sounds, ads and the camera shake: level play's calls into the app-wide services, each skipped when absent.
public sealed partial class GameController
{
    private const float CameraShakeTime = 0.2f;

    private static void levelStartSounds()
    {
        AudioManager.instance?.stopMusic();
        AudioManager.instance?.playLevelStartSound();
    }

    private static void throwSounds()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundRoar);
        audio?.playThrowSound();
    }

    private static void winSound() => AudioManager.instance?.playSoundWin();

    private static void loseSound() => AudioManager.instance?.playsoundLose();

    private static void clickSound() => AudioManager.instance?.playClickAtMainMenuSound();

    private static void levelStartAds() => AdsManager.onLevelStart(currentLevel);

    private static void showInterstitial() => AdsManager.ShowInterstitial();

    /// <summary>Shakes the level camera; called by blasts and exploding shurikens. A desktop has nothing to vibrate.</summary>
    public void shakeCam()
    {
        var cameraScript = SceneObject.FindWithTag(GameTags.MainCamera)?.GetComponent<CameraScript>();
        if (cameraScript != null) cameraScript.shakeDuration = CameraShakeTime;
    }
}
