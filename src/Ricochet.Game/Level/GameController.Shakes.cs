using Ricochet.Engine;
using Ricochet.Game.Services.Audio;
using Ricochet.Game.Services.CameraFitting;
using Ricochet.Game.Services.Vibration;

namespace Ricochet.Game.Level;

// The camera shake of blasts and cannon shots, and the result dialog's shake as each star lands.
public sealed partial class GameController
{
    private const float CameraShakeTime = 0.2f;
    private const float DialogShakeTime = 0.2f;

    /// <summary>Shakes the level camera, and buzzes the device when the remote switch and the player both allow it.</summary>
    public void shakeCam()
    {
        var cameraScript = SceneObject.FindWithTag(GameTags.MainCamera)?.GetComponent<CameraScript>();
        if (cameraScript != null) cameraScript.shakeDuration = CameraShakeTime;
        if (DeviceVibration.Allowed) DeviceVibration.Device.Vibrate();
    }

    public void shakeDialog()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundStar);
        shakeDialogTime = DialogShakeTime;
    }

    /// <summary>Runs on unscaled time, since the game is frozen under the result dialog; ends exactly at rest.</summary>
    private void shakeDialogStep()
    {
        if (shakeDialogTime <= 0f) return;
        placeDialog(originalDialogPos + ShakeOffset.InsideSphere(shakeDialogAmount));
        shakeDialogTime -= Time.UnscaledDeltaTime;
        if (shakeDialogTime > 0f) return;
        shakeDialogTime = 0f;
        placeDialog(originalDialogPos);
    }

    private void placeDialog(System.Numerics.Vector3 local)
    {
        if (dialogWinLose != null) dialogWinLose.Transform.LocalPosition = local;
    }
}
