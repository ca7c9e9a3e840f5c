using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ricochet.Engine.Storage;

/// <summary>
/// The on-disk form of the settings: <c>{"version":1,"values":{"gold":500,"last_day_daily":"..."}}</c>, written
/// compact, keys in ordinal order so that the same values always give the same bytes. Writer and reader share
/// one size limit, so the store never writes a file it would refuse to read.
/// </summary>
public static class SettingsFile
{
    public const int Version = 1;

    /// <summary>A settings file is a few kilobytes; anything far larger is not one.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>The file's bytes; their length may pass <see cref="MaxBytes"/>, and the caller must not store them then.</summary>
    public static byte[] Write(SettingsTable table)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(4096);
        // Text is written as UTF-8 rather than \u escapes, which would make a non-English value six times its size.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartObject("values");
            foreach (var (key, value) in table.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                if (value.IsString) json.WriteString(key, value.Text);
                else json.WriteNumber(key, value.Number);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Reads a whole file. A file that is not a settings file gives an error and no table; a single value of
    /// the wrong type is left out (so it reads as its default) and named in <paramref name="warnings"/>.
    /// </summary>
    public static SettingsTable? Read(ReadOnlySpan<byte> bytes, List<string> warnings, out string error)
    {
        error = "";
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        if (bytes.IsEmpty || bytes.Trim(" \t\r\n"u8).IsEmpty)
        {
            error = "the file is empty";
            return null;
        }
        if (!System.Text.Unicode.Utf8.IsValid(bytes))
        {
            error = "it is not text";
            return null;
        }
        JsonDocument document;
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            document = JsonDocument.ParseValue(ref reader);
            if (reader.Read())
            {
                error = "it has unexpected data after the settings";
                return null;
            }
        }
        catch (JsonException)
        {
            error = "it is cut short or is not valid JSON";
            return null;
        }
        using (document)
            return ReadRoot(document.RootElement, warnings, ref error);
    }

    private static SettingsTable? ReadRoot(JsonElement root, List<string> warnings, ref string error)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            error = "it does not hold a settings object";
            return null;
        }
        if (!JsonText.IsWhole(root))
        {
            error = "it holds broken text (a character escape that stands for no character)";
            return null;
        }
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int number))
        {
            error = "it has no format version";
            return null;
        }
        if (number != Version)
        {
            error = number > Version
                ? $"it was written by a newer version of the game (format {number})"
                : $"it has an unknown format version ({number})";
            return null;
        }
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
        {
            error = "it has no values";
            return null;
        }
        var table = new SettingsTable();
        foreach (var entry in values.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.String)
                table.Set(entry.Name, SettingValue.Of(entry.Value.GetString()!));
            else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int v))
                table.Set(entry.Name, SettingValue.Of(v));
            else
                warnings.Add($"The saved value \"{entry.Name}\" was not a whole number or text ({entry.Value.GetRawText().Truncate(40)}); it was reset to its default.");
        }
        return table;
    }

    private static string Truncate(this string text, int length) => text.Length <= length ? text : text[..length] + "...";
}
