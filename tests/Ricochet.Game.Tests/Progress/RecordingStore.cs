using Ricochet.Engine.Storage;

namespace Ricochet.Game.Tests.Progress;

/// <summary>A memory store that logs every write and flush, to see which keys an operation touches and when it flushes.</summary>
public sealed class RecordingStore : ISettingsStore
{
    private readonly InMemorySettingsStore inner = new();

    public List<string> Log { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { Log.Add("set " + key); inner.SetInt(key, value); }
    public void SetString(string key, string value) { Log.Add("set " + key); inner.SetString(key, value); }
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void Flush() => Log.Add("flush");
}
