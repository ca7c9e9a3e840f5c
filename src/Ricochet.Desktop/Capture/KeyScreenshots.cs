using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Ricochet.Desktop.Capture;

/// <summary>
/// F12 screenshots. raylib itself saves "screenshotNNN.png" into the working directory when F12 is pressed, and
/// restarts its count every run; the desktop sets the working directory to the data folder, and this renames
/// each such file to a dated name at once, so a later run never overwrites an earlier shot.
/// </summary>
internal sealed partial class KeyScreenshots(string dataFolder)
{
    private int framesSinceKey = int.MaxValue;

    /// <summary>Call after each frame is shown.</summary>
    public void AfterFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) framesSinceKey = 0;
        else if (framesSinceKey < int.MaxValue) framesSinceKey++;
        // raylib may write the file in the frame of the press or the next one.
        if (framesSinceKey > 2) return;
        foreach (var file in Directory.EnumerateFiles(dataFolder, "screenshot*.png"))
        {
            if (!RaylibName().IsMatch(Path.GetFileName(file))) continue;
            var target = FreeName(DateTime.Now);
            File.Move(file, target);
            Console.WriteLine($"ricochet: screenshot saved to {target}");
        }
    }

    private string FreeName(DateTime when)
    {
        string stamp = when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(dataFolder, $"ricochet-{stamp}.png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(dataFolder, $"ricochet-{stamp}-{n}.png");
        return path;
    }

    [GeneratedRegex("^screenshot[0-9]{3}\\.png$")]
    private static partial Regex RaylibName();
}
