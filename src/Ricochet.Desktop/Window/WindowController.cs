using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Startup;

namespace Ricochet.Desktop.Window;

/// <summary>
/// The window's state as the engine sees it: its pixel size becomes the engine's screen, minimising pauses
/// the app and restoring resumes it (focus alone changes nothing), and F11 or Alt+Enter switch borderless
/// fullscreen on and off, coming back to the window size the player had. It is also the game's
/// <see cref="IAppWindow"/>: the settings screen's fullscreen switch and window sizes arrive here.
/// </summary>
internal sealed class WindowController(GameHost host, GlWindow window) : IAppWindow
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const float MonitorShare = 0.85f;

    private (int Width, int Height) windowedSize;

    /// <summary>A size asked for that the window system has not reported yet: a resize lands a few events later.</summary>
    private (int Width, int Height)? requested;

    /// <summary>The size to open with: the one asked for, else 1280 x 720 (shrunk to fit a small monitor once it is known).</summary>
    public static (int Width, int Height) InitialSize(LaunchOptions options) => options.Size ?? (DefaultWidth, DefaultHeight);

    public bool Minimised { get; private set; }

    public void Start(LaunchOptions options)
    {
        window.SetMinimumSize(CommandLine.MinWidth, CommandLine.MinHeight);
        if (options.Size == null) FitDefaultToMonitor();
        windowedSize = window.Size;
        if (options.Mode == WindowMode.Fullscreen) ToggleFullscreen();
        SyncScreen();
    }

    public void SetMinimised(bool minimised)
    {
        if (minimised == Minimised) return;
        Minimised = minimised;
        host.SetApplicationPaused(minimised);
    }

    public bool CanChange => true;

    /// <summary>
    /// The mode last asked for: the window system switches a few events later (or, without a window manager, not at
    /// all), so its own flag would lag behind the switch the player just flipped.
    /// </summary>
    public bool IsFullscreen { get; private set; }

    public (int Width, int Height) WindowedSize => IsFullscreen ? windowedSize : requested ?? window.Size;

    public void SetFullscreen(bool on)
    {
        if (on != IsFullscreen) ToggleFullscreen();
    }

    /// <summary>In fullscreen the size waits for the way back to a window; a size past the monitor is fitted to it.</summary>
    public void SetWindowedSize(int width, int height)
    {
        var (w, h) = FitToMonitor(width, height);
        windowedSize = (w, h);
        if (IsFullscreen) return;
        requested = (w, h);
        window.Resize(w, h);
        if (window.DisplayArea is var (mw, mh)) window.MoveTo((mw - w) / 2, (mh - h) / 2);
        SyncScreen();
    }

    public void ToggleFullscreen()
    {
        if (IsFullscreen)
        {
            window.SetFullscreen(false);
            window.Resize(windowedSize.Width, windowedSize.Height);
        }
        else
        {
            windowedSize = requested ?? window.Size;
            window.SetFullscreen(true);
        }
        IsFullscreen = !IsFullscreen;
        SyncScreen();
    }

    /// <summary>The window system's word on the mode, which also covers a switch the player made outside the game.</summary>
    public void FullscreenChanged(bool on)
    {
        IsFullscreen = on;
        SyncScreen();
    }

    /// <summary>The engine draws and lays out in the window's pixels, whatever the desktop's scaling.</summary>
    public void SyncScreen()
    {
        if (window.Size == requested) requested = null;
        var screen = host.Context.Screen;
        var (w, h) = window.PixelSize;
        if (w > 0 && h > 0) screen.Resize(w, h);
        float scale = window.DisplayScale;
        screen.Dpi = 96f * (scale > 0f ? scale : 1f);
    }

    private (int Width, int Height) FitToMonitor(int width, int height)
    {
        width = Math.Max(CommandLine.MinWidth, width);
        height = Math.Max(CommandLine.MinHeight, height);
        if (window.DisplayArea is not var (mw, mh) || (width <= mw && height <= mh)) return (width, height);
        float scale = MathF.Min(mw * MonitorShare / width, mh * MonitorShare / height);
        return (Math.Max(CommandLine.MinWidth, (int)(width * scale)), Math.Max(CommandLine.MinHeight, (int)(height * scale)));
    }

    private void FitDefaultToMonitor()
    {
        if (window.DisplayArea is not var (mw, mh) || (mw >= DefaultWidth && mh >= DefaultHeight)) return;
        float scale = MathF.Min(mw * MonitorShare / DefaultWidth, mh * MonitorShare / DefaultHeight);
        int w = Math.Max(CommandLine.MinWidth, (int)(DefaultWidth * scale)), h = Math.Max(CommandLine.MinHeight, (int)(DefaultHeight * scale));
        window.Resize(w, h);
        window.MoveTo((mw - w) / 2, (mh - h) / 2);
    }
}
