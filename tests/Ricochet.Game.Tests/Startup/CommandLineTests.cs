/*
 * Pins down how CommandLine.Parse turns an argument array into LaunchOptions, or into an error
 * text when it refuses. Accepting tests go through Good, which asserts success and hands back the
 * options; refusing tests call Parse directly and look at Ok and Error. Settings for the game
 * itself sit in the nested Start object, while window, frame, screenshot and benchmark settings
 * sit on LaunchOptions. The tests share no state.
 */
using Ricochet.Game.Startup;

namespace Ricochet.Game.Tests.Startup;

public class CommandLineTests
{
    private static LaunchOptions Good(params string[] args)
    {
        var result = CommandLine.Parse(args);
        // The parser's error is the assert message, so a refused parse shows its reason; the
        // options are read only after this has passed.
        Assert.True(result.Ok, result.Error);
        return result.Options!;
    }

    [Fact]
    public void NoFlagsGiveDefaults()
    {
        var o = Good();
        // Compares whole objects, so the type needs value equality for two separate instances to
        // match.
        Assert.Equal(new LaunchOptions(), o);
        Assert.Equal(new StartOptions(), o.Start);
    }

    [Fact]
    public void EveryFlagIsRead()
    {
        // The seed shows that a value may begin with a dash, and the upper-case .PNG that the
        // extension check ignores case.
        var o = Good("--data-dir", "saves", "--fullscreen", "--size", "1280x720", "--scene", "Sample", "--level", "42",
            "--map", "maps/7.json", "--frames", "120", "--screenshot", "out/shot.PNG", "--seed", "-7", "--mute", "--bench", "startup", "--remote-config", "rc.json");
        Assert.Equal(new StartOptions { DataDir = "saves", Scene = "Sample", Level = 42, MapFile = "maps/7.json", Seed = -7, Mute = true, RemoteConfig = "rc.json" }, o.Start);
        Assert.Equal(WindowMode.Fullscreen, o.Mode);
        Assert.Equal((1280, 720), o.Size);
        Assert.Equal(120, o.Frames);
        Assert.Equal("out/shot.PNG", o.Screenshot);
        Assert.Equal(BenchKind.Startup, o.Bench);
        Assert.False(o.Help);
    }

    [Fact]
    public void EqualsFormAndRepeatsWork()
    {
        // The last repeat wins, so 5 then 9 gives 9. Only the first equals sign splits flag from
        // value, which leaves "a=b" as the folder.
        var o = Good("--size=1920X1080", "--frames=5", "--frames", "9", "--windowed", "--bench=frame", "--data-dir=a=b");
        Assert.Equal((1920, 1080), o.Size);
        Assert.Equal(9, o.Frames);
        Assert.Equal(WindowMode.Windowed, o.Mode);
        Assert.Equal(BenchKind.Frame, o.Bench);
        Assert.Equal("a=b", o.Start.DataDir);
    }

    [Theory]
    [InlineData("frame", BenchKind.Frame)]
    [InlineData("startup", BenchKind.Startup)]
    [InlineData("switch", BenchKind.Switch)]
    [InlineData("memory", BenchKind.Memory)]
    [InlineData("bare", BenchKind.Bare)]
    public void EveryBenchmarkIsNamed(string name, BenchKind kind) => Assert.Equal(kind, Good("--bench", name).Bench);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpIsAFlagNotAnError(string flag) => Assert.True(Good(flag).Help);

    /// <summary>
    /// The lower limits are exact: 800 and 450 pass here, while 799 and 449 are refused below.
    /// </summary>
    [Theory]
    [InlineData("800x450", 800, 450)]
    [InlineData("16384x16384", 16384, 16384)]
    [InlineData("2560x1080", 2560, 1080)]
    public void SizesInRange(string text, int w, int h) => Assert.Equal((w, h), Good("--size", text).Size);

    /// <summary>
    /// Covers malformed, out-of-range and empty values. 99999999999 does not fit in 32 bits and
    /// must come back as an error result, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("--size", "1280")]
    [InlineData("--size", "1280x")]
    [InlineData("--size", "x720")]
    [InlineData("--size", "1280x720x2")]
    [InlineData("--size", "-1280x720")]
    [InlineData("--size", "1280 x 720")]
    [InlineData("--size", "799x720")]
    [InlineData("--size", "1280x449")]
    [InlineData("--size", "99999x720")]
    [InlineData("--size", "1e3x720")]
    [InlineData("--level", "0")]
    [InlineData("--level", "two")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--seed", "1.5")]
    [InlineData("--bench", "physics")]
    [InlineData("--screenshot", "out.jpg")]
    [InlineData("--data-dir", "")]
    public void BadValuesAreRefused(string flag, string value)
    {
        var result = CommandLine.Parse([flag, value]);
        Assert.False(result.Ok);
        Assert.Contains(flag, result.Error);
    }

    /// <summary>
    /// The expected error comes first because a params array must be last. A flag after --data-dir
    /// counts as a missing value, not as a folder named "--mute".
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unexpected argument 'level1'", "level1")]
    [InlineData("--size needs a value (WxH)", "--size")]
    [InlineData("--data-dir needs a value (DIR)", "--data-dir", "--mute")]
    [InlineData("--mute takes no value", "--mute=yes")]
    [InlineData("unknown option '-x'", "-x")]
    [InlineData("--windowed and --fullscreen cannot both be given", "--fullscreen", "--windowed")]
    public void BadCommandLinesSayWhy(string error, params string[] args) => Assert.Equal(error, CommandLine.Parse(args).Error);

    [Fact]
    public void UsageListsEveryFlag()
    {
        // This list is kept by hand, so a new flag is checked against the usage text only once it
        // is added here.
        foreach (var flag in new[] { "--data-dir", "--windowed", "--fullscreen", "--size", "--scene", "--level", "--map", "--frames", "--screenshot", "--seed", "--mute", "--bench", "--help" })
            Assert.Contains(flag, CommandLine.Usage);
    }
}
