namespace Ricochet.Desktop.Resources;

/// <summary>
/// The platform's folder for files the game can always make again (the font atlas): the XDG cache folder on
/// Linux, Caches on macOS, the local application data on Windows. Losing it costs only time.
/// </summary>
internal static class CacheFolder
{
    public static string Path()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = AppContext.BaseDirectory;
        if (OperatingSystem.IsWindows())
        {
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return System.IO.Path.Combine(string.IsNullOrEmpty(local) ? home : local, "RicochetDojo", "Cache");
        }
        if (OperatingSystem.IsMacOS()) return System.IO.Path.Combine(home, "Library", "Caches", "RicochetDojo");
        // The XDG rules ignore a relative XDG_CACHE_HOME.
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        return !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? System.IO.Path.Combine(xdg, "ricochet-dojo")
            : System.IO.Path.Combine(home, ".cache", "ricochet-dojo");
    }
}
