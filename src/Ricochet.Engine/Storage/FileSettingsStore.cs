namespace Ricochet.Engine.Storage;

/// <summary>
/// The settings store on disk: one JSON file in the data folder, rewritten atomically on every change, with
/// the previous good file kept as a backup. When the folder cannot be used, when another copy of the game is
/// already writing to it, or when the settings have grown past what a file may hold, the store keeps playing
/// from memory and says so through <see cref="IsPersistent"/> and <see cref="Problems"/>.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";
    public const string BackupFileName = "settings.json.bak";

    private readonly SettingsTable table;
    private readonly List<string> problems;
    private readonly bool diskAllowed;
    private int batchDepth;
    private bool unsaved;
    private bool tooLargeTold;

    private FileSettingsStore(string folder, SettingsTable table, List<string> problems, bool diskAllowed)
    {
        Folder = folder;
        this.table = table;
        this.problems = problems;
        this.diskAllowed = diskAllowed;
        IsPersistent = diskAllowed;
    }

    /// <summary>Opens (creating if needed) the store in <paramref name="folder"/>. Never throws for disk trouble; see <see cref="Problems"/>.</summary>
    public static FileSettingsStore Open(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new FileSettingsStore(folder, new SettingsTable(),
                [$"The data folder \"{folder}\" could not be created ({e.Message}). Progress will not be saved this session."],
                diskAllowed: false);
        }
        bool another = FolderLock.Take(folder) == FolderLock.Outcome.HeldElsewhere;
        var loaded = SettingsLoader.Load(Path.Combine(folder, FileName), Path.Combine(folder, BackupFileName), mayMoveFiles: !another);
        if (another)
        {
            loaded.Problems.Insert(0, $"Another copy of the game is already using the data folder \"{folder}\". " +
                                      "This one plays without saving, so the other copy's progress stays as it is.");
            return new FileSettingsStore(folder, loaded.Table, loaded.Problems, diskAllowed: false);
        }
        var store = new FileSettingsStore(folder, loaded.Table, loaded.Problems, loaded.CanWrite);
        if (loaded.CanWrite) store.CheckWritable();
        return store;
    }

    /// <summary>
    /// Keys the game does not know (from a later build, or put there by hand) stay, but only up to
    /// <paramref name="strayBudgetBytes"/> of them in key order; the rest are dropped and the player is told, so
    /// the game's own values always have room in the file.
    /// </summary>
    public void BoundStrayKeys(Func<string, bool> isOwnKey, int strayBudgetBytes = StrayBudgetBytes)
    {
        var stray = table.Entries.Where(e => !isOwnKey(e.Key)).OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        long used = 0;
        int kept = 0;
        foreach (var (key, value) in stray)
        {
            used += EntryBytes(key, value);
            if (used > strayBudgetBytes) break;
            kept++;
        }
        if (kept == stray.Count) return;
        foreach (var (key, _) in stray.Skip(kept)) table.Remove(key);
        unsaved = true;
        problems.Add($"The saved settings held {stray.Count:N0} values this game does not use; {kept:N0} were kept and the rest " +
                     "dropped, so that the file stays small enough to save. Your progress is kept.");
    }

    /// <summary>Room in the file for keys the game does not know, far more than any build uses.</summary>
    public const int StrayBudgetBytes = 1024 * 1024;

    private static long EntryBytes(string key, SettingValue value) =>
        System.Text.Encoding.UTF8.GetByteCount(key) + (value.IsString ? System.Text.Encoding.UTF8.GetByteCount(value.Text!) : 11) + 6;

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    public bool IsPersistent { get; private set; }

    public IReadOnlyList<string> Problems => problems;

    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Changed(table.Set(key, SettingValue.Of(value)));

    public void SetString(string key, string value) => Changed(table.Set(key, SettingValue.Of(value)));

    public bool HasKey(string key) => table.HasKey(key);

    public void MakeRoom(int keys) => table.MakeRoom(keys);

    public void DeleteKey(string key) => Changed(table.Remove(key));

    public void DeleteAll() => Changed(table.Clear());

    public void Flush()
    {
        if (unsaved && batchDepth == 0) Save();
    }

    /// <summary>
    /// Renames the file (and its backup beside it) to "settings-reset-STAMP.json" and saves an empty store in its
    /// place. A store that may not write (another copy owns the folder, the folder cannot be used) leaves the disk
    /// alone and only empties what it holds in memory.
    /// </summary>
    public string? SetAside()
    {
        if (!diskAllowed)
        {
            table.Clear();
            return null;
        }
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = FreeName(Path.Combine(Folder, $"settings-reset-{stamp}"), ".json");
        string? kept = null;
        if (File.Exists(FilePath))
        {
            File.Move(FilePath, aside);
            kept = Path.GetFileName(aside);
        }
        string backup = Path.Combine(Folder, BackupFileName);
        // The backup is the file before the last change: left in place it would bring the old progress back
        // the next time the main file went missing.
        if (File.Exists(backup)) File.Move(backup, aside + ".bak");
        table.Clear();
        unsaved = true;
        Flush();
        return kept;
    }

    private static string FreeName(string stem, string extension)
    {
        string name = stem + extension;
        for (int i = 2; File.Exists(name) || File.Exists(name + ".bak"); i++) name = $"{stem}-{i}{extension}";
        return name;
    }

    public IDisposable Batch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    private void Changed(bool changed)
    {
        // A failed save stays pending, so the next write or Flush tries the whole table again.
        unsaved |= changed;
        if (unsaved && batchDepth == 0) Save();
    }

    private void Save()
    {
        if (!diskAllowed) return;
        byte[] bytes = SettingsFile.Write(table);
        if (bytes.Length > SettingsFile.MaxBytes)
        {
            // The reader would refuse such a file, so the last one written stays; what changed since lives in memory.
            if (!tooLargeTold)
                problems.Add($"The settings have grown too large to save ({bytes.Length / (1024.0 * 1024.0):0.0} MB; a file may hold " +
                             $"{SettingsFile.MaxBytes / (1024 * 1024)} MB). The last saved progress is kept; changes since then last until the game is closed.");
            tooLargeTold = true;
            IsPersistent = false;
            return;
        }
        try
        {
            AtomicFile.Write(FilePath, bytes, Path.Combine(Folder, BackupFileName));
            unsaved = false;
            IsPersistent = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (IsPersistent)
                problems.Add($"Progress could not be saved to \"{FilePath}\" ({e.Message}). It is kept for this session only.");
            IsPersistent = false;
        }
    }

    /// <summary>Finds an unwritable folder at start-up, so the game can warn before progress is lost.</summary>
    private void CheckWritable()
    {
        string probe = AtomicFile.TempPath(FilePath);
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"The data folder \"{Folder}\" cannot be written ({e.Message}). Progress will not be saved this session.");
            IsPersistent = false;
        }
    }

    private sealed class BatchScope(FileSettingsStore store) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            if (--store.batchDepth == 0 && store.unsaved) store.Save();
        }
    }
}
