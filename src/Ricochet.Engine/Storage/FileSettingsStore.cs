namespace Ricochet.Engine.Storage;

/// <summary>
/// The settings store on disk: one JSON file in the data folder, rewritten atomically on every change, with
/// the previous good file kept as a backup. When the folder cannot be used the store keeps playing from
/// memory and says so through <see cref="IsPersistent"/> and <see cref="Problems"/>.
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
        var loaded = SettingsLoader.Load(Path.Combine(folder, FileName), Path.Combine(folder, BackupFileName));
        var store = new FileSettingsStore(folder, loaded.Table, loaded.Problems, loaded.CanWrite);
        if (loaded.CanWrite) store.CheckWritable();
        return store;
    }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    public bool IsPersistent { get; private set; }

    public IReadOnlyList<string> Problems => problems;

    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Changed(table.Set(key, SettingValue.Of(value)));

    public void SetString(string key, string value) =>
        Changed(table.Set(key, SettingValue.Of(value ?? throw new ArgumentNullException(nameof(value)))));

    public bool HasKey(string key) => table.HasKey(key);

    public void DeleteKey(string key) => Changed(table.Remove(key));

    public void DeleteAll() => Changed(table.Clear());

    public void Flush()
    {
        if (unsaved && batchDepth == 0) Save();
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
        try
        {
            AtomicFile.Write(FilePath, SettingsFile.Write(table), Path.Combine(Folder, BackupFileName));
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
