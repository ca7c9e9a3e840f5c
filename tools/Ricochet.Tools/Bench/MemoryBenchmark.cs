/*
 * Compares the resident memory of the game in its busiest level with that of a bare window. One
 * DesktopRunner starts both as separate processes for the same number of frames, and the figures
 * are parsed from the text they print. A bad flag exits with 2; a missing desktop, failed run or
 * missing figure exits with 1.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ricochet.Tools.Bench;

/// <summary>
/// Resident memory after N seconds (default 60, `--seconds N`) in the busiest level, one throw made, beside the
/// bare window's after as long; both run at once, at 60 frames a second, and the ratio is printed.
/// </summary>
public sealed partial class MemoryBenchmark : IBenchmark
{
    private const int DefaultSeconds = 60;

    public string Name => "memory";

    public string Summary => "resident memory after N seconds in the busiest level beside the bare window's: --seconds N";

    public int Run(string[] args)
    {
        if (!BenchArgs.TryInt(args, "--seconds", DefaultSeconds, out int seconds)) return 2;
        var runner = DesktopRunner.Find(Name);
        if (runner == null) return 1;
        var (levelArgs, what) = WindowBenchmark.BusiestLevel();
        // The length is passed as frames: the default 60 seconds become 3600.
        string frames = (seconds * 60).ToString(CultureInfo.InvariantCulture);
        Console.WriteLine($"bench memory: {runner.Screen}, {DesktopRunner.Size}, {seconds} s; busiest level: {what}");
        // Run blocks until its process exits, so tasks let the two overlap; reading Result below
        // does the waiting.
        var game = Task.Run(() => runner.Run(Name, ["--bench", "memory", "--frames", frames, .. levelArgs]));
        var bare = Task.Run(() => runner.Run(Name, ["--bench", "bare", "--frames", frames]));
        if (game.Result == null || bare.Result == null) return 1;
        Console.Write(DesktopRunner.Indent(game.Result));
        Console.Write(DesktopRunner.Indent(bare.Result));
        if (Resident(game.Result) is not { } g || Resident(bare.Result) is not { } b)
        {
            Console.Error.WriteLine("bench memory: no resident figure was printed");
            return 1;
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  ratio {0:0.00} (target 1.3 or less)", g / b));
        return 0;
    }

    /// <summary>
    /// Null when no line matches, which keeps a missing figure apart from a real number.
    /// </summary>
    private static double? Resident(string output) =>
        ResidentLine().Match(output) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    [GeneratedRegex(@"bench memory: .* resident ([\d.]+) MB")]
    private static partial Regex ResidentLine();
}
