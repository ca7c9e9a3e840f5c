namespace Ricochet.Game.Startup;

/// <summary>What the game's start-up takes from the command line; null means "not given".</summary>
public sealed record StartOptions
{
    /// <summary>The scene to open first instead of the default one.</summary>
    public string? Scene { get; init; }

    /// <summary>A global level number to open directly.</summary>
    public int? Level { get; init; }

    /// <summary>A level file to play instead of a built-in level (full path once the host has resolved it).</summary>
    public string? MapFile { get; init; }

    public int? Seed { get; init; }

    public bool Mute { get; init; }

    /// <summary>The data folder: the flag's value as given, or, once the host has resolved it, the folder in use.</summary>
    public string? DataDir { get; init; }

    /// <summary>A remote settings file used when the data folder holds none.</summary>
    public string? RemoteConfig { get; init; }
}
