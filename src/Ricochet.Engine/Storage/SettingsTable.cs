namespace Ricochet.Engine.Storage;

/// <summary>The values of a store by key. A key holds one type at a time; reading it as the other type gives the default.</summary>
public sealed class SettingsTable
{
    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public IEnumerable<KeyValuePair<string, SettingValue>> Entries => values;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && !v.IsString ? v.Number : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && v.IsString ? v.Text! : defaultValue;

    /// <summary>Stores the value; false when the key already held exactly this value.</summary>
    public bool Set(string key, SettingValue value)
    {
        if (values.TryGetValue(Checked(key), out var old) && old == value) return false;
        values[key] = value;
        return true;
    }

    /// <summary>Room for <paramref name="keys"/> more entries than the table holds now.</summary>
    public void MakeRoom(int keys) => values.EnsureCapacity(values.Count + keys);

    public bool HasKey(string key) => values.ContainsKey(Checked(key));

    public bool Remove(string key) => values.Remove(Checked(key));

    public bool Clear()
    {
        if (values.Count == 0) return false;
        values.Clear();
        return true;
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
