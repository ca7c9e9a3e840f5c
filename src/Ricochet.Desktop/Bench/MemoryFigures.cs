using System.Diagnostics;
using System.Globalization;

namespace Ricochet.Desktop.Bench;

/// <summary>The process's memory as the operating system sees it (resident set) and the managed heap inside it.</summary>
internal static class MemoryFigures
{
    public static string Report(string what, int frames)
    {
        using var self = Process.GetCurrentProcess();
        return string.Format(CultureInfo.InvariantCulture, "bench memory: {0} after {1} frames: resident {2:0.0} MB, managed heap {3:0.0} MB",
            what, frames, self.WorkingSet64 / 1048576.0, GC.GetTotalMemory(false) / 1048576.0);
    }
}
