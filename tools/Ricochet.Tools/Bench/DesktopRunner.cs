using System.Diagnostics;

namespace Ricochet.Tools.Bench;

/// <summary>
/// Runs the Release build of the desktop (`ricochet --bench ...`), or a published one, and returns what it printed;
/// under a virtual screen when there is no display. Shared by the benchmarks that need the real window.
/// </summary>
internal sealed class DesktopRunner
{
    public const string Size = "1280x720";

    /// <summary>ricochet.dll run by dotnet, or a published executable run directly.</summary>
    private readonly string desktop;
    private readonly bool published;

    private DesktopRunner(string desktop, bool published, bool virtualScreen)
    {
        this.desktop = desktop;
        this.published = published;
        VirtualScreen = virtualScreen;
    }

    public bool VirtualScreen { get; }

    /// <summary>The runner, or null after saying why the window cannot be run.</summary>
    public static DesktopRunner? Find(string bench)
    {
        string? desktop = DesktopBuild();
        if (desktop == null)
        {
            Console.Error.WriteLine($"bench {bench}: the desktop is not built; run `dotnet build -c Release` first");
            return null;
        }
        return WithScreen(bench, desktop, published: false);
    }

    /// <summary>The runner of the executable published into <paramref name="folder"/>, or null after saying why not.</summary>
    public static DesktopRunner? Published(string bench, string folder)
    {
        string executable = Path.GetFullPath(Path.Combine(folder, OperatingSystem.IsWindows() ? "ricochet.exe" : "ricochet"));
        if (!File.Exists(executable))
        {
            Console.Error.WriteLine($"bench {bench}: no published game at {executable}; run `dotnet publish src/Ricochet.Desktop -c Release -r RID -o {folder}` first");
            return null;
        }
        return WithScreen(bench, executable, published: true);
    }

    private static DesktopRunner? WithScreen(string bench, string desktop, bool published)
    {
        bool virtualScreen = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (virtualScreen && !OnPath("xvfb-run"))
        {
            Console.Error.WriteLine($"bench {bench}: no display and no xvfb-run to make one");
            return null;
        }
        return new DesktopRunner(desktop, published, virtualScreen);
    }

    public string Screen => VirtualScreen ? "Xvfb (software GL)" : "the display";

    public string? Run(string bench, string[] benchArgs)
    {
        string program = published ? desktop : "dotnet";
        var start = new ProcessStartInfo(VirtualScreen ? "xvfb-run" : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (VirtualScreen)
        {
            foreach (var a in new[] { "-a", "-s", $"-screen 0 {Size}x24", program }) start.ArgumentList.Add(a);
        }
        if (!published) start.ArgumentList.Add(desktop);
        foreach (var a in benchArgs) start.ArgumentList.Add(a);
        foreach (var a in new[] { "--size", Size, "--mute", "--windowed" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0) return output;
        Console.Error.WriteLine($"bench {bench}: ricochet {string.Join(' ', benchArgs)} failed ({process.ExitCode}): {error.Result.Trim()}");
        return null;
    }

    /// <summary>ricochet.dll of the Release build in the checkout the tool was built from.</summary>
    private static string? DesktopBuild()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Ricochet.slnx"))) continue;
            string dll = Path.Combine(dir.FullName, "src", "Ricochet.Desktop", "bin", "Release", "net10.0", "ricochet.dll");
            return File.Exists(dll) ? dll : null;
        }
        return null;
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, program)));

    public static string Indent(string text) => string.Concat(text.Split('\n').Where(l => l.Length > 0).Select(l => "  " + l + "\n"));
}
