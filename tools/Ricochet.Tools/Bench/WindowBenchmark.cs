using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ricochet.Tools.Bench;

/// <summary>
/// The drawn figures, from the real window (`ricochet --bench ...`), under a virtual screen when there is no
/// display: start-up to the first drawn main-menu frame, level select to the first drawn frame of the busiest
/// level, and update and drawing per frame in that level. Needs the desktop built in Release.
/// </summary>
public sealed partial class WindowBenchmark : IBenchmark
{
    private const int StartupRuns = 5;
    private const string Size = "1280x720";

    public string Name => "window";

    public string Summary => "drawn figures from the real window (Xvfb when there is no display): start-up, level switch, frame";

    public int Run(string[] args)
    {
        string? desktop = DesktopBuild();
        if (desktop == null)
        {
            Console.Error.WriteLine("bench window: the desktop is not built; run `dotnet build -c Release` first");
            return 1;
        }
        bool virtualScreen = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (virtualScreen && !OnPath("xvfb-run"))
        {
            Console.Error.WriteLine("bench window: no display and no xvfb-run to make one");
            return 1;
        }
        var (levelArgs, what) = BusiestLevel();
        Console.WriteLine($"bench window: {(virtualScreen ? "Xvfb (software GL)" : "the display")}, {Size}; busiest level: {what}");

        var startups = new List<double>();
        for (int i = 0; i < StartupRuns; i++)
        {
            string? output = Ricochet(desktop, virtualScreen, ["--bench", "startup", "--scene", "MainMenu"]);
            if (output == null) return 1;
            if (i == 0) Console.Write(Indent(output));
            if (StartupLine().Match(output) is { Success: true } m) startups.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        if (startups.Count > 0)
        {
            startups.Sort();
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  start-up to the first drawn main-menu frame over {0} runs: median {1:0} ms, best {2:0} ms, worst {3:0} ms",
                startups.Count, startups[startups.Count / 2], startups[0], startups[^1]));
        }
        foreach (var bench in new[] { "switch", "frame" })
        {
            string? output = Ricochet(desktop, virtualScreen, ["--bench", bench, .. levelArgs]);
            if (output == null) return 1;
            Console.Write(Indent(output));
        }
        return 0;
    }

    /// <summary>The level file with the most objects among the game's levels and the fixture levels, as flags for the window.</summary>
    private static (string[] Args, string What) BusiestLevel()
    {
        string data = Path.Combine(AppContext.BaseDirectory, "Data");
        string? best = null;
        int most = -1;
        foreach (var folder in new[] { "Maps", "Fixtures" })
        {
            var dir = Path.Combine(data, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.GetFiles(dir, "*.json"))
            {
                int count = TemplateEntry().Matches(File.ReadAllText(file)).Count;
                if (count > most) (best, most) = (file, count);
            }
        }
        if (best == null) return (["--level", "1"], "level 1");
        string name = Path.GetFileNameWithoutExtension(best);
        bool isMap = Path.GetFileName(Path.GetDirectoryName(best)) == "Maps" && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out _);
        return isMap
            ? (["--level", name], $"level {name}, {most} objects")
            : (["--map", best, "--level", "1"], $"{name} (fixture), {most} objects");
    }

    private static string? Ricochet(string desktop, bool virtualScreen, string[] benchArgs)
    {
        var start = new ProcessStartInfo(virtualScreen ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (virtualScreen)
        {
            foreach (var a in new[] { "-a", "-s", $"-screen 0 {Size}x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(desktop);
        foreach (var a in benchArgs) start.ArgumentList.Add(a);
        foreach (var a in new[] { "--size", Size, "--mute", "--windowed" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0) return output;
        Console.Error.WriteLine($"bench window: ricochet {string.Join(' ', benchArgs)} failed ({process.ExitCode}): {error.Result.Trim()}");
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

    private static string Indent(string text) => string.Concat(text.Split('\n').Where(l => l.Length > 0).Select(l => "  " + l + "\n"));

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    private static partial Regex StartupLine();

    [GeneratedRegex("\"template\"")]
    private static partial Regex TemplateEntry();
}
