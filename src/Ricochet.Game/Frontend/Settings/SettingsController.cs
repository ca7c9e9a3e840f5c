using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.UI;
using Ricochet.Game.Data.Sprites;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.Utilities;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Frontend.Settings;

/// <summary>
/// The settings screen, on the main menu and under the pause dialog: music and sound switches with their volume
/// sliders, vibration, fullscreen, the window's size, and resetting the progress behind a confirm. A slider is heard
/// as it moves and stored once the player lets go; every switch is stored at once.
/// </summary>
public sealed class SettingsController : Component
{
    public UISlider? musicSlider;
    public UISlider? soundSlider;
    public UILabel? lblMusicVolume;
    public UILabel? lblSoundVolume;
    public UIButton? btMusic;
    public UIButton? btSound;
    public UIButton? btVibration;
    public UIButton? btFullscreen;
    public UILabel? lblWindowSize;

    public SceneObject? dialogReset;
    public UILabel? lblReset;
    public SceneObject? btResetYes;
    public SceneObject? btResetNo;
    public SceneObject? btResetOk;

    /// <summary>The main menu this screen sits on; its music button and music follow the music switch. Null in a level.</summary>
    public MainMenuController? mainMenu;

    private bool resetDone;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Shows the screen with every control as stored (the window as it is, since keys can change it too).</summary>
    public void open()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        SceneObject.SetActive(true);
        dialogReset?.SetActive(false);
        refresh();
    }

    public void close()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        dialogReset?.SetActive(false);
        SceneObject.SetActive(false);
    }

    /// <summary>Esc: the reset question answers "Keep", otherwise the screen closes.</summary>
    public void back()
    {
        if (dialogReset != null && dialogReset.ActiveSelf)
        {
            if (resetDone) resetFinished();
            else cancelReset();
        }
        else close();
    }

    public void musicVolumeChanged()
    {
        if (musicSlider == null) return;
        showPercent(lblMusicVolume, musicSlider.Value);
        var source = AudioManager.instance?.musicAudioSource;
        if (source != null) source.Volume = musicSlider.Value;
    }

    public void musicVolumeCommitted()
    {
        if (musicSlider == null) return;
        PlayerSettings.setMusicVolume(toPercent(musicSlider.Value));
        AudioManager.instance?.applyVolumes();
    }

    public void soundVolumeChanged()
    {
        if (soundSlider == null) return;
        showPercent(lblSoundVolume, soundSlider.Value);
        var source = AudioManager.instance?.soundAudioSource;
        if (source != null) source.Volume = soundSlider.Value;
    }

    /// <summary>Stores the sound volume and plays a click at it, so the player hears what was chosen.</summary>
    public void soundVolumeCommitted()
    {
        if (soundSlider == null) return;
        PlayerSettings.setSoundVolume(toPercent(soundSlider.Value));
        AudioManager.instance?.applyVolumes();
        AudioManager.instance?.playClickAtMainMenuSound();
    }

    public void musicVolumeDown() => musicSlider?.StepBy(-1);

    public void musicVolumeUp() => musicSlider?.StepBy(1);

    public void soundVolumeDown() => soundSlider?.StepBy(-1);

    public void soundVolumeUp() => soundSlider?.StepBy(1);

    /// <summary>
    /// The music switch is also the game's mute, as on the main menu: off silences everything through the master
    /// volume; on brings it back (and the menu's music, on the main menu).
    /// </summary>
    public void toggleMusic()
    {
        if (mainMenu != null) mainMenu.turnMusicOnOff();
        else
        {
            bool on = GameConstant.isMusicOn() != 1;
            GameConstant.setMusic(on ? 1 : 0);
            AudioListener.Volume = on ? 1f : 0f;
            if (on) AudioManager.instance?.playClickAtMainMenuSound();
        }
        refresh();
    }

    /// <summary>The sound switch silences the effects only; the music plays on.</summary>
    public void toggleSound()
    {
        GameConstant.setSound(GameConstant.isSoundOn() == 1 ? 0 : 1);
        AudioManager.instance?.playClickAtMainMenuSound();
        refresh();
    }

    public void toggleVibration()
    {
        PlayerSettings.setVibration(!PlayerSettings.isVibrationOn());
        AudioManager.instance?.playClickAtMainMenuSound();
        refresh();
    }

    public void toggleFullscreen()
    {
        WindowPreferences.setFullscreen(!WindowPreferences.isFullscreen());
        AudioManager.instance?.playClickAtMainMenuSound();
        refresh();
    }

    public void smallerWindow() => stepWindow(-1);

    public void largerWindow() => stepWindow(1);

    public void askReset()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        resetDone = false;
        showReset(ProgressReset.WHAT_IS_LOST, asking: true);
    }

    public void cancelReset()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        dialogReset?.SetActive(false);
    }

    public void confirmReset()
    {
        string outcome = ProgressReset.resetProgress();
        resetDone = true;
        AudioManager.instance?.playClickAtMainMenuSound();
        showReset(outcome, asking: false);
    }

    /// <summary>
    /// After a reset the game starts again from the main menu, which opens level 1 of the fresh progress. A level
    /// paused under this screen is left frozen, and the menu does not set the time scale itself.
    /// </summary>
    public void resetFinished()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        dialogReset?.SetActive(false);
        SceneObject.SetActive(false);
        Time.TimeScale = 1f;
        Scenes.LoadScene(MainMenuController.SCENE);
    }

    private void stepWindow(int direction)
    {
        WindowPreferences.stepSize(direction);
        AudioManager.instance?.playClickAtMainMenuSound();
        refresh();
    }

    private void showReset(string text, bool asking)
    {
        dialogReset?.SetActive(true);
        if (lblReset != null) lblReset.Text = TextWrap.Wrap(text, lblReset.FontSize, lblReset.Width);
        btResetYes?.SetActive(asking);
        btResetNo?.SetActive(asking);
        btResetOk?.SetActive(!asking);
    }

    private void refresh()
    {
        if (musicSlider != null) musicSlider.Value = PlayerSettings.getMusicVolume() / (float)PlayerSettings.MaxVolume;
        if (soundSlider != null) soundSlider.Value = PlayerSettings.getSoundVolume() / (float)PlayerSettings.MaxVolume;
        showPercent(lblMusicVolume, musicSlider?.Value ?? 0f);
        showPercent(lblSoundVolume, soundSlider?.Value ?? 0f);
        showSwitch(btMusic, GameConstant.isMusicOn() == 1);
        showSwitch(btSound, GameConstant.isSoundOn() == 1);
        showSwitch(btVibration, PlayerSettings.isVibrationOn());
        showSwitch(btFullscreen, WindowPreferences.isFullscreen());
        if (lblWindowSize != null) lblWindowSize.Text = WindowPreferences.currentSizeText();
    }

    private static void showSwitch(UIButton? button, bool on)
    {
        if (button != null) button.NormalSprite = on ? SettingsSprites.SWITCH_ON : SettingsSprites.SWITCH_OFF;
    }

    private static void showPercent(UILabel? label, float value)
    {
        if (label != null) label.Text = toPercent(value) + "%";
    }

    private static int toPercent(float value) => (int)MathF.Round(value * PlayerSettings.MaxVolume);
}
