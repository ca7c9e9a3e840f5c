namespace Ricochet.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash or power cut at any moment leaves either the old or the new content:
/// the new bytes go to a temporary file in the same folder and reach the disk before it is renamed over the
/// old one, and the folder itself is flushed so the rename survives too. The old file becomes the backup.
/// </summary>
internal static class AtomicFile
{
    public static string TempPath(string path) => path + ".tmp";

    public static void Write(string path, ReadOnlySpan<byte> bytes, string backupPath)
    {
        string temp = TempPath(path);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path)) File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
        else File.Move(temp, path);
        DirectorySync.Flush(Path.GetDirectoryName(path)!);
    }
}
