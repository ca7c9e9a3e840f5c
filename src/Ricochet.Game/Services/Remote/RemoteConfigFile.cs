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
    private const long MaxFileBytes = 64 * 1024;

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
    /// The values of the file: integers that fit 32 bits and strings; any other value is left out, so it reads
    /// as absent. Null (with a report) when the file is not a readable JSON object.
    /// </summary>
    public static Dictionary<string, object>? Read(string path, Action<string> report)
    {
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                report($"Remote settings file {path} is larger than {MaxFileBytes} bytes; ignored.");
                return null;
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                report($"Remote settings file {path} is not a JSON object; ignored.");
                return null;
            }
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                var value = property.Value;
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)) values[property.Name] = number;
                else if (value.ValueKind == JsonValueKind.String) values[property.Name] = value.GetString()!;
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            report($"Remote settings file {path} cannot be read ({e.Message}); ignored.");
            return null;
        }
    }
}
