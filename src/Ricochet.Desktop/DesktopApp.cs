using System.Diagnostics;
using Raylib_cs;
using Ricochet.Desktop.Audio;
using Ricochet.Desktop.Bench;
using Ricochet.Desktop.Capture;
using Ricochet.Desktop.Drawing;
using Ricochet.Desktop.Input;
using Ricochet.Desktop.Links;
using Ricochet.Desktop.Resources;
using Ricochet.Desktop.Window;
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Storage;
using Ricochet.Engine.UI;
using Ricochet.Game;
using Ricochet.Game.Services.Vibration;
using Ricochet.Game.Startup;

namespace Ricochet.Desktop;

/// <summary>
/// The `ricochet` window: opens the SDL window, builds the engine and the game, then runs the engine's frame
/// loop at 60 frames a second (every queued event first, drawing after), until the window closes or the frame
/// count is reached.
/// </summary>
internal sealed class DesktopApp(LaunchOptions options, string dataFolder, StartupTiming startup)
{
    private const int FrameBenchWarmUp = 60;
    private const int FrameBenchFrames = 600;
    private const int FramesPerSecond = 60;

    /// <summary>How long a minimised window sleeps between looks at its events.</summary>
    private const int MinimisedWaitMs = 50;

    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var noDisplay = DisplayCheck.Problem();
        if (noDisplay != null) return Fail(1, noDisplay);
        // The font rasterises on a worker while the window and its context open.
        var font = TrueTypeFont.RasteriseAsync(UIFont.FilePath, () => UIFont.Metrics, CacheFolder.Path());
        var (width, height) = WindowController.InitialSize(options);
        using var window = GlWindow.Open(GameInfo.Title, width, height, vsync: options.Bench == BenchKind.None, out var problem);
        if (window == null) return Fail(1, problem!);
        startup.WindowOpened();
        // Benchmarks measure drawing, not the sound device.
        var audio = options.Bench == BenchKind.None ? SdlAudioBackend.Open(options.Start.Mute) : new SilentAudioBackend();
        using var gamepads = new Gamepads();
        try
        {
            return Run(window, audio, gamepads, font.Result);
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    private int Run(GlWindow window, IAudioBackend audio, Gamepads gamepads, FontRaster fontRaster)
    {
        var context = new EngineContext(new EngineOptions
        {
            Seed = options.Start.Seed ?? Environment.TickCount,
            Store = OpenStore(),
            AudioBackend = audio,
            MuteAudio = options.Start.Mute,
            Links = new BrowserLinkOpener(),
        });
        var input = new SdlInputSource();
        var host = new GameHost(context, input);
        string firstScene = FirstScene(context);
        if (!context.Scenes.Has(firstScene))
            return Fail(2, $"there is no scene named '{firstScene}' (scenes: {string.Join(", ", context.Scenes.Names.Order(StringComparer.Ordinal))})");
        bool keyShots = DataFolderUsable();
        DeviceVibration.Device = new GamepadVibration(gamepads);
        try
        {
            using var resources = new ResourceStore();
            var font = TrueTypeFont.Upload(fontRaster, resources, out var fontProblem);
            if (font == null) return Fail(1, $"{fontProblem}; the game's files may be damaged, installing it again should help");
            try
            {
                var batch = resources.Add(new VertexBatch(), b => b.Dispose());
                var canvas = new RaylibCanvas(batch, new TextDrawer(font, batch));
                var renderer = new FrameRenderer(context, canvas, batch);
                var controller = new WindowController(host, window);
                AppWindow.Use(context, controller);
                var pump = new EventPump(window, controller, input.Events, gamepads);
                controller.Start(options);
                Game.Frontend.Settings.WindowPreferences.ApplyStored(context, options.Mode != WindowMode.Default, options.Size != null);
                context.Scenes.LoadScene(firstScene);
                Loop(host, window, controller, pump, renderer, batch, keyShots ? new KeyScreenshots(dataFolder) : null, input.Events);
            }
            finally
            {
                context.Store.Flush();
            }
        }
        catch (IOException e)
        {
            return Fail(1, e.Message);
        }
        return 0;
    }

    /// <summary>
    /// The frame benchmark draws its crowded scene unless --scene, --level or --map names what to draw; the switch benchmark
    /// starts on level select (with the level source those flags set up); everything else starts as the game does.
    /// </summary>
    private string FirstScene(EngineContext context)
    {
        var start = options.Start;
        if (options.Bench == BenchKind.Frame && start is { Scene: null, Level: null, MapFile: null }) return BusyScene.Register(context);
        string first = GameBootstrap.Configure(context, start);
        return options.Bench == BenchKind.Switch ? Game.Frontend.LevelSelectController.SCENE : first;
    }

    private void Loop(GameHost host, GlWindow window, WindowController controller, EventPump pump, FrameRenderer renderer, VertexBatch batch, KeyScreenshots? keyShots, InputEventQueue events)
    {
        int? frameLimit = options.Bench switch
        {
            BenchKind.Frame => options.Frames ?? FrameBenchWarmUp + FrameBenchFrames,
            BenchKind.Startup => 1,
            BenchKind.Memory => options.Frames ?? 60 * FramesPerSecond,
            _ => options.Frames,
        };
        var timings = options.Bench == BenchKind.Frame ? new FrameTimings(FrameBenchWarmUp) : null;
        // In a level the frames are measured once a throw is in flight, when the physics is busiest.
        bool inLevel = options.Start.Scene == null && (options.Start.Level != null || options.Start.MapFile != null);
        var thrower = inLevel && options.Bench is BenchKind.Frame or BenchKind.Memory ? new ScriptedThrow(events) : null;
        var switching = options.Bench == BenchKind.Switch ? new SwitchTimings(options.Start.Level ?? 1) : null;
        // Timed benchmarks run unpaced, so the figures are the work and not the wait for the next tick.
        var clock = new FrameClock(options.Bench is BenchKind.Frame or BenchKind.Switch ? 0 : FramesPerSecond);
        int frames = 0;
        while (true)
        {
            pump.Pump();
            if (pump.QuitRequested) break;
            if (controller.Minimised)
            {
                pump.Wait(MinimisedWaitMs);
                continue;
            }
            switching?.BeforeFrame(host.Context);
            thrower?.BeforeFrame();
            long aether0 = host.Context.Physics.LibraryAllocatedBytes;
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrame(clock.NextDelta(), clock.SinceStart);
            long t1 = Stopwatch.GetTimestamp();
            renderer.Draw();
            long t2 = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
            bool measured = options.Bench != BenchKind.Frame || thrower?.Done != false;
            if (measured) timings?.Record(t1 - t0, t2 - t1, batch.TakeSubmitTicks(), bytes, host.Context.Physics.LibraryAllocatedBytes - aether0);
            else batch.TakeSubmitTicks();
            if (measured) frames++;
            bool last = frames >= frameLimit;
            var (w, h) = (host.Context.Screen.Width, host.Context.Screen.Height);
            if (last && options.Screenshot != null) ScreenCapture.SaveWindow(options.Screenshot, w, h);
            if (pump.ScreenshotRequested)
            {
                pump.ScreenshotRequested = false;
                keyShots?.Save(w, h);
            }
            window.Swap();
            // Only a game that is heard makes its sounds ahead of use, and only once the first frame is up.
            if (frames == 1 && host.Context.Audio.Backend is SdlAudioBackend) Game.Composition.SceneAudio.WarmUp();
            switching?.AfterDraw(host.Context, t2 - t0);
            if (last || switching?.Done == true || AppLifetime.IsQuitRequested(host.Context)) break;
            clock.WaitForNextTick();
        }
        if (timings != null) Console.WriteLine(timings.Report(FrameBenchScene(host.Context), host.Context.Screen.Width, host.Context.Screen.Height));
        if (switching != null) Console.WriteLine(switching.Report());
        if (options.Bench == BenchKind.Startup) Console.WriteLine(startup.Report());
        if (options.Bench == BenchKind.Memory) Console.WriteLine(MemoryFigures.Report(inLevel ? $"level {options.Start.Level ?? 1}" : $"scene {host.Context.Scenes.ActiveScene}", frames));
    }

    private string FrameBenchScene(EngineContext context) =>
        context.Scenes.ActiveScene == BusyScene.Name ? $"{BusyScene.ShapeCount} shapes"
        : options.Start.Scene != null ? $"scene {context.Scenes.ActiveScene}, {context.Objects.ObjectCount} objects"
        : $"level {options.Start.Level ?? 1} after a throw, {context.Objects.ObjectCount} objects";

    /// <summary>The player's saves; benchmarks run on a throwaway store so they never touch them.</summary>
    private ISettingsStore OpenStore()
    {
        if (options.Bench != BenchKind.None) return new InMemorySettingsStore();
        var store = FileSettingsStore.Open(dataFolder);
        foreach (var problem in store.Problems) Console.Error.WriteLine($"ricochet: {problem}");
        return store;
    }

    /// <summary>F12 screenshots go into the data folder; false when it cannot be made (the game then runs without them).</summary>
    private bool DataFolderUsable()
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ricochet: cannot use the data folder '{dataFolder}' ({e.Message}); screenshots are off");
            return false;
        }
    }

    private static int Fail(int code, string message)
    {
        Console.Error.WriteLine($"ricochet: {message}");
        return code;
    }
}
