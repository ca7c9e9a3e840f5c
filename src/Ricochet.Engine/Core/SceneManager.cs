namespace Ricochet.Engine;

/// <summary>
/// Scenes registered by name with a builder that creates their content. A requested switch happens after the
/// current frame: every object not marked to survive is destroyed, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action> builders = new();
    private readonly EngineContext context;
    private string? requested;

    internal SceneManager(EngineContext context) => this.context = context;

    public string ActiveScene { get; private set; } = "";

    /// <summary>Game time (scaled) when the active scene was built; its own timeline counts from there.</summary>
    public double LoadedAtTime { get; private set; }

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public IReadOnlyCollection<string> Names => builders.Keys;

    public void Register(string name, Action builder) => builders[name] = builder;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a switch to the named scene after the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'.");
        requested = name;
    }

    public bool IsSwitchPending => requested != null;

    internal void SwitchIfRequested()
    {
        if (requested == null) return;
        var name = requested;
        requested = null;
        foreach (var root in context.Objects.Roots())
            if (!root.SurvivesSceneChange) context.Objects.DestroyNow(root);
        context.Objects.FlushDestroys();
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
    public static void LoadScene(string name) => EngineContext.Current.Scenes.LoadScene(name);
    public static string ActiveScene => EngineContext.Current.Scenes.ActiveScene;
}
