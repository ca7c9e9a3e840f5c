using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Ricochet.Tools.Levels;

/// <summary>
/// Runs work over levels in worker processes of this same tool, one per core: the game keeps its state in
/// statics, so levels are played side by side only in separate processes. Each worker gets a range of levels
/// (`VERB FROM TO ARGS...`) and writes one JSON line per level, handed to <c>onLine</c> as it arrives.
/// </summary>
public static class WorkerPool
{
    public static int DefaultWorkers => Environment.ProcessorCount;

    /// <summary>Runs the ranges, at most <paramref name="workers"/> at a time; returns false if a worker failed.</summary>
    public static bool Run(string verb, IReadOnlyList<(int From, int To)> ranges, IReadOnlyList<string> extra, int workers, Action<string> onLine)
    {
        var queue = new Queue<(int From, int To)>(ranges);
        var gate = new object();
        bool ok = true;
        var threads = Enumerable.Range(0, Math.Max(1, Math.Min(workers, ranges.Count))).Select(_ => new Thread(() =>
        {
            while (true)
            {
                (int From, int To) range;
                lock (gate)
                {
                    if (queue.Count == 0) return;
                    range = queue.Dequeue();
                }
                if (!RunOne(verb, range, extra, line => { lock (gate) onLine(line); }))
                    lock (gate) ok = false;
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        return ok;
    }

    /// <summary>Ranges of at most <paramref name="size"/> levels covering from..to.</summary>
    public static List<(int From, int To)> Chunks(int from, int to, int size)
    {
        var list = new List<(int, int)>();
        for (int a = from; a <= to; a += size) list.Add((a, Math.Min(to, a + size - 1)));
        return list;
    }

    private static bool RunOne(string verb, (int From, int To) range, IReadOnlyList<string> extra, Action<string> onLine)
    {
        var start = SelfStart();
        start.ArgumentList.Add(verb);
        start.ArgumentList.Add(range.From.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(range.To.ToString(CultureInfo.InvariantCulture));
        foreach (var a in extra) start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) Console.Error.WriteLine(e.Data); };
        process.BeginErrorReadLine();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) != null)
            if (line.StartsWith('{')) onLine(line);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>How to start this tool again: through the dotnet host when it was started that way.</summary>
    private static ProcessStartInfo SelfStart()
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host);
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        return start;
    }
}
