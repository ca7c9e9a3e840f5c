/*
 * Works the settings screen by clicks and drags and checks the effect in three places: what the
 * player hears or sees, the window, and the settings store. OpenSettings goes through the main
 * menu as a player would, and SliderPoint turns a slider value into a screen position for the
 * pointer. Tests of stored values fill a store before the host is built on it, since the values
 * are applied at the start. The reset test uses a real file store in a temporary folder, so the
 * file set aside and the fresh save can be read back from disk.
 */
using System.Numerics;
using System.Text.Json;
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Frontend.Settings;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Frontend;

/// <summary>The settings screen on the main menu: volumes, mute switches, the window, and resetting the progress.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets its own folder and
    /// Dispose removes it with whatever the case wrote.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ricochet-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Opens the main menu, clicks the gear and waits for the dialog, so a caller gets a screen
    /// that is already open. The gear's click is therefore the last sound played when this returns.
    /// </summary>
    private static SettingsController OpenSettings(FrontendHost app)
    {
        app.Open(MainMenuController.SCENE);
        app.Click(SceneObject.Find("SettingsButton")!);
        app.Settle();
        var settings = app.Only<SettingsController>();
        Assert.True(settings.IsOpen);
        return settings;
    }

    /// <summary>Where a slider's knob sits at <paramref name="value"/>, on the screen.</summary>
    private static Vector2 SliderPoint(UISlider slider, float value)
    {
        var element = slider.SceneObject.GetComponent<UIElement>()!;
        // The knob travels between the two insets, not over the full width. With LocalMin.X -100,
        // a width of 200 and an inset of 10, value 0.25 gives -100 + 10 + 180 * 0.25 = -45.
        float x = element.LocalMin.X + slider.Inset + (element.Width - 2 * slider.Inset) * value;
        return slider.SceneObject.GetComponentInParent<UIRoot>()!.VirtualToScreenPoint(slider.Transform.TransformPoint(new Vector2(x, 0)));
    }

    /// <summary>
    /// Takes the looping clip to be the music. Assert.Single makes the test fail if no such voice
    /// is playing, or if two are.
    /// </summary>
    private static float MusicVoiceVolume(FrontendHost app) => Assert.Single(app.Audio.Voices, v => v.Kind == VoiceKind.Clip && v.Loop).Volume;

    [Fact]
    public void A_dragged_volume_is_heard_at_once_and_stored_when_let_go_and_a_quick_click_sets_it_too()
    {
        var app = new FrontendHost();
        var settings = OpenSettings(app);
        Assert.Equal(1f, MusicVoiceVolume(app));

        // The press starts well away from the target, and every move gets its own step, so the
        // slider sees a real drag and not one jump.
        app.Host.Script.Press(SliderPoint(settings.musicSlider!, 0.9f));
        app.Host.Step();
        foreach (float v in (float[])[0.7f, 0.5f, 0.25f])
        {
            app.Host.Script.Move(SliderPoint(settings.musicSlider!, v));
            app.Host.Step();
        }
        Assert.Equal(0.25f, MusicVoiceVolume(app), 2);
        Assert.Equal("25%", settings.lblMusicVolume!.Text);
        Assert.False(app.Store.HasKey(PlayerSettings.MUSIC_VOLUME)); // nothing stored mid-drag
        // Letting go is what writes the volume: the key was absent one step earlier and now reads
        // 25.
        app.Host.Script.Release(SliderPoint(settings.musicSlider!, 0.25f));
        app.Host.Step();
        Assert.Equal(25, PlayerSettings.getMusicVolume());

        // A plain click with no drag must store a value too; here it lands on the middle, 50.
        app.Click(settings.soundSlider!);
        Assert.Equal(50, PlayerSettings.getSoundVolume());
        // The last sound is the click itself, already played at the new volume of 50 / 100 = 0.5.
        var click = app.Audio.Played[^1];
        Assert.Equal(("clickAtMainMenu", 0.5f), (click.Clip, click.Volume));

        // One press of the button takes off 10, from 50 to 40.
        app.Click(SceneObject.Find("btSoundDown")!);
        Assert.Equal(40, PlayerSettings.getSoundVolume());
        Assert.Equal(25, PlayerSettings.getMusicVolume()); // the other volume stays
    }

    [Fact]
    public void Stored_volumes_set_the_sources_when_the_game_starts()
    {
        var store = new InMemorySettingsStore();
        // The volumes are stored as percentages and must be in the store before the host starts:
        // 30 becomes a source volume of 0.3.
        store.SetInt(PlayerSettings.MUSIC_VOLUME, 30);
        store.SetInt(PlayerSettings.SOUND_VOLUME, 60);
        var app = new FrontendHost(store: store);
        var settings = OpenSettings(app);
        Assert.Equal(0.3f, MusicVoiceVolume(app), 3);
        Assert.Equal(0.6f, app.Audio.Played[^1].Volume, 3); // the gear's click
        Assert.Equal((0.3f, "60%"), (settings.musicSlider!.Value, settings.lblSoundVolume!.Text));
    }

    [Fact]
    public void The_music_and_sound_switches_still_mute_as_they_did()
    {
        var app = new FrontendHost();
        var settings = OpenSettings(app);
        var menu = app.MainMenu();

        app.Click(settings.btMusic!);
        // The switch mutes through AudioListener and leaves the volume setting alone. The menu's
        // own music button has to change its sprite along with the one in the dialog.
        Assert.Equal((0, 0f, "music_off"), (GameConstant.isMusicOn(), AudioListener.Volume, menu.btMusic!.NormalSprite));
        Assert.Equal("switch_off", settings.btMusic!.NormalSprite);
        app.Click(settings.btMusic);
        Assert.Equal((1, 1f, "music_on"), (GameConstant.isMusicOn(), AudioListener.Volume, menu.btMusic.NormalSprite));

        app.Click(settings.btSound!);
        Assert.Equal(0, GameConstant.isSoundOn());
        // The count is taken after the switch has gone off, so any click sound from the next
        // button would raise it.
        int played = app.Audio.Played.Count;
        app.Click(SceneObject.Find("btMusicDown")!);
        Assert.Equal(played, app.Audio.Played.Count); // no click with the sound off
        Assert.Equal(0.9f, MusicVoiceVolume(app), 3); // yet the music volume moved by its step
        app.Click(settings.btSound!);
        Assert.Equal(1, GameConstant.isSoundOn());
    }

    [Fact]
    public void Fullscreen_and_window_size_go_to_the_window_and_the_store_and_a_headless_host_just_remembers_them()
    {
        var app = new FrontendHost();
        var settings = OpenSettings(app);
        var window = AppWindow.Of(app.Host.Context);
        // A headless window cannot really change, yet it must still remember the mode and size,
        // which the following checks rely on.
        Assert.False(window.CanChange);

        app.Click(settings.btFullscreen!);
        Assert.True(window.IsFullscreen);
        Assert.True(PlayerSettings.isFullscreen());
        app.Click(SceneObject.Find("btLarger")!);
        Assert.Equal((1600, 900), window.WindowedSize);
        Assert.Equal("1600x900", app.Store.GetString(PlayerSettings.WINDOW_SIZE));
        Assert.Equal("1600 x 900", settings.lblWindowSize!.Text);
        // Two steps down from 1600x900 pass 1280x720 and end at 960x540, which is the size the
        // store now holds.
        app.Click(SceneObject.Find("btSmaller")!);
        app.Click(SceneObject.Find("btSmaller")!);
        Assert.Equal((960, 540), PlayerSettings.getWindowSize());

        var next = new HeadlessWindow();
        var later = new FrontendHost(store: app.Store);
        // The new window has to be in place before ApplyStored, which acts on the window of the
        // context it is given.
        AppWindow.Use(later.Host.Context, next);
        // The mode was not given, so the stored fullscreen is applied; the size was, so the stored
        // 960x540 is passed over and the window keeps its 1280x720.
        WindowPreferences.ApplyStored(later.Host.Context, modeGiven: false, sizeGiven: true);
        Assert.Equal((true, (1280, 720)), (next.IsFullscreen, next.WindowedSize)); // the command line's size wins
    }

    /// <summary>
    /// The expected sizes fit an order by area: 1000x1000 has 1,000,000 pixels, between 1280x720
    /// with 921,600 and 1600x900 with 1,440,000. By width alone, the next larger size would have
    /// been 1280x720.
    /// </summary>
    [Theory]
    [InlineData("btLarger", 1600, 900)]
    [InlineData("btSmaller", 1280, 720)]
    public void A_window_of_another_shape_shows_its_own_size_and_steps_to_the_offered_one_beyond_it(string button, int w, int h)
    {
        var app = new FrontendHost();
        var window = new HeadlessWindow();
        // The odd size is set before the settings open, so the label has to read it from the
        // window and not from the list of offered sizes.
        window.SetWindowedSize(1000, 1000);
        AppWindow.Use(app.Host.Context, window);
        var settings = OpenSettings(app);
        Assert.Equal("1000 x 1000", settings.lblWindowSize!.Text);
        app.Click(SceneObject.Find(button)!);
        Assert.Equal((w, h), window.WindowedSize);
        Assert.Equal($"{w} x {h}", settings.lblWindowSize.Text);
    }

    [Fact]
    public void Reset_sets_the_save_aside_intact_and_starts_fresh_keeping_the_players_settings()
    {
        // The first five values are progress, which the reset must clear; the music volume, the
        // music switch and the rating answer are settings, which it must keep.
        var store = FileSettingsStore.Open(folder);
        store.SetInt(GameConstant.GOLD, 4321);
        store.SetInt("levelStatus1", 3);
        store.SetInt("levelStatus2", 0);
        store.SetInt(GameConstant.NINJA_GOLDEN, 1);
        store.SetInt(PlayerSettings.PLAYED_SECONDS, 777);
        store.SetInt(PlayerSettings.MUSIC_VOLUME, 40);
        store.SetInt(GameConstant.MUSIC, 0);
        store.SetInt(GameConstant.KEY_SHOWRATE, 1);
        var app = new FrontendHost(store: store);
        var settings = OpenSettings(app);
        // Read only after the menu and settings have opened, so that anything they stored on the
        // way is part of the text the file set aside must match.
        string saved = File.ReadAllText(Path.Combine(folder, FileSettingsStore.FileName));

        app.Click(SceneObject.Find("btReset")!);
        app.Settle();
        Assert.Contains("gold", settings.lblReset!.Text);
        Assert.Contains("stars", settings.lblReset.Text);
        app.Click(SceneObject.Find("btResetNo")!);
        Assert.Equal(4321, GameConstant.getGold()); // "Keep" keeps everything

        app.Click(SceneObject.Find("btReset")!);
        app.Settle();
        app.Click(SceneObject.Find("btResetYes")!);

        // Exactly one file also proves that answering "Keep" earlier set nothing aside.
        var aside = Assert.Single(Directory.GetFiles(folder, "settings-reset-*.json"));
        Assert.Equal(saved, File.ReadAllText(aside));
        // The label breaks its text over lines, so the breaks are turned into spaces before
        // looking for the file name.
        Assert.Contains(Path.GetFileName(aside), settings.lblReset.Text.Replace("\n", " "));
        using (var old = JsonDocument.Parse(File.ReadAllText(aside)))
            Assert.Equal(4321, old.RootElement.GetProperty("values").GetProperty("gold").GetInt32());
        // These are the values of a new game: 500 gold, level 2 and the golden character locked at
        // -1, and no time played.
        Assert.Equal((500, -1, -1, 0), (GameConstant.getGold(), GameConstant.getLevelStatus(2), GameConstant.getStatusGolden(), PlayerSettings.getPlayedSeconds()));
        Assert.Equal((40, 0, true), (PlayerSettings.getMusicVolume(), GameConstant.isMusicOn(), !GameConstant.canShowRate()));

        app.Click(SceneObject.Find("btResetOk")!);
        app.Host.Step();
        Assert.Equal(MainMenuController.SCENE, app.Scene);
        Assert.Equal(0, GameConstant.getLevelStatus(1)); // the fresh start opens level 1 again
        // Opening the folder again reads what reached the disk. The 500 passed for gold is the
        // fallback, so this holds whether the key is missing or stored as 500.
        var reopened = FileSettingsStore.Open(folder);
        Assert.Equal((500, 40), (reopened.GetInt(GameConstant.GOLD, 500), reopened.GetInt(PlayerSettings.MUSIC_VOLUME)));
    }
}
