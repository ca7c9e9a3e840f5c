namespace Ricochet.Engine.Storage;

/// <summary>
/// Integer and string values by key, with a default when absent. Every write is stored before it returns.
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
    /// <summary>Makes sure everything written so far is on disk.</summary>
    void Flush();
}
