namespace Ricochet.Engine.Storage;

/// <summary>
/// Integer and string values by key, with a default when absent. Every write is stored before it returns,
/// except inside a <see cref="Batch"/>, which stores once when it ends (a Flush inside one waits for its end too,
/// so code that flushes after every write can still be grouped). The defaults of the last three members
/// suit a store that keeps nothing on disk.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes sure everything written so far is on disk; inside a batch, when the batch ends.</summary>
    void Flush();

    /// <summary>
    /// Starts over from an empty store. A store on disk first moves its file and backup aside under a dated name in
    /// the same folder (nothing is deleted) and returns the name the file was kept as; a store that keeps nothing on
    /// disk only empties itself and returns null. When the file cannot be moved it throws and nothing has changed.
    /// </summary>
    string? SetAside()
    {
        DeleteAll();
        Flush();
        return null;
    }

    /// <summary>Groups writes into one save when the returned scope is disposed (scopes may nest).</summary>
    IDisposable Batch() => NoBatch.Instance;

    /// <summary>
    /// Keeps room for <paramref name="keys"/> keys not stored yet, so storing them later grows no table. Nothing
    /// stored changes.
    /// </summary>
    void MakeRoom(int keys) { }

    /// <summary>False while writes only reach memory (the data folder could not be used).</summary>
    bool IsPersistent => false;

    /// <summary>What went wrong with the saved settings, in words the player can read; empty when all is well.</summary>
    IReadOnlyList<string> Problems => [];

    private sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();
        public void Dispose() { }
    }
}
