namespace Ricochet.Tools.Bench;

/// <summary>One subcommand of `bench` (e.g. `bench physics`); found by reflection like the tool verbs.</summary>
public interface IBenchmark
{
    string Name { get; }

    string Summary { get; }

    /// <summary>Runs, prints its figures to standard output and returns the exit code.</summary>
    int Run(string[] args);
}
