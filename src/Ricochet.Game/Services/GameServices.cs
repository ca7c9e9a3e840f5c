namespace Ricochet.Game.Services;

/// <summary>
/// What the host tells the game's services about the machine: where the player's data folder is, a remote
/// settings file named on the command line, and where messages go. Tests leave the folders unset, so only
/// files they name explicitly are ever read.
/// </summary>
public static class GameServices
{
    /// <summary>The player's data folder (saves, ads.json, remote-config.json); null when the host has none.</summary>
    public static string? DataFolder { get => Run.DataFolder; set => Run.DataFolder = value; }

    /// <summary>A remote settings file given by the host (the desktop's --remote-config FILE).</summary>
    public static string? RemoteConfigPath { get => Run.RemoteConfigPath; set => Run.RemoteConfigPath = value; }

    /// <summary>Where the services write their one-line messages; standard error unless the host says otherwise.</summary>
    public static Action<string> Log { get => Run.Log; set => Run.Log = value; }

    private static HostSettings Run => GameRun.Current.Host;

    /// <summary>The game's own content folder beside the executable.</summary>
    public static string BundledDataFolder => Path.Combine(AppContext.BaseDirectory, "Data");

    internal static void StandardError(string message) => Console.Error.WriteLine(message);
}
