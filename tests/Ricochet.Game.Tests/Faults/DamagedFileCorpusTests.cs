using System.Text;
using Ricochet.Engine.Storage;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads.House;
using Ricochet.Game.Services.Remote;

namespace Ricochet.Game.Tests.Faults;

/// <summary>
/// Every kind of file the game reads, damaged in every way that once crashed it or slipped through: the save
/// (the real game started on it), a level file given with --map, ads.json and remote-config.json. None may
/// throw; each must give the player a reason and leave the game playable on its defaults.
/// </summary>
public class DamagedFileCorpusTests
{
    private const string Spot = """{ "template": "playerPosition", "position": [0,0,0], "rotation": [0,0,0], "scale": [1,1,1] }""";
    private const string Shuriken = """{ "template": "LE_SingleShuriken", "position": [0,0,0], "rotation": [0,0,0], "scale": [1,1,1] }""";
    private const string Hostage = """{ "template": "Hostage", "position": [2,0,0], "rotation": [0,0,0], "scale": [1,1,1] }""";

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Map(params string[] objects) => Utf8($$"""{ "levelObjects": [ {{string.Join(", ", objects)}} ] }""");

    /// <summary>
    /// Kind of file, what is wrong, its bytes (null: a folder in its place), and what the player is told. The rows
    /// are not enumerated at discovery, where the runner would serialise the 16 MB one.
    /// </summary>
    public static TheoryData<string, string, byte[]?, string> Corpus => new()
    {
        { "save", "version as text", Utf8("""{ "version": "1", "values": { "gold": 9 } }"""), "no format version" },
        { "save", "version true", Utf8("""{ "version": true, "values": { "gold": 9 } }"""), "no format version" },
        { "save", "version null", Utf8("""{ "version": null, "values": { "gold": 9 } }"""), "no format version" },
        { "save", "version an object", Utf8("""{ "version": { "v": 1 }, "values": { "gold": 9 } }"""), "no format version" },
        { "save", "version a list", Utf8("""{ "version": [1], "values": { "gold": 9 } }"""), "no format version" },
        { "save", "lone surrogate in a key", Utf8("""{ "version": 1, "values": { "gold\ud800": 9 } }"""), "broken text" },
        { "save", "lone surrogate in a value", Utf8("""{ "version": 1, "values": { "last_day_daily": "\udc00" } }"""), "broken text" },
        { "save", "lone surrogate in an unused key", Utf8("""{ "\ud800": 1, "version": 1, "values": {} }"""), "broken text" },
        { "save", "over the size limit", [.. Utf8("""{ "version": 1, "values": {} }"""), .. new byte[SettingsFile.MaxBytes]], "larger than the 16 MB" },
        { "map", "template a lone surrogate", Map(Spot, """{ "template": "\ud800", "position": [0,0,0], "rotation": [0,0,0], "scale": [1,1,1] }"""), "broken text" },
        { "map", "template a number", Map(Spot, """{ "template": 7, "position": [0,0,0], "rotation": [0,0,0], "scale": [1,1,1] }"""), "must be a template name" },
        { "map", "position as text", Map(Spot, """{ "template": "Hostage", "position": "0,0,0", "rotation": [0,0,0], "scale": [1,1,1] }"""), "three numbers" },
        { "map", "objects not a list", Utf8("""{ "levelObjects": { "template": "Hostage" } }"""), "must be a list" },
        { "map", "a list at the top", Utf8("[]"), "must be an object" },
        { "map", "no weapon", Map(Spot, Hostage), "places no weapon" },
        { "map", "nothing to win", Map(Spot, Shuriken), "nothing to win" },
        { "map", "a folder", null, "is a folder" },
        { "ads", "lone surrogate in a value", Utf8("""{ "videoResult": "\ud800" }"""), "broken text" },
        { "ads", "lone surrogate in a key", Utf8("""{ "\ud800": "failed" }"""), "broken text" },
        { "ads", "a list at the top", Utf8("""[ "failed" ]"""), "not a JSON object" },
        { "remote", "lone surrogate in an ad unit id", Utf8("""{ "IDBanerAndroid": "ca-\ud800" }"""), "broken text" },
        { "remote", "lone surrogate in a key", Utf8("""{ "ShowDaily\udfff": 1 }"""), "broken text" },
        { "remote", "negative ad delay", Utf8("""{ "CountTimeAndroid": -30 }"""), "out of range" },
        { "remote", "switch set to 7", Utf8("""{ "ShowDaily": 7 }"""), "out of range" },
        { "remote", "first level for ads 0", Utf8("""{ "LevelStartAds": 0 }"""), "out of range" },
        { "remote", "empty ad unit id", Utf8("""{ "IDRewardAndroid": "" }"""), "out of range" },
    };

    [Theory]
    [MemberData(nameof(Corpus), DisableDiscoveryEnumeration = true)]
    public void A_damaged_file_gives_a_reason_and_never_a_crash(string kind, string what, byte[]? content, string told)
    {
        using var folder = new StoreFolder();
        string name = kind switch { "save" => FileSettingsStore.FileName, "ads" => HouseAdOutcomes.FileName, "remote" => RemoteConfigFile.FileName, _ => "custom.json" };
        string path = folder.File(name);
        if (content == null) Directory.CreateDirectory(path);
        else File.WriteAllBytes(path, content);

        string message = kind switch
        {
            "save" => SaveOutcome(folder, path, content!),
            "map" => CustomMapCheck.Problem(path, 1, GameTemplates.Registry) ?? "",
            "ads" => AdsOutcome(path),
            _ => RemoteOutcome(path),
        };

        Assert.True(message.Replace("\n", " ").Contains(told, StringComparison.Ordinal), $"{kind}, {what}: told \"{message}\"");
    }

    /// <summary>The real game on the save: the notice names the fault, the file is kept aside as it was, play starts fresh.</summary>
    private static string SaveOutcome(StoreFolder folder, string path, byte[] content)
    {
        var (_, store) = StoreFolder.StartGame(folder.Path);
        Assert.True(store.IsPersistent);
        Assert.False(File.Exists(path) && File.ReadAllBytes(path).SequenceEqual(content));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, FileSettingsStore.FileName + ".damaged-*"));
        Assert.Equal(content.Length, new FileInfo(aside).Length);
        Assert.Equal(500, GameConstant.getGold());
        return StoreFolder.NoticeText() ?? "";
    }

    /// <summary>ads.json: reported once, and every outcome keeps its default.</summary>
    private static string AdsOutcome(string path)
    {
        var log = new List<string>();
        var outcomes = HouseAdOutcomes.Load(path, log.Add);
        Assert.Equal(new HouseAdOutcomes().VideoResult, outcomes.VideoResult);
        Assert.True(outcomes.InterstitialLoads);
        return Assert.Single(log);
    }

    /// <summary>remote-config.json: the bad value, or the whole file, counts as absent.</summary>
    private static string RemoteOutcome(string path)
    {
        var log = new List<string>();
        var values = RemoteConfigFile.Read(path, log.Add);
        Assert.True(values == null || values.Count == 0);
        return Assert.Single(log);
    }
}
