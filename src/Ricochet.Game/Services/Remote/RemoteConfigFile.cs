using System.Text.Json;

namespace Ricochet.Game.Services.Remote;

/// <summary>
/// Where remote settings come from and how they are read: a JSON object of keys to integers or strings.
/// The file is remote-config.json in the data folder, else the file the host names, else the game's own
/// copy beside the executable. Without a data folder (tests) only a named file counts.
/// </summary>
internal static class RemoteConfigFile
{
    public const string FileName = "remote-config.json";

    /// <summary>The file to read now, or null when there is none; a named file that is missing is reported.</summary>
    public static string? Find(Action<string> report)
    {
        var dataFolder = GameServices.DataFolder;
        if (dataFolder != null)
        {
            var own = Path.Combine(dataFolder, FileName);
            if (File.Exists(own)) return own;
        }
        var named = GameServices.RemoteConfigPath;
        if (named != null)
        {
            if (File.Exists(named)) return named;
            report($"Remote settings file {named} does not exist.");
        }
        if (dataFolder != null)
        {
            var bundled = Path.Combine(GameServices.BundledDataFolder, FileName);
            if (File.Exists(bundled)) return bundled;
        }
        return null;
    }

    /// <summary>
    /// The values of the file: integers that fit 32 bits and strings; any other value, and a value of a known key
    /// outside its sensible range, is left out (with a report), so it reads as absent. Null (with a report) when
    /// the file is not a readable JSON object.
    /// </summary>
    public static Dictionary<string, object>? Read(string path, Action<string> report)
    {
        using var doc = JsonSettingsFile.Open(path, $"Remote settings file {path}", "ignored", report);
        if (doc == null) return null;
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var property in doc.RootElement.EnumerateObject())
        {
            var value = property.Value;
            object? read = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number
                : value.ValueKind == JsonValueKind.String ? value.GetString()!
                : null;
            if (read == null) continue;
            if (RemoteConfigKeys.IsSensible(property.Name, read)) values[property.Name] = read;
            else if (read is int || RemoteConfigKeys.IsAdUnitId(property.Name)) report($"Remote settings file {path}: \"{property.Name}\" = {Shortened(value.GetRawText())} is out of range; it counts as absent.");
        }
        return values;
    }

    private static string Shortened(string raw) => raw.Length <= 60 ? raw : raw[..60] + "...";
}
