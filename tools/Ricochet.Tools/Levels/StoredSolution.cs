using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ricochet.Tools.Levels;

/// <summary>
/// A level's stored solution, "Data/Solutions/N.json": the throws in bar order with their angles and frames
/// (frames of the level's own timeline, counted from the frame its scene was built),
/// the stars they earn, the random player's win and three-star shares when the level was made (the win share is
/// the level's difficulty figure, see <see cref="RandomPlayer"/>) and the motifs the level was built from.
/// </summary>
public sealed record StoredSolution(
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("throws")] IReadOnlyList<StoredThrow> Throws,
    [property: JsonPropertyName("stars")] int Stars,
    [property: JsonPropertyName("randomWinShare")] double RandomWinShare,
    [property: JsonPropertyName("randomStarShare")] double RandomStarShare,
    [property: JsonPropertyName("motifs")] IReadOnlyList<string> Motifs)
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    [JsonIgnore]
    public IReadOnlyList<float> Angles => Throws.Select(t => t.Angle).ToList();

    [JsonIgnore]
    public IReadOnlyList<long> Frames => Throws.Select(t => t.Frame).ToList();

    public static string PathFor(string folder, int level) => Path.Combine(folder, level.ToString(CultureInfo.InvariantCulture) + ".json");

    public string ToJson() => JsonSerializer.Serialize(this, Options) + "\n";

    /// <summary>The solution in a file, or null with a message when it is missing or damaged.</summary>
    public static StoredSolution? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            var solution = JsonSerializer.Deserialize<StoredSolution>(File.ReadAllText(path));
            if (solution?.Throws is { Count: > 0 } && solution.Throws.All(t => float.IsFinite(t.Angle) && t.Frame >= 0)) return solution;
            problem = "it holds no throws";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            problem = e is FileNotFoundException ? "it is missing" : e.Message;
        }
        return null;
    }
}

public sealed record StoredThrow(
    [property: JsonPropertyName("angle")] float Angle,
    [property: JsonPropertyName("frame")] long Frame);
