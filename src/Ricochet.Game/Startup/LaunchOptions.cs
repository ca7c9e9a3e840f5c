namespace Ricochet.Game.Startup;

public enum WindowMode { Default, Windowed, Fullscreen }

/// <summary>
/// What a benchmark run measures. Bare opens the window and its GL context alone and draws one cleared frame per
/// --frames (one by default): the yardstick the start-up and memory figures are read against.
/// </summary>
public enum BenchKind { None, Frame, Startup, Switch, Memory, Bare }

/// <summary>Everything the command line sets: the game's start options and how the host runs the window.</summary>
public sealed record LaunchOptions
{
    public StartOptions Start { get; init; } = new();

    public WindowMode Mode { get; init; }

    /// <summary>Window size in pixels; null lets the host choose.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the window to this PNG just before quitting.</summary>
    public string? Screenshot { get; init; }

    public BenchKind Bench { get; init; }

    public bool Help { get; init; }
}

/// <summary>The parsed options, or the reason the command line was refused.</summary>
public sealed record CommandLineResult(LaunchOptions? Options, string? Error)
{
    public bool Ok => Error == null;
}
