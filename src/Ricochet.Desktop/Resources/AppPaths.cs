namespace Ricochet.Desktop.Resources;

/// <summary>Files shipped with the game resolve from the application's folder, never the working directory.</summary>
internal static class AppPaths
{
    public static string Shipped(params string[] parts) => Path.Combine([AppContext.BaseDirectory, .. parts]);
}
