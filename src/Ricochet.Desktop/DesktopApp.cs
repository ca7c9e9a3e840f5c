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
/// The `ricochet` window: builds the engine and the game, opens the window, then runs the engine's frame loop
/// at 60 frames a second with drawing after each frame, until the window closes or the frame count is reached.
/// </summary>
internal sealed class DesktopApp(LaunchOptions options, string dataFolder, StartupTiming startup)
{
    private const int FrameBenchWarmUp = 60;
    private const int FrameBenchFrames = 600;

    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Benchmarks measure drawing, not the sound device.
        var audio = options.Bench == BenchKind.None ? RaylibAudioBackend.Open(options.Start.Mute) : new SilentAudioBackend();
        try
        {
            return Run(audio);
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }

    private int Run(IAudioBackend audio)
    {
        var context = new EngineContext(new EngineOptions
        {
            Seed = options.Start.Seed ?? Environment.TickCount,
            Store = OpenStore(),
            AudioBackend = audio,
            MuteAudio = options.Start.Mute,
            Links = new BrowserLinkOpener(),
        });
        var host = new GameHost(context, new RaylibInputSource());
        string firstScene = FirstScene(context);
        if (!context.Scenes.Has(firstScene))
            return Fail(2, $"there is no scene named '{firstScene}' (scenes: {string.Join(", ", context.Scenes.Names.Order(StringComparer.Ordinal))})");

        var noDisplay = DisplayCheck.Problem();
        if (noDisplay != null) return Fail(1, noDisplay);
        bool keyShots = UseDataFolderForRaylibFiles();

        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint;
        if (options.Bench == BenchKind.None) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = WindowController.InitialSize(options);
        Raylib.InitWindow(width, height, GameInfo.Title);
        if (!Raylib.IsWindowReady()) return Fail(1, "could not open a window with OpenGL 3.3 on this display");
        startup.WindowOpened();
        // Gamepads are only seen once the window is open.
        DeviceVibration.Device = new GamepadVibration();
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(CommandLine.MinWidth, CommandLine.MinHeight);
            // Timed benchmarks run unpaced, so the figures are the work and not the wait for the next tick.
            Raylib.SetTargetFPS(options.Bench is BenchKind.Frame or BenchKind.Switch ? 0 : 60);
            using var resources = new ResourceStore();
            try
            {
                var batch = resources.Add(new VertexBatch(), b => b.Dispose());
                var canvas = new RaylibCanvas(batch, new TextDrawer(LoadFont(resources), batch));
                var renderer = new FrameRenderer(context, canvas, batch);
                var window = new WindowController(host);
                window.Start(options);
                context.Scenes.LoadScene(firstScene);
                Loop(host, window, renderer, batch, keyShots ? new KeyScreenshots(dataFolder) : null);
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
        finally
        {
            DeviceVibration.Reset();
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>
    /// The frame benchmark draws its crowded scene, or the level that --level or --map names; the switch benchmark
    /// starts on level select (with the level source those flags set up); everything else starts as the game does.
    /// </summary>
    private string FirstScene(EngineContext context)
    {
        var start = options.Start;
        if (options.Bench == BenchKind.Frame && start.Level == null && start.MapFile == null) return BusyScene.Register(context);
        string first = GameBootstrap.Configure(context, start);
        return options.Bench == BenchKind.Switch ? Game.Frontend.LevelSelectController.SCENE : first;
    }

    private void Loop(GameHost host, WindowController window, FrameRenderer renderer, VertexBatch batch, KeyScreenshots? keyShots)
    {
        int? frameLimit = options.Bench switch
        {
            BenchKind.Frame => options.Frames ?? FrameBenchWarmUp + FrameBenchFrames,
            BenchKind.Startup => 1,
            _ => options.Frames,
        };
        var timings = options.Bench == BenchKind.Frame ? new FrameTimings(FrameBenchWarmUp) : null;
        var switching = options.Bench == BenchKind.Switch ? new SwitchTimings(options.Start.Level ?? 1) : null;
        int frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            if (!window.BeginFrame()) continue;
            switching?.BeforeFrame(host.Context);
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrame(Raylib.GetFrameTime(), Raylib.GetTime());
            long t1 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw();
            long t2 = Stopwatch.GetTimestamp();
            timings?.Record(t1 - t0, t2 - t1, batch.TakeSubmitTicks());
            bool last = ++frames >= frameLimit;
            if (last && options.Screenshot != null) ScreenCapture.SaveWindow(options.Screenshot);
            Raylib.EndDrawing();
            keyShots?.AfterFrame();
            switching?.AfterDraw(host.Context, t2 - t0);
            if (last || switching?.Done == true || AppLifetime.IsQuitRequested(host.Context)) break;
        }
        if (timings != null) Console.WriteLine(timings.Report(FrameBenchScene(host.Context), host.Context.Screen.Width, host.Context.Screen.Height));
        if (switching != null) Console.WriteLine(switching.Report());
        if (options.Bench == BenchKind.Startup) Console.WriteLine(startup.Report());
    }

    private string FrameBenchScene(EngineContext context) =>
        context.Scenes.ActiveScene == BusyScene.Name
            ? $"{BusyScene.ShapeCount} shapes"
            : $"level {options.Start.Level ?? 1}, {context.Objects.ObjectCount} objects";

    /// <summary>The player's saves; benchmarks run on a throwaway store so they never touch them.</summary>
    private ISettingsStore OpenStore()
    {
        if (options.Bench != BenchKind.None) return new InMemorySettingsStore();
        var store = FileSettingsStore.Open(dataFolder);
        foreach (var problem in store.Problems) Console.Error.WriteLine($"ricochet: {problem}");
        return store;
    }

    /// <summary>The interface font, or raylib's built-in one (with a word to the player) when it cannot be used.</summary>
    private static IFontSource LoadFont(ResourceStore resources)
    {
        string problem;
        try
        {
            var font = TrueTypeFont.Load(UIFont.FilePath, UIFont.Metrics, resources, out var loadProblem);
            if (font != null) return font;
            problem = loadProblem!;
        }
        catch (InvalidDataException e)
        {
            problem = e.Message;
        }
        Console.Error.WriteLine($"ricochet: {problem}; text uses the built-in font");
        return new BuiltInFont();
    }

    /// <summary>
    /// raylib writes its F12 screenshots into the working directory; pointing that at the data folder keeps them
    /// with the player's files. False when the folder cannot be made (the game then runs without them).
    /// </summary>
    private bool UseDataFolderForRaylibFiles()
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            Directory.SetCurrentDirectory(dataFolder);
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
