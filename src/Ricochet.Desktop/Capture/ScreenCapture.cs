using Raylib_cs;

namespace Ricochet.Desktop.Capture;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static unsafe class ScreenCapture
{
    /// <summary>
    /// Reads the frame drawn so far (call before the buffers swap) from the GL back buffer and writes it to
    /// exactly <paramref name="path"/>.
    /// </summary>
    public static void SaveWindow(string path, int width, int height)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        // rlgl returns the rows top first and fully opaque, as a picture file wants them.
        var image = new Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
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
