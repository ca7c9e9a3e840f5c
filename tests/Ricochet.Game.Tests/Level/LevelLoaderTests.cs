/*
 * Checks how level JSON becomes a list of LevelObject records, and how a bad file is refused with
 * a message in place of a level. Most tests write a numbered file into a temporary folder and load
 * it through MapsFolderLevelSource; others hand bytes straight to LevelLoader.Parse or use an
 * in-memory source. In each case the loader is given templates.Contains to decide which template
 * names exist. The JSON snippets and helpers at the top are combined and altered to make each
 * case.
 */
using System.Numerics;
using System.Text;
using Ricochet.Engine;
using Ricochet.Game.Data;
using Ricochet.Game.Level;

namespace Ricochet.Game.Tests.Level;

public sealed class LevelLoaderTests : IDisposable
{
    private const string Spot = """{ "template": "playerPosition", "position": [-7, -3, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] }""";
    private const string Box = """{ "template": "WoodenBox", "position": [1.5, -3.2, 0], "rotation": [0, 0, 15], "scale": [1, 1, 1] }""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own empty
    /// folder, which Dispose deletes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ricochet-levels-").FullName;
    private readonly TemplateRegistry templates = new();

    public LevelLoaderTests()
    {
        // The templates build nothing, because the loader asks only whether a name is registered.
        foreach (var name in new[] { "playerPosition", "playerPositionFaceLeft", "WoodenBox", "StandEnemy", "LE_Dynamite" })
            templates.Register(new ObjectTemplate(name, _ => { }));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private LevelLoadResult LoadFromFolder(int level) => LevelLoader.Load(new MapsFolderLevelSource(folder), level, templates.Contains);

    private static string Level(params string[] objects) => $$"""{ "levelObjects": [ {{string.Join(", ", objects)}} ] }""";

    /// <summary>
    /// The field ends up in the object twice, first with a good value and then with the given one.
    /// The cases rely on the later one winning: With("scale", "[1, 1]") is judged on the two-number
    /// list.
    /// </summary>
    private static string With(string field, string value) =>
        $$"""{ "template": "WoodenBox", "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1], "{{field}}": {{value}} }""";

    /// <summary>
    /// Each pair holds a file's text and a part of the message it must produce. The valid Spot
    /// usually comes first, so the faulty entry is number 1 and the messages name levelObjects[1].
    /// Near misses are covered on purpose: a name differing only in case, a path used as a name, a
    /// number too large for a double (1e400), and finite numbers that are out of range (1e30,
    /// -1e9).
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { Level(Spot, Box)[..40], "not valid JSON" },
        { "", "not valid JSON" },
        { "[1, 2, 3]", "top level must be an object" },
        { """{ "objects": [] }""", "\"levelObjects\" is missing" },
        { """{ "levelObjects": { "template": "WoodenBox" } }""", "\"levelObjects\" must be a list" },
        { Level(Spot, "5"), "levelObjects[1] must be an object" },
        { Level(Spot, """{ "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] }"""), "levelObjects[1].template must be" },
        { Level(Spot, Box.Replace("WoodenBox", "GoldenBox")), "levelObjects[1] names template \"GoldenBox\", which does not exist" },
        { Level(Spot, Box.Replace("WoodenBox", "../../Maps/2")), "names template \"../../Maps/2\", which does not exist" },
        { Level(Spot, Box.Replace("WoodenBox", "woodenbox")), "which does not exist" },
        { Level(Spot, With("position", "[NaN, 0, 0]")), "not valid JSON" },
        { Level(Spot, With("position", "[\"NaN\", 0, 0]")), "levelObjects[1].position must be a list of three finite numbers" },
        { Level(Spot, With("position", "[1e400, 0, 0]")), "levelObjects[1].position" },
        { Level(Spot, With("position", "[0, 1e30, 0]")), "levelObjects[1].position holds" },
        { Level(Spot, With("rotation", "[0, 0, -1e9]")), "levelObjects[1].rotation holds" },
        { Level(Spot, With("scale", "[1, 0, 1]")), "levelObjects[1].scale must not shrink" },
        { Level(Spot, With("scale", "[1, 1]")), "levelObjects[1].scale must be a list of three numbers" },
        { Level(Spot, With("position", "null")), "levelObjects[1].position must be a list of three numbers" },
        { Level(Spot, """{ "template": "WoodenBox", "position": [0, 0, 0], "scale": [1, 1, 1] }"""), "levelObjects[1].rotation is missing" },
        { Level(Box), "there is no throwing spot" },
        { Level(), "there is no throwing spot" },
        { Level(Spot, Box, Spot.Replace("playerPosition", "playerPositionFaceLeft")), "there are 2 throwing spots (levelObjects[0], levelObjects[2])" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenFileBuildsNothingAndSaysWhichFileAndWhy(string json, string reason)
    {
        // The folder source finds level 7 under the name 7.json, and the message must give that
        // full path as well as the reason.
        File.WriteAllText(Path.Combine(folder, "7.json"), json);

        var result = LoadFromFolder(7);

        Assert.False(result.Succeeded);
        Assert.Null(result.Level);
        Assert.Contains(Path.Combine(folder, "7.json"), result.Error);
        Assert.Contains(reason, result.Error);
    }

    [Fact]
    public void MissingFileIsReportedWithItsPath()
    {
        var result = LoadFromFolder(12);
        Assert.False(result.Succeeded);
        Assert.Equal($"Level file {Path.Combine(folder, "12.json")} was not found.", result.Error);
    }

    [Fact]
    public void OversizedFileIsRefusedBeforeParsing()
    {
        // Trailing spaces are valid JSON, so only the size can cause a refusal here. The padding
        // alone equals the limit, and the level's text takes the file over it.
        var padding = new string(' ', LevelFileLimits.MaxFileBytes);
        File.WriteAllText(Path.Combine(folder, "3.json"), Level(Spot) + padding);
        var result = LoadFromFolder(3);
        Assert.Contains("larger than", result.Error);
    }

    [Fact]
    public void UnsafeTemplateNameIsEscapedInTheMessage()
    {
        // The doubled backslash puts a JSON escape into the file, which the parser turns into a
        // real escape character in the name. The message must print it as text again, since raw it
        // could change a terminal's output.
        var result = LevelLoader.Parse("x.json", Encoding.UTF8.GetBytes(Level(Spot, Box.Replace("WoodenBox", "\\u001b[31mred"))), templates.Contains);
        // Ordinal matters, because a culture-aware search may ignore control characters and report
        // a match where there is none.
        Assert.DoesNotContain("\u001b", result.Error, StringComparison.Ordinal);
        Assert.Contains("\\u001B[31mred", result.Error);
    }

    [Fact]
    public void GoodFileLoadsItsObjectsInOrder()
    {
        // The unknown "note" field must be skipped and not refused.
        var enemy = """{ "template": "StandEnemy", "position": [4, -3, 0], "rotation": [0, 180, 0], "scale": [2, 2, 1], "note": "ignored" }""";
        // A negative scale is allowed and kept as it is; it mirrors the object, unlike a zero,
        // which the loader refuses.
        var bomb = """{ "template": "LE_Dynamite", "position": [8, 4.5, 0], "rotation": [0, 0, 0], "scale": [0.5, -0.5, 1] }""";
        // The file begins with a UTF-8 byte order mark, which the loader must accept. The throwing
        // spot stands third, so it need not come first, and the result must keep the file's order.
        File.WriteAllBytes(Path.Combine(folder, "61.json"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Level(Box, enemy, Spot, bomb))]);

        var result = LoadFromFolder(61);

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(
            [
                new LevelObject("WoodenBox", new Vector3(1.5f, -3.2f, 0), new Vector3(0, 0, 15), Vector3.One),
                new LevelObject("StandEnemy", new Vector3(4, -3, 0), new Vector3(0, 180, 0), new Vector3(2, 2, 1)),
                new LevelObject("playerPosition", new Vector3(-7, -3, 0), Vector3.Zero, Vector3.One),
                new LevelObject("LE_Dynamite", new Vector3(8, 4.5f, 0), Vector3.Zero, new Vector3(0.5f, -0.5f, 1)),
            ],
            result.Level.GetAllObjects());
    }

    [Fact]
    public void WrittenLevelReadsBackUnchanged()
    {
        var data = new AssetLevelData();
        data.Add(new LevelObject("playerPositionFaceLeft", new Vector3(7.25f, -3.1f, 0), Vector3.Zero, Vector3.One));
        // Values such as -0.1 and 1/3 have no exact binary or short decimal form, so equality
        // holds only if the writer keeps enough digits for each float.
        data.Add(new LevelObject("WoodenBox", new Vector3(-0.1f, 1f / 3f, 0), new Vector3(0, 0, -33.3f), new Vector3(1.2f, 0.8f, 1)));

        var result = LevelLoader.Parse("written.json", Encoding.UTF8.GetBytes(LevelFileWriter.ToJson(data)), templates.Contains);

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(data.GetAllObjects(), result.Level.GetAllObjects());
    }

    [Fact]
    public void FileLevelSourcePlaysOneFileUnderAnyNumberAndLeavesTheRest()
    {
        var file = Path.Combine(folder, "custom level.json");
        File.WriteAllText(file, Level(Box, Spot));
        // The file answers for level 5 whatever its name, and other numbers go to the inner
        // source. Level 6 is found there with its single object; level 7 is in neither, so the
        // message carries the inner source's name for it.
        var source = new FileLevelSource(file, 5, new InMemoryLevelSource().Set(6, Level(Spot)));

        Assert.Equal(2, LevelLoader.Load(source, 5, templates.Contains).Level?.GetAllObjects()?.Count);
        Assert.Equal(1, LevelLoader.Load(source, 6, templates.Contains).Level?.GetAllObjects()?.Count);
        Assert.Equal("Level file memory:7.json was not found.", LevelLoader.Load(source, 7, templates.Contains).Error);
    }
}
