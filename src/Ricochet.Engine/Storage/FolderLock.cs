namespace Ricochet.Engine.Storage;

/// <summary>
/// One writer per data folder: the lock file is held open with an exclusive OS lock for as long as the process
/// runs. The OS lets go of it when the process ends in any way, a crash or a kill included, so a lock file left
/// behind blocks nothing. Stores opened again within the same process share the lock they already hold.
/// </summary>
internal sealed class FolderLock
{
    public const string FileName = "settings.lock";

    private static readonly Dictionary<string, FileStream> Held = new(StringComparer.Ordinal);

    /// <summary>Would-block (Linux, macOS) and sharing or lock violation (Windows): the lock is someone else's.</summary>
    private static readonly int[] HeldElsewhereCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    public enum Outcome { Taken, HeldElsewhere, Unavailable }

    /// <summary>
    /// Takes the folder's lock. <see cref="Outcome.Unavailable"/> means no lock file could be made (a read-only
    /// folder, say); the store's own write check then tells the player.
    /// </summary>
    public static Outcome Take(string folder)
    {
        string path = Path.GetFullPath(Path.Combine(folder, FileName));
        lock (Held)
        {
            if (Held.ContainsKey(path)) return Outcome.Taken;
            try
            {
                Held[path] = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return Outcome.Taken;
            }
            catch (IOException e) when (HeldElsewhereCodes.Contains(e.HResult))
            {
                return Outcome.HeldElsewhere;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Outcome.Unavailable;
            }
        }
    }
}
