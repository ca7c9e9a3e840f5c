using System.Globalization;
using System.Text.Json;

namespace Ricochet.Game.Level.Help;

/// <summary>
/// The first throw of a level's stored, verified solution ("Data/Solutions/N.json" beside the game): its angle
/// in degrees and the level frame it was thrown at (fixed steps since the level's scene was built).
/// </summary>
public sealed record StoredHint(float Angle, long Frame)
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Data", "Solutions");

    /// <summary>The level's hint, or null for a level not played from the game's own files or without a readable solution.</summary>
    public static StoredHint? For(int level)
    {
        if (LevelSource.Current.Describe(level) != new MapsFolderLevelSource().Describe(level)) return null;
        return Read(Path.Combine(Folder, level.ToString(CultureInfo.InvariantCulture) + ".json"));
    }

    public static StoredHint? Read(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (!doc.RootElement.TryGetProperty("throws", out var throws) || throws.ValueKind != JsonValueKind.Array) return null;
            foreach (var first in throws.EnumerateArray())
            {
                if (!first.TryGetProperty("angle", out var angle) || !angle.TryGetSingle(out float degrees) || !float.IsFinite(degrees)) return null;
                long frame = first.TryGetProperty("frame", out var f) && f.TryGetInt64(out long at) && at >= 0 ? at : 0;
                return new StoredHint(degrees, frame);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            // A damaged solution only means no hint for that level.
        }
        return null;
    }
}
