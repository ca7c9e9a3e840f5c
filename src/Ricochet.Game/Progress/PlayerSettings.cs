namespace Ricochet.Game.Progress;

/// <summary>
/// The player's own settings beside the progress: volumes, vibration, the window, and the time played. Like
/// <see cref="GameConstant"/>, every query reads the store afresh and every write is flushed. The music and sound
/// on/off switches stay <see cref="GameConstant.isMusicOn"/> and <see cref="GameConstant.isSoundOn"/>: they mute,
/// and the volumes set how loud the music and the sounds are while they are on.
/// </summary>
public static class PlayerSettings
{
    public const string MUSIC_VOLUME = "music_volume";
    public const string SOUND_VOLUME = "sound_volume";
    public const string VIBRATION = "vibration";
    public const string FULLSCREEN = "fullscreen";
    public const string WINDOW_WIDTH = "window_width";
    public const string WINDOW_HEIGHT = "window_height";
    public const string PLAYED_SECONDS = "played_seconds";

    /// <summary>Volumes are stored as whole percent.</summary>
    public const int MaxVolume = 100;

    /// <summary>The keys a progress reset keeps: how the player likes the game to sound and look.</summary>
    public static readonly IReadOnlyList<string> Preferences =
        [GameConstant.MUSIC, GameConstant.SOUND, MUSIC_VOLUME, SOUND_VOLUME, VIBRATION, FULLSCREEN, WINDOW_WIDTH, WINDOW_HEIGHT];

    /// <summary>0 to 100; a damaged value outside the range counts as its nearest end.</summary>
    public static int getMusicVolume() => Percent(ProgressStore.ReadInt(MUSIC_VOLUME, MaxVolume));

    public static void setMusicVolume(int percent) => ProgressStore.WriteInt(MUSIC_VOLUME, Percent(percent));

    public static int getSoundVolume() => Percent(ProgressStore.ReadInt(SOUND_VOLUME, MaxVolume));

    public static void setSoundVolume(int percent) => ProgressStore.WriteInt(SOUND_VOLUME, Percent(percent));

    /// <summary>The player's vibration switch, on unless turned off; the remote switch must allow it too.</summary>
    public static bool isVibrationOn() => ProgressStore.ReadInt(VIBRATION, 1) == 1;

    public static void setVibration(bool on) => ProgressStore.WriteInt(VIBRATION, on ? 1 : 0);

    public static bool isFullscreen() => ProgressStore.ReadInt(FULLSCREEN, 0) == 1;

    public static void setFullscreen(bool on) => ProgressStore.WriteInt(FULLSCREEN, on ? 1 : 0);

    /// <summary>The windowed size the player chose, or null when none was chosen (the host then picks).</summary>
    public static (int Width, int Height)? getWindowSize()
    {
        int w = ProgressStore.ReadInt(WINDOW_WIDTH, 0), h = ProgressStore.ReadInt(WINDOW_HEIGHT, 0);
        return w > 0 && h > 0 ? (w, h) : null;
    }

    public static void setWindowSize(int width, int height)
    {
        using (ProgressStore.Current.Batch())
        {
            ProgressStore.WriteInt(WINDOW_WIDTH, width);
            ProgressStore.WriteInt(WINDOW_HEIGHT, height);
        }
    }

    /// <summary>Whole seconds spent in levels, over every run since the progress began.</summary>
    public static int getPlayedSeconds() => Math.Max(0, ProgressStore.ReadInt(PLAYED_SECONDS, 0));

    public static void addPlayedSeconds(int seconds) =>
        ProgressStore.WriteInt(PLAYED_SECONDS, ProgressStore.Add(getPlayedSeconds(), Math.Max(0, seconds)));

    private static int Percent(int value) => Math.Clamp(value, 0, MaxVolume);
}
