using System.Globalization;

namespace Ricochet.Desktop.Capture;

/// <summary>F12 screenshots: each saved into the data folder under the date and time, so no shot overwrites another.</summary>
internal sealed class KeyScreenshots(string dataFolder)
{
    /// <summary>Saves the frame just drawn (before the buffers swap) and says where.</summary>
    public void Save(int width, int height)
    {
        var target = FreeName(DateTime.Now);
        try
        {
            ScreenCapture.SaveWindow(target, width, height);
            Console.WriteLine($"ricochet: screenshot saved to {target}");
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"ricochet: {e.Message}");
        }
    }

    private string FreeName(DateTime when)
    {
        string stamp = when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(dataFolder, $"ricochet-{stamp}.png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(dataFolder, $"ricochet-{stamp}-{n}.png");
        return path;
    }
}
