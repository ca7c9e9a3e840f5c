using System.Globalization;

namespace Ricochet.Tools.Bench;

/// <summary>Reads a benchmark's own whole-number flags.</summary>
internal static class BenchArgs
{
    /// <summary>The value after <paramref name="flag"/>, or the default when it is not given; false (said why) when it is bad.</summary>
    public static bool TryInt(string[] args, string flag, int fallback, out int value)
    {
        value = fallback;
        int at = Array.IndexOf(args, flag);
        if (at < 0) return true;
        if (at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0) return true;
        Console.Error.WriteLine($"bench: {flag} needs a whole number of 1 or more");
        return false;
    }
}
