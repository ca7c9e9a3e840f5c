using System.Globalization;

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
    public const string WINDOW_SIZE = "window_size";
    public const string PLAYED_SECONDS = "played_seconds";

    /// <summary>Volumes are stored as whole percent.</summary>
    public const int MaxVolume = 100;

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

    /// <summary>The windowed size the player chose, or null when none was chosen (the host then picks) or it is unreadable.</summary>
    public static (int Width, int Height)? getWindowSize()
    {
        var parts = ProgressStore.ReadString(WINDOW_SIZE, "").Split('x');
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
               && w > 0 && h > 0
            ? (w, h)
            : null;
    }

    /// <summary>One value ("1280x720"), so the width and height are always saved together.</summary>
    public static void setWindowSize(int width, int height) =>
        ProgressStore.WriteString(WINDOW_SIZE, string.Create(CultureInfo.InvariantCulture, $"{width}x{height}"));

    /// <summary>Whole seconds spent in levels, over every run since the progress began.</summary>
    public static int getPlayedSeconds() => Math.Max(0, ProgressStore.ReadInt(PLAYED_SECONDS, 0));

    public static void addPlayedSeconds(int seconds) =>
        ProgressStore.WriteInt(PLAYED_SECONDS, ProgressStore.Add(getPlayedSeconds(), Math.Max(0, seconds)));

    private static int Percent(int value) => Math.Clamp(value, 0, MaxVolume);
}
