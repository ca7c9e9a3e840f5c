namespace Ricochet.Engine.UI;

/// <summary>
/// The one font of the interface (Comfortaa Bold, SIL Open Font Licence, shipped beside the program with its
/// licence). The desktop loads the file for drawing; labels measure with <see cref="Metrics"/>.
/// </summary>
public static class UIFont
{
    /// <summary>Where the font sits relative to the program's folder.</summary>
    public const string RelativePath = "Fonts/Comfortaa-Bold.ttf";

    private static readonly Lazy<FontMetrics> LoadedMetrics = new(() => FontMetrics.Load(FilePath), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The font file, resolved from the program's folder (never the working directory).</summary>
    public static string FilePath => Path.Combine(AppContext.BaseDirectory, RelativePath);

    /// <summary>Advance widths of the interface font, read once per process.</summary>
    public static FontMetrics Metrics => LoadedMetrics.Value;
}
