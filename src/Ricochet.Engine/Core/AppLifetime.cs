using System.Runtime.CompilerServices;

namespace Ricochet.Engine;

/// <summary>
/// The game's way to ask the host to end the app (the quit prompt of the main menu). The request is a flag per
/// running engine; the desktop polls it after each frame and closes its window, a headless host just records it.
/// </summary>
public static class AppLifetime
{
    private static readonly ConditionalWeakTable<EngineContext, StrongBox<bool>> Requests = new();

    /// <summary>Asks the host to quit after the current frame.</summary>
    public static void RequestQuit() => Requests.GetValue(EngineContext.Current, static _ => new StrongBox<bool>()).Value = true;

    /// <summary>Whether the game running in <paramref name="context"/> has asked to quit.</summary>
    public static bool IsQuitRequested(EngineContext context) => Requests.TryGetValue(context, out var box) && box.Value;
}
