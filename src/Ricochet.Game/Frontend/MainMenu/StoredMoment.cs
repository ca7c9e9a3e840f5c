using System.Globalization;

namespace Ricochet.Game.Frontend.MainMenu;

/// <summary>
/// Reads back the moments the main menu keeps as text (the last daily claim, the last gift claim). They are
/// written in the current culture's general form; a save made under another culture, or a damaged one, is
/// tried in the invariant form too. What neither form reads gives no moment, and the callers then treat the
/// reward as due: the next claim writes a good value again.
/// </summary>
internal static class StoredMoment
{
    public static bool TryParse(string? text, out DateTime moment)
    {
        moment = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);
    }

    /// <summary>Time from <paramref name="then"/> to <paramref name="now"/>; a moment in the future counts as no time at all.</summary>
    public static TimeSpan Elapsed(DateTime then, DateTime now) => now > then ? now - then : TimeSpan.Zero;

    /// <summary>Whole seconds of a span, truncated, kept within the int range.</summary>
    public static int WholeSeconds(TimeSpan span) => (int)Math.Clamp(Math.Truncate(span.TotalSeconds), 0d, int.MaxValue);

    public static string Now(DateTime now) => now.ToString("G", CultureInfo.CurrentCulture);
}
