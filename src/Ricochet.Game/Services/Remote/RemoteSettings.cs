using Ricochet.Engine;

namespace Ricochet.Game.Services.Remote;

/// <summary>
/// The remote configuration: integers and strings by key, and a notification when settings arrive. Settings
/// come from a local file (see <see cref="RemoteConfigFile"/>). Subscribing to <see cref="Updated"/> asks for
/// a fetch; a short moment later the file is read and, when it holds a JSON object, the settings are replaced
/// and <see cref="Updated"/> is raised from the frame loop. No file, or a broken one, sends nothing.
/// </summary>
public static class RemoteSettings
{
    /// <summary>Real seconds a fetch takes.</summary>
    public const float FetchSeconds = 0.25f;

    private static RemoteState Run => GameRun.Current.Remote;

    /// <summary>Settings have arrived. Adding a handler asks for a fresh fetch.</summary>
    public static event Action? Updated
    {
        add
        {
            Run.updated += value;
            RequestFetch();
        }
        remove => Run.updated -= value;
    }

    /// <summary>The integer under the key; the default when it is absent or not an integer.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Run.values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <summary>The string under the key; the default when it is absent or not a string.</summary>
    public static string GetString(string key, string defaultValue = "") =>
        Run.values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static bool HasKey(string key) => Run.values.ContainsKey(key);

    /// <summary>
    /// Makes sure the run holds settings now: the first time in a run, the file is read at once rather than after
    /// <see cref="FetchSeconds"/>, so a screen that decides on them at its start (the main menu's daily dialog) sees
    /// them even on a first launch. True when settings are at hand.
    /// </summary>
    public static bool EnsureFetched()
    {
        var run = Run;
        if (!run.arrived) Read(run);
        return run.arrived;
    }

    /// <summary>Reads the file again after <see cref="FetchSeconds"/>; a fetch already under way is not restarted.</summary>
    public static void RequestFetch()
    {
        var run = Run;
        (run.Pump ??= new ServicePump("RemoteSettings", Tick)).Ensure();
        if (run.fetchLeft < 0f) run.fetchLeft = FetchSeconds;
    }

    private static void Tick()
    {
        var run = Run;
        if (run.fetchLeft < 0f) return;
        run.fetchLeft -= Time.UnscaledDeltaTime;
        if (run.fetchLeft > 0f) return;
        run.fetchLeft = -1f;
        if (Read(run)) run.updated?.Invoke();
    }

    private static bool Read(RemoteState run)
    {
        var path = RemoteConfigFile.Find(ReportOnce);
        var fetched = path == null ? null : RemoteConfigFile.Read(path, ReportOnce);
        if (fetched == null) return false;
        run.values = fetched;
        run.arrived = true;
        return true;
    }

    /// <summary>The same trouble is told once per run, not at every main-menu visit.</summary>
    private static void ReportOnce(string message)
    {
        if (Run.Reported.Add(message)) GameServices.Log(message);
    }
}
