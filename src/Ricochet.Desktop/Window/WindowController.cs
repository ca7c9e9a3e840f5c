using Raylib_cs;
using Ricochet.Desktop.Input;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Startup;

namespace Ricochet.Desktop.Window;

/// <summary>
/// The window's state as the engine sees it: its render size becomes the engine's screen, minimising pauses
/// the app and restoring resumes it, and F11 or Alt+Enter switch borderless fullscreen on and off, coming back
/// to the window size the player had.
/// </summary>
internal sealed class WindowController(GameHost host)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const float MonitorShare = 0.85f;

    private (int Width, int Height) windowedSize;
    private bool minimised;

    /// <summary>The size to open with: the one asked for, else 1280 x 720 shrunk to fit a small monitor once it is known.</summary>
    public static (int Width, int Height) InitialSize(LaunchOptions options) => options.Size ?? (DefaultWidth, DefaultHeight);

    public void Start(LaunchOptions options)
    {
        if (options.Size == null) FitDefaultToMonitor();
        windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (options.Mode == WindowMode.Fullscreen) ToggleFullscreen();
        SyncScreen();
    }

    /// <summary>
    /// Call once per loop before the frame. Returns false while the window is minimised: then no frame runs and
    /// the loop only waits for events.
    /// </summary>
    public bool BeginFrame()
    {
        bool nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            host.SetApplicationPaused(minimised);
        }
        if (minimised)
        {
            Raylib.WaitTime(0.05);
            Raylib.PollInputEvents();
            return false;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (RaylibInputSource.AltHeld && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            ToggleFullscreen();
        SyncScreen();
        return true;
    }

    private void ToggleFullscreen()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
            Raylib.SetWindowSize(windowedSize.Width, windowedSize.Height);
        }
        else
        {
            windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private void SyncScreen()
    {
        var screen = host.Context.Screen;
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (w > 0 && h > 0) screen.Resize(w, h);
        screen.Dpi = 96f * Raylib.GetWindowScaleDPI().X;
    }

    private static void FitDefaultToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0 || (mw >= DefaultWidth && mh >= DefaultHeight)) return;
        float scale = MathF.Min(mw * MonitorShare / DefaultWidth, mh * MonitorShare / DefaultHeight);
        int w = Math.Max(CommandLine.MinWidth, (int)(DefaultWidth * scale)), h = Math.Max(CommandLine.MinHeight, (int)(DefaultHeight * scale));
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((mw - w) / 2, (mh - h) / 2);
    }
}
