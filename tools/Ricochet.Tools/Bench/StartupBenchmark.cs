using System.Globalization;

namespace Ricochet.Tools.Bench;

/// <summary>
/// Start-up to the first drawn main-menu frame against the bare window (the same SDL window and GL context drawing
/// one frame, `ricochet --bench bare`), run in rotation so both meet the same load on the machine; prints both
/// medians and their ratio. `--runs N` sets the runs of each (default 10).
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const int DefaultRuns = 10;

    public string Name => "startup";

    public string Summary => "start-up to the first drawn main-menu frame beside the bare window's, in rotation: --runs N";

    public int Run(string[] args)
    {
        if (!BenchArgs.TryInt(args, "--runs", DefaultRuns, out int runs)) return 2;
        var runner = DesktopRunner.Find(Name);
        if (runner == null) return 1;
        Console.WriteLine($"bench startup: {runner.Screen}, {DesktopRunner.Size}, {runs} runs of each in rotation");
        var game = new List<double>();
        var bare = new List<double>();
        string[] gameArgs = ["--bench", "startup", "--scene", "MainMenu"];
        string[] bareArgs = ["--bench", "bare"];
        for (int i = 0; i < runs; i++)
        {
            // Which goes first alternates, so neither always follows the other's file-cache warm-up.
            foreach (bool isGame in i % 2 == 0 ? new[] { true, false } : [false, true])
            {
                string? output = runner.Run(Name, isGame ? gameArgs : bareArgs);
                if (output == null) return 1;
                if (i == 0 && isGame) Console.Write(DesktopRunner.Indent(output));
                if (WindowBenchmark.StartupLine().Match(output) is not { Success: true } m) continue;
                (isGame ? game : bare).Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        }
        if (game.Count == 0 || bare.Count == 0)
        {
            Console.Error.WriteLine("bench startup: no start-up figure was printed");
            return 1;
        }
        double g = Median(game), b = Median(bare);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "  game        median {0:0} ms (best {1:0}, worst {2:0})", g, game.Min(), game.Max()));
        Console.WriteLine(string.Format(inv, "  bare window median {0:0} ms (best {1:0}, worst {2:0})", b, bare.Min(), bare.Max()));
        Console.WriteLine(string.Format(inv, "  ratio of medians {0:0.00} (target 1.2 or less)", g / b));
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
