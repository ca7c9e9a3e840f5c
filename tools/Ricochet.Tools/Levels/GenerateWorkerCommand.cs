/*
 * Makes levels one after another over a range of level numbers and writes each result to standard
 * output as soon as that level is finished, while the usage error goes to standard error.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Ricochet.Tools.Levels;

/// <summary>`generate-worker FROM TO [--salt S] [--feature F]`, started by `levels generate`: makes and solves levels, one JSON line each.</summary>
public sealed class GenerateWorkerCommand : IToolCommand
{
    public string Name => "generate-worker";

    public string Summary => "";

    /// <summary>
    /// Map and Solution are null, and Tries and GameSeconds 0, when no level came out; WallSeconds
    /// is measured even then.
    /// </summary>
    public sealed record Line(int Level, string? Map, StoredSolution? Solution, int Tries, double GameSeconds, double WallSeconds);

    public int Run(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[0], CultureInfo.InvariantCulture, out int from) || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int to))
        {
            Console.Error.WriteLine("usage: generate-worker FROM TO");
            return 2;
        }
        // A missing or unparsable value falls back to 0 without an error.
        int salt = Array.IndexOf(args, "--salt") is int at and >= 0 && at + 1 < args.Length
            && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out int s) ? s : 0;
        // Names match case-sensitively; an unknown one gives null, which leaves the plan's own
        // showcase.
        Motifs.Feature? feature = Array.IndexOf(args, "--feature") is int f and >= 0 && f + 1 < args.Length
            && Enum.TryParse<Motifs.Feature>(args[f + 1], out var named) ? named : null;
        // Both ends count: 3 5 makes levels 3, 4 and 5.
        for (int level = from; level <= to; level++)
        {
            var clock = Stopwatch.StartNew();
            var made = LevelMaker.Make(level, salt, feature: feature);
            Console.WriteLine(JsonSerializer.Serialize(new Line(level, made?.Json, made?.Solution, made?.Tries ?? 0,
                made?.GameSeconds ?? 0, clock.Elapsed.TotalSeconds)));
        }
        // A level that could not be made shows in its line's null Map, not in the exit code.
        return 0;
    }
}
