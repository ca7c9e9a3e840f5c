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
    /// The offered size the window has: its exact size, or the one chosen last while the window is no larger (a
    /// window fitted to a small monitor still names its choice); null for any other shape.
    /// </summary>
    public static int? currentSizeIndex()
    {
        var (w, h) = AppWindow.Current.WindowedSize;
        for (int i = 0; i < Sizes.Count; i++)
            if (Sizes[i] == (w, h) || (PlayerSettings.getWindowSize() == Sizes[i] && w <= Sizes[i].Width && h <= Sizes[i].Height)) return i;
        return null;
    }

    /// <summary>The offered size's name, or the window's own size when it is none of them.</summary>
    public static string currentSizeText()
    {
        if (currentSizeIndex() is { } i) return sizeText(i);
        var (w, h) = AppWindow.Current.WindowedSize;
        return $"{w} x {h}";
    }

    /// <summary>
    /// Moves to the next larger (1) or smaller (-1) offered size, wrapping round, and applies it; from a shape that is
    /// none of them, to the first offered size larger or smaller by area. Returns the new size's index.
    /// </summary>
    public static int stepSize(int direction)
    {
        int index = currentSizeIndex() is { } i ? i + direction : nearestBeyond(direction);
        index = (index % Sizes.Count + Sizes.Count) % Sizes.Count;
        var (w, h) = Sizes[index];
        AppWindow.Current.SetWindowedSize(w, h);
        PlayerSettings.setWindowSize(w, h);
        return index;
    }

    private static int nearestBeyond(int direction)
    {
        var (w, h) = AppWindow.Current.WindowedSize;
        long area = (long)w * h;
        if (direction > 0)
        {
            for (int i = 0; i < Sizes.Count; i++)
                if ((long)Sizes[i].Width * Sizes[i].Height > area) return i;
            return Sizes.Count;
        }
        for (int i = Sizes.Count - 1; i >= 0; i--)
            if ((long)Sizes[i].Width * Sizes[i].Height < area) return i;
        return -1;
    }

    public static string sizeText(int index) => $"{Sizes[index].Width} x {Sizes[index].Height}";
}
