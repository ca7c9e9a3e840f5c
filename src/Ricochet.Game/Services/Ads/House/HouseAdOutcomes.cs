using System.Text.Json;

namespace Ricochet.Game.Services.Ads.House;

/// <summary>
/// How the house ads behave: how long a load and a showing take, and whether loads succeed and videos pay.
/// Read from ads.json in the data folder when there is one, so failed loads and skips can be tried by hand;
/// tests set the properties directly. A value that cannot be used is reported and keeps its default.
/// </summary>
public sealed class HouseAdOutcomes
{
    public const string FileName = "ads.json";
    private const float MaxSeconds = 60f;

    /// <summary>Real seconds from asking for an ad to its loaded or failed report.</summary>
    public float LoadSeconds { get; set; } = 1f;

    /// <summary>Real seconds the panel plays before it ends by itself.</summary>
    public float ShowSeconds { get; set; } = 5f;

    public bool InterstitialLoads { get; set; } = true;

    public bool RewardedVideoLoads { get; set; } = true;

    /// <summary>Whether a rewarded video watched to its end pays; closing it early never does.</summary>
    public bool RewardedVideoPays { get; set; } = true;

    /// <summary>Whether the second service has a video ready (both its placements).</summary>
    public bool VideoReady { get; set; } = true;

    /// <summary>What the second service's rewarded placement reports when watched to its end (Failed: at once, nothing shown).</summary>
    public ShowResult VideoResult { get; set; } = ShowResult.Finished;

    /// <summary>The outcomes of ads.json in the data folder; the defaults when there is no folder or no file.</summary>
    public static HouseAdOutcomes FromDataFolder()
    {
        var folder = GameServices.DataFolder;
        if (folder == null) return new HouseAdOutcomes();
        var path = Path.Combine(folder, FileName);
        return File.Exists(path) ? Load(path, GameServices.Log) : new HouseAdOutcomes();
    }

    public static HouseAdOutcomes Load(string path, Action<string> log)
    {
        var outcomes = new HouseAdOutcomes();
        using var doc = JsonSettingsFile.Open(path, $"Ads settings file {path}", "using the defaults", log);
        if (doc == null) return outcomes;
        foreach (var property in doc.RootElement.EnumerateObject())
            if (!outcomes.Apply(property))
                log($"Ads settings {path}: ignoring \"{property.Name}\" = {property.Value.GetRawText()}.");
        return outcomes;
    }

    private bool Apply(JsonProperty property)
    {
        var value = property.Value;
        switch (property.Name)
        {
            case "loadSeconds": return TrySeconds(value, s => LoadSeconds = s);
            case "showSeconds": return TrySeconds(value, s => ShowSeconds = s);
            case "interstitialLoad": return TryChoice(value, "loaded", "failed", b => InterstitialLoads = b);
            case "rewardedVideoLoad": return TryChoice(value, "loaded", "failed", b => RewardedVideoLoads = b);
            case "rewardedVideoEnd": return TryChoice(value, "rewarded", "skipped", b => RewardedVideoPays = b);
            case "videoReady":
                if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
                VideoReady = value.GetBoolean();
                return true;
            case "videoResult":
                if (value.ValueKind != JsonValueKind.String) return false;
                if (!Enum.TryParse<ShowResult>(value.GetString(), ignoreCase: true, out var result) || !Enum.IsDefined(result)) return false;
                VideoResult = result;
                return true;
            default: return false;
        }
    }

    private static bool TrySeconds(JsonElement value, Action<float> set)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var seconds) || seconds < 0 || seconds > MaxSeconds) return false;
        set((float)seconds);
        return true;
    }

    private static bool TryChoice(JsonElement value, string yes, string no, Action<bool> set)
    {
        if (value.ValueKind != JsonValueKind.String) return false;
        var text = value.GetString();
        if (text == yes) set(true);
        else if (text == no) set(false);
        else return false;
        return true;
    }
}
