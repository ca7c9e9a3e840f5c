using System.Runtime.CompilerServices;

namespace Ricochet.Engine;

/// <summary>
/// What the game may ask of the window it runs in: fullscreen on or off, and a windowed size. The desktop
/// implements it over its window library; the engine and the game only ever see this.
/// </summary>
public interface IAppWindow
{
    /// <summary>False where there is no window to change (a headless host): requests are then kept but change nothing.</summary>
    bool CanChange { get; }

    bool IsFullscreen { get; }

    /// <summary>The size the window has, or takes again when it leaves fullscreen, in window units.</summary>
    (int Width, int Height) WindowedSize { get; }

    void SetFullscreen(bool on);

    /// <summary>Asks for a windowed size; a window that cannot be that large is fitted to its screen.</summary>
    void SetWindowedSize(int width, int height);
}

/// <summary>A host without a window: it remembers what was asked, so the settings read back, and nothing else happens.</summary>
public sealed class HeadlessWindow : IAppWindow
{
    public bool CanChange => false;

    public bool IsFullscreen { get; private set; }

    public (int Width, int Height) WindowedSize { get; private set; } = (1280, 720);

    public void SetFullscreen(bool on) => IsFullscreen = on;

    public void SetWindowedSize(int width, int height) => WindowedSize = (Math.Max(1, width), Math.Max(1, height));
}

/// <summary>The window of the running engine, for game code; a host that has none gets a <see cref="HeadlessWindow"/>.</summary>
public static class AppWindow
{
    private static readonly ConditionalWeakTable<EngineContext, IAppWindow> Windows = new();

    public static IAppWindow Current => Of(EngineContext.Current);

    public static IAppWindow Of(EngineContext context) => Windows.GetValue(context, static _ => new HeadlessWindow());

    /// <summary>Called once by a host that owns a real window, before the first scene starts.</summary>
    public static void Use(EngineContext context, IAppWindow window) => Windows.AddOrUpdate(context, window);
}
