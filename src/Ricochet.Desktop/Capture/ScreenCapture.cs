using Raylib_cs;

namespace Ricochet.Desktop.Capture;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>
    /// Reads the frame drawn so far (call before the buffers swap) and writes it to exactly
    /// <paramref name="path"/>; raylib's own screenshot call would drop the folder.
    /// </summary>
    public static void SaveWindow(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path)) throw new IOException($"could not write the screenshot '{path}'");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
