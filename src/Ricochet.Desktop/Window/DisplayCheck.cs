namespace Ricochet.Desktop.Window;

/// <summary>Finds out before opening a window whether there is anywhere to open it, so the player gets a sentence, not a crash.</summary>
internal static class DisplayCheck
{
    /// <summary>Null when a display is likely there; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return x11 || wayland
            ? null
            : "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); start it from a desktop session, or under xvfb-run for a virtual screen";
    }
}
