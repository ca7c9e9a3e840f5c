namespace Ricochet.Playtest;

/// <summary>One verb of the tools command line (`bench physics`, `verify`, `soak`, ...).</summary>
public interface IToolCommand
{
    /// <summary>The verb, e.g. "bench" or "verify".</summary>
    string Name { get; }

    /// <summary>One line for the usage text.</summary>
    string Summary { get; }

    /// <summary>Runs with the arguments after the verb; returns the process exit code.</summary>
    int Run(string[] args);
}
