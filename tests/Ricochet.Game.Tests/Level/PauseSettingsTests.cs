/*
 * Runs a level in a headless host, pauses it and works the settings screen through clicks and
 * keys, as a player would. Settle runs after each dialog-opening click, before the next button is
 * looked up by name. Both tests end on Time.TimeScale, because pausing holds it at 0 and only
 * leaving the level may bring it back to 1.
 */
using Ricochet.Engine;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using static Ricochet.Game.Tests.Level.ExtrasFixture;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

/// <summary>The settings screen reached from the pause dialog of a level.</summary>
public sealed class PauseSettingsTests
{
    private static readonly string Level = Map(Spot(), Box(), Shurikens(3), Obj("Hostage", 8.5f, 4f));

    [Fact]
    public void The_pause_dialog_opens_the_settings_over_it_and_Esc_closes_only_the_settings()
    {
        var run = Start(Level);
        Click(run, SceneObject.Find("btPause")!);
        Settle(run);
        Click(run, SceneObject.Find("btSettings")!);
        Settle(run);
        var settings = run.Controller.dialogSettings!;
        Assert.True(settings.IsOpen);

        // The stored volume is a percentage and the audio source's a fraction, so the stored 90
        // has to arrive there as 0.9.
        Click(run, SceneObject.Find("btSoundDown")!);
        Assert.Equal(90, PlayerSettings.getSoundVolume());
        Assert.Equal(0.9f, Ricochet.Game.Services.Audio.AudioManager.instance!.soundAudioSource!.Volume, 3);

        Press(run, Key.Escape);
        Assert.False(settings.IsOpen);
        Assert.True(run.Controller.isPaused);
        Assert.True(run.Controller.dialogPause!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_reset_from_a_level_forgets_the_time_the_level_had_counted_and_goes_to_the_main_menu()
    {
        // The menu is registered as an empty scene: only its name is checked.
        var run = Start(Level, beforeLoad: host => host.Context.Scenes.Register(MainMenuController.SCENE, () => { }));
        // 300 frames of play give the level time to count, so the zero below means something.
        run.Host.RunFrames(60 * 5);
        run.Controller.pause();
        Settle(run);
        Click(run, SceneObject.Find("btSettings")!);
        Settle(run);
        Click(run, SceneObject.Find("btReset")!);
        Settle(run);
        Click(run, SceneObject.Find("btResetYes")!);
        Click(run, SceneObject.Find("btResetOk")!);
        run.Host.RunFrames(2);
        Assert.Equal(MainMenuController.SCENE, run.Host.Context.Scenes.ActiveScene);
        Assert.Equal(0, PlayerSettings.getPlayedSeconds());
        Assert.Equal(1f, Time.TimeScale); // the paused level's freeze does not follow the player to the menu
    }
}
