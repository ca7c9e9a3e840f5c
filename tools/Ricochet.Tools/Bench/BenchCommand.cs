/*
 * Finds the benchmarks of the running assembly by reflection, picks the one whose name equals the
 * first argument and returns the exit code of its run.
 */
using System.Reflection;

namespace Ricochet.Tools.Bench;

/// <summary>`bench NAME`: runs one benchmark; every <see cref="IBenchmark"/> in this assembly is a NAME.</summary>
public sealed class BenchCommand : IToolCommand
{
    public string Name => "bench";

    public string Summary => "measure speed and memory (run with -c Release): bench <name>";

    public int Run(string[] args)
    {
        // Each benchmark is created just to read its name, so it needs a public parameterless
        // constructor.
        var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        var chosen = args.Length > 0 ? benchmarks.FirstOrDefault(b => b.Name == args[0]) : null;
        if (chosen == null)
        {
            Console.Error.WriteLine("usage: Ricochet.Tools bench <name>");
            foreach (var b in benchmarks) Console.Error.WriteLine($"  {b.Name,-10} {b.Summary}");
            // Giving no name lists the benchmarks and succeeds; an unknown name exits with 2.
            return args.Length == 0 ? 0 : 2;
        }
        return chosen.Run(args[1..]);
    }
}
