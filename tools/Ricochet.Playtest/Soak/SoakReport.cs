/*
 * Gathers what a soak run reports and writes the closing summary. Errors reach the console as they
 * are added, up to a cap, while notes, counts and memory figures wait for Print. Print changes
 * nothing, so it shows only what was recorded before it was called.
 */
using System.Globalization;

namespace Ricochet.Playtest.Soak;

/// <summary>What a soak run found: errors with the step they happened at, counts of what it did, memory.</summary>
internal sealed class SoakReport
{
    /// <summary>
    /// Caps the echo to the console alone: the 41st error is still stored and counted in the final
    /// total.
    /// </summary>
    private const int MaxPrinted = 40;

    public List<string> Errors { get; } = new();
    public List<string> Notes { get; } = new();
    public Dictionary<string, int> Counts { get; } = new();
    public int LevelsWon { get; set; }
    public long PeakManagedBytes { get; private set; }

    /// <summary>Managed memory right after a full collection at each level select, in order.</summary>
    public List<long> SettledBytes { get; } = new();

    public void Error(string where, string what)
    {
        Errors.Add($"{where}: {what}");
        if (Errors.Count <= MaxPrinted) Console.WriteLine($"soak: error at {where}: {what}");
    }

    public void Count(string what) => Counts[what] = Counts.GetValueOrDefault(what) + 1;

    /// <summary>
    /// Passing false reads the heap without forcing a collection, so the peak can include garbage.
    /// </summary>
    public void SampleMemory() => PeakManagedBytes = Math.Max(PeakManagedBytes, GC.GetTotalMemory(false));

    public void Print()
    {
        var inv = CultureInfo.InvariantCulture;
        foreach (var note in Notes) Console.WriteLine($"soak: note: {note}");
        Console.WriteLine("soak: did " + string.Join(", ", Counts.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => $"{c.Key} {c.Value}")));
        if (SettledBytes.Count > 0)
        {
            // At least one sample: 25 samples give tenths of 2, while 7 give 1.
            int tenth = Math.Max(1, SettledBytes.Count / 10);
            double early = SettledBytes.Take(tenth).Average() / Mb, late = SettledBytes.TakeLast(tenth).Average() / Mb;
            Console.WriteLine(string.Format(inv, "soak: managed MB after collection at level select: min {0:0.0}, max {1:0.0}; first tenth {2:0.0}, last tenth {3:0.0}",
                SettledBytes.Min() / Mb, SettledBytes.Max() / Mb, early, late));
        }
        Console.WriteLine(string.Format(inv, "soak: {0} levels, {1} errors, peak managed MB {2:0.0}", LevelsWon, Errors.Count, PeakManagedBytes / Mb));
    }

    private const double Mb = 1024.0 * 1024.0;
}
