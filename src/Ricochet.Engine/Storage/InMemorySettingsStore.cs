/*
 * Forwards reads and writes to one SettingsTable; SetAside, Batch, IsPersistent and Problems come
 * from the interface's defaults, so they are reached only through ISettingsStore.
 */
namespace Ricochet.Engine.Storage;

/// <summary>A store that lives in memory only, for tests and tools.</summary>
public sealed class InMemorySettingsStore : ISettingsStore
{
    private readonly SettingsTable table = new();

    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);
    public void SetInt(string key, int value) => table.Set(key, SettingValue.Of(value));
    /// <summary>
    /// SettingValue.Of throws on null or a lone surrogate before the table is touched, just as in
    /// the disk store.
    /// </summary>
    public void SetString(string key, string value) => table.Set(key, SettingValue.Of(value));
    public bool HasKey(string key) => table.HasKey(key);
    public void DeleteKey(string key) => table.Remove(key);
    public void DeleteAll() => table.Clear();
    public void Flush() { }
    public void MakeRoom(int keys) => table.MakeRoom(keys);
}
