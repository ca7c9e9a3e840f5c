using System.Globalization;

namespace Ricochet.Tools.Bench;

/// <summary>
/// Start-up to the first drawn main-menu frame against the bare window (the same SDL window and GL context drawing
/// one frame, `ricochet --bench bare`), run in rotation so both meet the same load on the machine; prints both
/// medians and their ratio. `--runs N` sets the runs of each (default 10). `--published DIR` adds the game published
/// into DIR and that build's own bare window to the rotation, with the published game's ratio to both bare windows.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const int DefaultRuns = 10;

    public string Name => "startup";

    public string Summary => "start-up to the first drawn main-menu frame beside the bare window's, in rotation: --runs N, --published DIR";

    private sealed record Entrant(string Label, DesktopRunner Runner, string[] Args)
    {
        public List<double> Times { get; } = new();
    }

    public int Run(string[] args)
    {
        if (!BenchArgs.TryInt(args, "--runs", DefaultRuns, out int runs)) return 2;
        int at = Array.IndexOf(args, "--published");
        if (at >= 0 && at + 1 >= args.Length)
        {
            Console.Error.WriteLine("bench startup: --published needs the folder the game was published into");
            return 2;
        }
        var runner = DesktopRunner.Find(Name);
        if (runner == null) return 1;
        var published = at >= 0 ? DesktopRunner.Published(Name, args[at + 1]) : null;
        if (at >= 0 && published == null) return 1;
        string[] gameArgs = ["--bench", "startup", "--scene", "MainMenu"];
        string[] bareArgs = ["--bench", "bare"];
        var game = new Entrant("game", runner, gameArgs);
        var bare = new Entrant("bare window", runner, bareArgs);
        var entrants = new List<Entrant> { game, bare };
        if (published != null)
        {
            entrants.Add(new Entrant("published game", published, gameArgs));
            entrants.Add(new Entrant("published bare window", published, bareArgs));
        }
        Console.WriteLine($"bench startup: {runner.Screen}, {DesktopRunner.Size}, {runs} runs of each in rotation");
        for (int i = 0; i < runs; i++)
        {
            // The order turns every run, so none always follows another's file-cache warm-up.
            for (int k = 0; k < entrants.Count; k++)
            {
                var entrant = entrants[(i + k) % entrants.Count];
                string? output = entrant.Runner.Run(Name, entrant.Args);
                if (output == null) return 1;
                if (i == 0 && entrant.Args == gameArgs) Console.Write(DesktopRunner.Indent(entrant.Label + ": " + output));
                if (WindowBenchmark.StartupLine().Match(output) is { Success: true } m)
                    entrant.Times.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        }
        if (entrants.Any(e => e.Times.Count == 0))
        {
            Console.Error.WriteLine("bench startup: no start-up figure was printed");
            return 1;
        }
        var inv = CultureInfo.InvariantCulture;
        foreach (var e in entrants)
            Console.WriteLine(string.Format(inv, "  {0,-21} median {1:0} ms (best {2:0}, worst {3:0})", e.Label, Median(e.Times), e.Times.Min(), e.Times.Max()));
        Console.WriteLine(string.Format(inv, "  ratio of medians {0:0.00} (target 1.2 or less)", Median(game.Times) / Median(bare.Times)));
        if (published != null)
        {
            double p = Median(entrants[2].Times);
            Console.WriteLine(string.Format(inv, "  published game to its own bare window {0:0.00}, to the bare window above {1:0.00} (target 1.2 or less)",
                p / Median(entrants[3].Times), p / Median(bare.Times)));
        }
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
