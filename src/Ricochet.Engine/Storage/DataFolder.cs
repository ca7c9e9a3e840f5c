namespace Ricochet.Engine.Storage;

/// <summary>
/// Where saves live: the <c>--data-dir</c> flag, else the <c>RICOCHET_DATA_DIR</c> environment variable, else
/// the platform's usual place for application data.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "RICOCHET_DATA_DIR";

    public static string Resolve(string? dataDirFlag) =>
        Resolve(dataDirFlag, Environment.GetEnvironmentVariable, CurrentPlatform(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    internal static string Resolve(string? flag, Func<string, string?> environment, DataPlatform platform, string home, string appData)
    {
        if (!string.IsNullOrWhiteSpace(flag)) return Path.GetFullPath(flag);
        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return Path.GetFullPath(PlatformDefault(environment, platform, home, appData));
    }

    private static string PlatformDefault(Func<string, string?> environment, DataPlatform platform, string home, string appData)
    {
        // Without a home folder there is no usual place; beside the game is better than the working directory.
        string homeOrApp = string.IsNullOrEmpty(home) ? AppContext.BaseDirectory : home;
        switch (platform)
        {
            case DataPlatform.Windows:
                return Path.Combine(string.IsNullOrEmpty(appData) ? homeOrApp : appData, "RicochetDojo");
            case DataPlatform.MacOS:
                return Path.Combine(homeOrApp, "Library", "Application Support", "RicochetDojo");
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                string? xdg = environment("XDG_DATA_HOME");
                return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? Path.Combine(xdg, "ricochet-dojo")
                    : Path.Combine(homeOrApp, ".local", "share", "ricochet-dojo");
        }
    }

    private static DataPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DataPlatform.Windows
        : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
        : DataPlatform.Unix;
}

/// <summary>The platform families whose usual data folders differ.</summary>
public enum DataPlatform
{
    Unix,
    Windows,
    MacOS,
}
