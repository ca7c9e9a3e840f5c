using System.Text.Json;
using Ricochet.Game.Services;

namespace Ricochet.Game.Level;

/// <summary>
/// Where the game's store page is: <c>rateGameLink</c> in store-page.json, the data folder's copy in place of the
/// game's own bundled one. Only an http or https address counts; an empty, missing or other value means there is
/// no page, and then neither the menu's "Rate us" nor the in-level rate prompt is offered.
/// </summary>
public static class StorePage
{
    public const string FileName = "store-page.json";
    public const string KEY = "rateGameLink";

    /// <summary>The store page's address, or null when the game has none to open.</summary>
    public static string? Address()
    {
        // Without a data folder (tests, tools) the game reads none of its files.
        if (GameServices.DataFolder is not { } dataFolder) return null;
        var own = Path.Combine(dataFolder, FileName);
        return File.Exists(own) ? Read(own) : Read(Path.Combine(GameServices.BundledDataFolder, FileName));
    }

    /// <summary>The file's address; null when the file is missing, unreadable or holds no web address (told once).</summary>
    private static string? Read(string path)
    {
        if (!File.Exists(path)) return null;
        using var doc = JsonSettingsFile.Open(path, $"Store page file {path}", "it is not used", Report);
        if (doc == null || !doc.RootElement.TryGetProperty(KEY, out var value)) return null;
        string? address = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (string.IsNullOrEmpty(address)) return null;
        if (StoreLink.IsWebAddress(address, out _)) return address;
        Report($"Store page file {path}: \"{KEY}\" is not an http or https address; it is not used.");
        return null;
    }

    private static void Report(string message)
    {
        if (GameRun.Current.Remote.Reported.Add(message)) GameServices.Log(message);
    }
}
