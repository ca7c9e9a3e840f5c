namespace Ricochet.Engine;

/// <summary>
/// Scenes registered by name with a builder that creates their content. A requested switch happens after the
/// current frame: every object not marked to survive is destroyed, then the new scene is built. A switch may
/// carry a request (what the scene is opened with: a level to play, a stage to show) that the scene reads while
/// it is active, so nothing global has to carry it from one scene to the next.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action> builders = new();
    private readonly EngineContext context;
    private string? requested;
    private object? pendingRequest;

    internal SceneManager(EngineContext context) => this.context = context;

    public string ActiveScene { get; private set; } = "";

    /// <summary>What the active scene was opened with; null when it was opened by name alone.</summary>
    public object? Request { get; private set; }

    /// <summary>Game time (scaled) when the active scene was built; its own timeline counts from there.</summary>
    public double LoadedAtTime { get; private set; }

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public IReadOnlyCollection<string> Names => builders.Keys;

    public void Register(string name, Action builder) => builders[name] = builder;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a switch to the named scene after the current frame, opened with <paramref name="request"/>.</summary>
    public void LoadScene(string name, object? request = null)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'.");
        requested = name;
        pendingRequest = request;
    }

    public bool IsSwitchPending => requested != null;

    internal void SwitchIfRequested()
    {
        if (requested == null) return;
        var name = requested;
        requested = null;
        Request = pendingRequest;
        pendingRequest = null;
        foreach (var root in context.Objects.Roots())
            if (!root.SurvivesSceneChange) context.Objects.DestroyNow(root);
        context.Objects.FlushDestroys();
        context.Objects.Ahead.Clear();
        context.Physics.ForgetAhead();
        context.Physics.ResetIfEmpty();
        ActiveScene = name;
        LoadedAtTime = context.Time.Time;
        using (context.Objects.BeginConstruction())
            builders[name]();
        SceneLoaded?.Invoke(name);
    }
}

/// <summary>The running engine's scenes, for game code.</summary>
public static class Scenes
{
    public static void LoadScene(string name, object? request = null) => EngineContext.Current.Scenes.LoadScene(name, request);
    public static string ActiveScene => EngineContext.Current.Scenes.ActiveScene;

    /// <summary>The active scene's request when it is a <typeparamref name="T"/>; null otherwise.</summary>
    public static T? Request<T>() where T : class => EngineContext.Current.Scenes.Request as T;
}
