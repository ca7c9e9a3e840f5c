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

    public string Name => "window";

    public string Summary => "drawn figures from the real window (Xvfb when there is no display): start-up, level switch, frame";

    public int Run(string[] args)
    {
        var runner = DesktopRunner.Find(Name);
        if (runner == null) return 1;
        var (levelArgs, what) = BusiestLevel();
        Console.WriteLine($"bench window: {runner.Screen}, {DesktopRunner.Size}; busiest level: {what}");

        var startups = new List<double>();
        for (int i = 0; i < StartupRuns; i++)
        {
            string? output = runner.Run(Name, ["--bench", "startup", "--scene", "MainMenu"]);
            if (output == null) return 1;
            if (i == 0) Console.Write(DesktopRunner.Indent(output));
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
            string? output = runner.Run(Name, ["--bench", bench, .. levelArgs]);
            if (output == null) return 1;
            Console.Write(DesktopRunner.Indent(output));
        }
        return 0;
    }

    /// <summary>The level file with the most objects among the game's levels and the fixture levels, as flags for the window.</summary>
    internal static (string[] Args, string What) BusiestLevel()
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

    [GeneratedRegex(@"first frame drawn (\d+) ms")]
    internal static partial Regex StartupLine();

    [GeneratedRegex("\"template\"")]
    private static partial Regex TemplateEntry();
}
