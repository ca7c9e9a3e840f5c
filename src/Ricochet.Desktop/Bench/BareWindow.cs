using Raylib_cs;
using Ricochet.Desktop.Window;
using Ricochet.Game;
using Ricochet.Game.Startup;
using SDL;
using static SDL.SDL3;

namespace Ricochet.Desktop.Bench;

/// <summary>
/// The yardstick for the start-up and memory benchmarks: the same SDL window and GL context the game opens, with
/// rlgl initialised on it, clearing and swapping frames at 60 a second and nothing else; no engine, game or font.
/// </summary>
internal static class BareWindow
{
    public static unsafe int Run(LaunchOptions options, StartupTiming startup)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (DisplayCheck.Problem() is { } noDisplay) return Fail(noDisplay);
        var (width, height) = WindowController.InitialSize(options);
        using var window = GlWindow.Open(GameInfo.Title, width, height, vsync: false, out var problem);
        if (window == null) return Fail(problem!);
        startup.WindowOpened();
        int frames = options.Frames ?? 1;
        var clock = new FrameClock(60);
        for (int i = 0; i < frames; i++)
        {
            SDL_Event e;
            while (SDL_PollEvent(&e)) { }
            var (w, h) = window.PixelSize;
            Rlgl.Viewport(0, 0, w, h);
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
            Rlgl.DrawRenderBatchActive();
            window.Swap();
            if (i == 0) Console.WriteLine(startup.Report());
            if (i + 1 < frames) clock.WaitForNextTick();
        }
        Console.WriteLine(MemoryFigures.Report("bare window", frames));
        return 0;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"ricochet: {message}");
        return 1;
    }
}
