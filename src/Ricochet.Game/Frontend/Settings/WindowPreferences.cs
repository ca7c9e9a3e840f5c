using Ricochet.Engine;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Frontend.Settings;

/// <summary>
/// The window as the player set it up: fullscreen or a window of one of a few sizes. Choices go to the host's
/// window (which a headless host only remembers) and into the store, so the next start opens the same way.
/// </summary>
public static class WindowPreferences
{
    /// <summary>The sizes offered, smallest first; all 16:9 like the play field.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> Sizes = [(960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    /// <summary>
    /// At start-up, once the window exists: the stored fullscreen and size, each unless the command line chose it.
    /// </summary>
    public static void ApplyStored(EngineContext context, bool modeGiven, bool sizeGiven)
    {
        context.MakeCurrent();
        var window = AppWindow.Of(context);
        if (!sizeGiven && PlayerSettings.getWindowSize() is var (w, h)) window.SetWindowedSize(w, h);
        if (!modeGiven && PlayerSettings.isFullscreen()) window.SetFullscreen(true);
    }

    public static bool isFullscreen() => AppWindow.Current.IsFullscreen;

    public static void setFullscreen(bool on)
    {
        AppWindow.Current.SetFullscreen(on);
        PlayerSettings.setFullscreen(on);
    }

    /// <summary>
    /// The size chosen last while the window is no larger (a window fitted to a small monitor still names its
    /// choice), otherwise the offered size closest to the window's own by area, so any window shape names one.
    /// </summary>
    public static int currentSizeIndex()
    {
        var (w, h) = AppWindow.Current.WindowedSize;
        if (PlayerSettings.getWindowSize() is var (sw, sh) && w <= sw && h <= sh)
            for (int i = 0; i < Sizes.Count; i++)
                if (Sizes[i] == (sw, sh)) return i;
        long area = (long)w * h;
        int best = 0;
        for (int i = 1; i < Sizes.Count; i++)
            if (Math.Abs((long)Sizes[i].Width * Sizes[i].Height - area) < Math.Abs((long)Sizes[best].Width * Sizes[best].Height - area)) best = i;
        return best;
    }

    /// <summary>Moves to the next or previous offered size (wrapping round) and applies it; returns its index.</summary>
    public static int stepSize(int direction)
    {
        int index = ((currentSizeIndex() + direction) % Sizes.Count + Sizes.Count) % Sizes.Count;
        var (w, h) = Sizes[index];
        AppWindow.Current.SetWindowedSize(w, h);
        PlayerSettings.setWindowSize(w, h);
        return index;
    }

    public static string sizeText(int index) => $"{Sizes[index].Width} x {Sizes[index].Height}";
}
