using Ricochet.Engine.Storage;

namespace Ricochet.Playtest.Faults;

/// <summary>
/// A store that reports each write on standard output as it begins ("w", tab-separated key, kind, value) and
/// "ok" once a flush has returned, so a process that kills the game knows which writes were acknowledged.
/// </summary>
internal sealed class AcknowledgingStore(ISettingsStore inner, TextWriter output) : ISettingsStore
{
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Begin(key, "i", value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        inner.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        Begin(key, "s", value);
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Flush()
    {
        inner.Flush();
        output.WriteLine("ok");
        output.Flush();
    }

    public IDisposable Batch() => inner.Batch();

    public void MakeRoom(int keys) => inner.MakeRoom(keys);

    public string? SetAside() => inner.SetAside();

    public bool IsPersistent => inner.IsPersistent;

    public IReadOnlyList<string> Problems => inner.Problems;

    private void Begin(string key, string kind, string value)
    {
        output.WriteLine($"w\t{key}\t{kind}\t{value}");
        output.Flush();
    }
}
