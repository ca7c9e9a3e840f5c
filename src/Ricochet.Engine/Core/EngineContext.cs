using Ricochet.Engine.Audio;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Storage;

namespace Ricochet.Engine;

/// <summary>
/// Everything one running engine owns: objects, clocks, delayed calls, input, physics, layers, the settings
/// store, sound, randomness, the local clock, the screen and scenes. The static facades (Time, Input,
/// SceneObject.FindWithTag, ...) reach the context current on this thread, so every test builds its own.
/// </summary>
public sealed class EngineContext
{
    [ThreadStatic] private static EngineContext? current;

    private readonly Dictionary<Type, object> states = new();

    public EngineContext(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Time = new GameTime();
        Objects = new ObjectRegistry { Context = this };
        Scheduler = new Scheduler(Time);
        Input = new InputState();
        Layers = new LayerTable();
        Random = new RandomSource(options.Seed);
        Store = options.Store ?? new InMemorySettingsStore();
        Clock = options.Clock ?? new SystemClock();
        Links = options.Links ?? new RecordingLinkOpener();
        Audio = new AudioSystem(options.AudioBackend ?? new SilentAudioBackend(), options.MuteAudio);
        Screen = new ScreenInfo();
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
    }

    /// <summary>The engine running on this thread.</summary>
    public static EngineContext Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public static bool HasCurrent => current != null;

    public ObjectRegistry Objects { get; }
    public Scheduler Scheduler { get; }
    public GameTime Time { get; }
    public InputState Input { get; }
    public LayerTable Layers { get; }
    public PhysicsWorld Physics { get; }
    public ISettingsStore Store { get; set; }
    public AudioSystem Audio { get; }
    public RandomSource Random { get; }
    public ILocalClock Clock { get; set; }
    public ILinkOpener Links { get; set; }
    public ScreenInfo Screen { get; }
    public SceneManager Scenes { get; }

    /// <summary>Labels added by OnGUI this frame, drawn by the host over everything.</summary>
    public List<OverlayLabel> OverlayLabels { get; } = new();

    /// <summary>
    /// This engine's one instance of <typeparamref name="T"/>, made on first use. A game keeps its run-wide state
    /// here rather than in statics, so two engines in one process never share it.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        if (states.TryGetValue(typeof(T), out var state)) return (T)state;
        var made = new T();
        states[typeof(T)] = made;
        return made;
    }

    /// <summary>Makes this the engine that the static facades reach on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    internal static void ClearCurrent() => current = null;
}

/// <summary>What a host hands to a new engine.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = 12345;
    public ISettingsStore? Store { get; init; }
    public ILocalClock? Clock { get; init; }
    public ILinkOpener? Links { get; init; }
    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>Silences all sound below the game's master volume, which cannot undo it.</summary>
    public bool MuteAudio { get; init; }
}
