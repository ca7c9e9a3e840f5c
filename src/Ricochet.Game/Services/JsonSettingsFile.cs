using System.Text.Json;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Services;

/// <summary>
/// Opens the small hand-editable JSON files the services read their settings from. A file that is too large,
/// unreadable or not a JSON object is reported and gives nothing, so the caller keeps its defaults.
/// </summary>
internal static class JsonSettingsFile
{
    private const long MaxFileBytes = 64 * 1024;

    /// <summary>
    /// The file's root object (to be disposed by the caller), or null once <paramref name="report"/> has been told
    /// what is wrong with <paramref name="subject"/> and what happens instead (<paramref name="fallback"/>).
    /// </summary>
    public static JsonDocument? Open(string path, string subject, string fallback, Action<string> report)
    {
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                report($"{subject} is larger than {MaxFileBytes} bytes; {fallback}.");
                return null;
            }
            var doc = JsonDocument.Parse(File.ReadAllText(path));
            string? fault = doc.RootElement.ValueKind != JsonValueKind.Object ? "is not a JSON object"
                : !JsonText.IsWhole(doc.RootElement) ? "holds broken text (a character escape that stands for no character)"
                : null;
            if (fault == null) return doc;
            doc.Dispose();
            report($"{subject} {fault}; {fallback}.");
            return null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            report($"{subject} cannot be read ({e.Message}); {fallback}.");
            return null;
        }
    }
}
