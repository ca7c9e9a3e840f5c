/*
 * Turns the command line into an exit code: 2 for refused arguments or start options, 1 when a
 * native library fails to load, 0 for help, otherwise what the chosen run returns. The options are
 * replaced step by step, so order matters: paths become absolute before the start check, and the
 * data folder is settled last.
 */
using Ricochet.Desktop;
using Ricochet.Desktop.Bench;
using Ricochet.Engine.Storage;
using Ricochet.Game;
using Ricochet.Game.Startup;

var startup = new StartupTiming();
var parsed = CommandLine.Parse(args);
if (!parsed.Ok)
{
    Console.Error.WriteLine($"ricochet: {parsed.Error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
var options = parsed.Options!;
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
// Leaves with the options as parsed: relative paths are still relative and no data folder is
// resolved.
if (options.Bench == BenchKind.Bare) return BareWindow.Run(options, startup);

// Paths on the command line are made absolute at once, so they keep meaning what they meant where the command was typed.
options = options with
{
    Screenshot = options.Screenshot == null ? null : Path.GetFullPath(options.Screenshot),
    Start = options.Start with
    {
        MapFile = options.Start.MapFile == null ? null : Path.GetFullPath(options.Start.MapFile),
        DataDir = options.Start.DataDir == null ? null : Path.GetFullPath(options.Start.DataDir),
        RemoteConfig = options.Start.RemoteConfig == null ? null : Path.GetFullPath(options.Start.RemoteConfig),
    },
};
if (GameBootstrap.StartProblem(options.Start) is { } refused)
{
    Console.Error.WriteLine($"ricochet: {refused}");
    return 2;
}
string dataFolder = DataFolder.Resolve(options.Start.DataDir);
// Written back so the options and DesktopApp's separate folder argument agree.
options = options with { Start = options.Start with { DataDir = dataFolder } };

// Only a missing native library becomes exit code 1; other exceptions pass through.
try
{
    return new DesktopApp(options, dataFolder, startup).Run();
}
catch (DllNotFoundException e)
{
    Console.Error.WriteLine($"ricochet: could not load the SDL or raylib library, or OpenGL ({e.Message})");
    return 1;
}
