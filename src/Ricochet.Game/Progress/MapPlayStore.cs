using Ricochet.Engine.Storage;

namespace Ricochet.Game.Progress;

/// <summary>
/// The store while a level file from the command line is played: it reads the player's saved progress
/// (characters, stocks, switches) but keeps every write in memory, so a custom map can never change the
/// campaign. The menus say so through <see cref="Problems"/>, as they do for any store that does not save.
/// </summary>
public sealed class MapPlayStore(ISettingsStore saved, string mapFile) : ISettingsStore
{
    private readonly SettingsTable written = new();
    private readonly HashSet<string> deleted = new(StringComparer.Ordinal);
    private readonly List<string> problems =
    [
        .. saved.Problems,
        $"Playing the level file \"{Path.GetFileName(mapFile)}\": its results, and anything else won or bought in this session, " +
        "are not saved, so the campaign's progress stays as it was.",
    ];

    /// <summary>After <see cref="DeleteAll"/> nothing saved shows through any more.</summary>
    private bool cleared;

    public int GetInt(string key, int defaultValue = 0) =>
        written.HasKey(key) ? written.GetInt(key, defaultValue) : Hidden(key) ? defaultValue : saved.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        written.HasKey(key) ? written.GetString(key, defaultValue) : Hidden(key) ? defaultValue : saved.GetString(key, defaultValue);

    public void SetInt(string key, int value) => written.Set(key, SettingValue.Of(value));

    public void SetString(string key, string value) => written.Set(key, SettingValue.Of(value));

    public bool HasKey(string key) => written.HasKey(key) || (!Hidden(key) && saved.HasKey(key));

    public void DeleteKey(string key)
    {
        written.Remove(key);
        deleted.Add(key);
    }

    public void DeleteAll()
    {
        written.Clear();
        cleared = true;
    }

    public void Flush() { }

    public void MakeRoom(int keys) => written.MakeRoom(keys);

    public IReadOnlyList<string> Problems => problems;

    private bool Hidden(string key) => cleared || deleted.Contains(key);
}
