/*
 * Pins down which folder DataFolder.Resolve picks from a command-line flag, two environment
 * variables and the platform's default. Resolve takes the environment as a function and the home
 * and application data folders as arguments, so the cases run the same on any machine and read no
 * real variables. A table drives the order of precedence, and a separate test covers a flag given
 * as a relative path.
 */
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class DataFolderTests
{
    private static readonly string Root = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "df"));
    private static string At(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>
    /// Blank text counts as unset: the third row's flag of two spaces and empty variable fall
    /// through to XDG_DATA_HOME. A relative XDG path is passed over for the home default, and
    /// Windows and macOS do not use XDG at all.
    /// </summary>
    public static TheoryData<string?, string?, string?, DataPlatform, string> Cases => new()
    {
        // flag, RICOCHET_DATA_DIR, XDG_DATA_HOME, platform, expected
        { At("flag"), At("env"), At("xdg"), DataPlatform.Unix, At("flag") },
        { null, At("env"), At("xdg"), DataPlatform.Windows, At("env") },
        { "  ", "", At("xdg"), DataPlatform.Unix, At("xdg", "ricochet-dojo") },
        { null, null, null, DataPlatform.Unix, At("home", ".local", "share", "ricochet-dojo") },
        { null, null, "relative/xdg", DataPlatform.Unix, At("home", ".local", "share", "ricochet-dojo") },
        { null, null, At("xdg"), DataPlatform.Windows, At("appdata", "RicochetDojo") },
        { null, null, At("xdg"), DataPlatform.MacOS, At("home", "Library", "Application Support", "RicochetDojo") },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_flag_wins_then_the_environment_then_the_platform_default(string? flag, string? env, string? xdg, DataPlatform platform, string expected)
    {
        string? Environment(string name) => name switch
        {
            DataFolder.EnvironmentVariable => env,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };
        Assert.Equal(expected, DataFolder.Resolve(flag, Environment, platform, At("home"), At("appdata")));
    }

    [Fact]
    public void A_relative_flag_is_taken_from_the_working_directory()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", _ => null, DataPlatform.Unix, At("home"), ""));
    }
}
