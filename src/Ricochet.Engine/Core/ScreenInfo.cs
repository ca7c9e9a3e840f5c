namespace Ricochet.Engine;

/// <summary>Size of the drawing surface in pixels and its dots per inch, as the host reports them.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;
    public float Dpi { get; set; } = 96f;

    /// <summary>Raised after the host changes the size (window resize, fullscreen).</summary>
    public event Action? Resized;

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Resized?.Invoke();
    }
}

/// <summary>The running engine's screen, for game code.</summary>
public static class Screen
{
    public static int Width => EngineContext.Current.Screen.Width;
    public static int Height => EngineContext.Current.Screen.Height;
    public static float Dpi => EngineContext.Current.Screen.Dpi;
}
