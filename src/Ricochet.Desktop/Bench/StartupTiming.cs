/*
 * Splits the start-up time at wall-clock marks. Construct it on entering Main, since that moment
 * is taken by a field initialiser, then call WindowOpened before Report, which takes the last mark
 * itself.
 */
using System.Diagnostics;
using System.Globalization;

namespace Ricochet.Desktop.Bench;

/// <summary>Milestones from the process start to the first frame on screen.</summary>
internal sealed class StartupTiming
{
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    private readonly DateTime mainEntered = DateTime.Now;
    private DateTime windowOpen;

    public void WindowOpened() => windowOpen = DateTime.Now;

    public string Report()
    {
        var now = DateTime.Now;
        double Ms(DateTime from, DateTime to) => (to - from).TotalMilliseconds;
        // The three parts add up to the total: marks at 0, 80, 200 and 250 ms print 250, then 80,
        // 120 and 50.
        return string.Format(CultureInfo.InvariantCulture,
            "bench startup: first frame drawn {0:0} ms after the process started\n  runtime to Main {1:0} ms, Main to window {2:0} ms, window to first frame {3:0} ms",
            Ms(processStart, now), Ms(processStart, mainEntered), Ms(mainEntered, windowOpen), Ms(windowOpen, now));
    }
}
