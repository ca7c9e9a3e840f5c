/*
 * Turns the argument list into one LaunchOptions, or into a single reason for refusing it. Parse
 * walks the arguments from left to right, looks each name up in the Flags table, settles the
 * flag's value and passes it to the table's Apply function. Apply either replaces the options with
 * a changed copy and returns null, or returns an error text that ends the parse at once. Value
 * rules that belong to one flag live in its table entry or in ParseSize; the rules about missing
 * and unwanted values live in Parse.
 */
using System.Globalization;

namespace Ricochet.Game.Startup;

/// <summary>
/// Parses the flags of the `ricochet` command. Both "--flag value" and "--flag=value" work; a later repeat of
/// a flag replaces the earlier one. Anything unknown or malformed is refused with a one-line reason.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// The smallest window: its 16:9 box scales the interface to 0.41 or more, which keeps the smallest text
    /// (30 virtual pixels, shrunk a little where a line is long) at 12 pixels. Any window at least this wide and
    /// high has a box at least this large.
    /// </summary>
    public const int MinWidth = 800;
    /// <summary>
    /// Pairs with MinWidth as an exact 16:9 box: 450 * 16 / 9 = 800. ParseSize checks each side on
    /// its own, so 800x450 passes and 1000x449 does not.
    /// </summary>
    public const int MinHeight = 450;
    /// <summary>
    /// Upper limit for width and height alike, itself allowed.
    /// </summary>
    public const int MaxSide = 16384;

    /// <summary>
    /// Written by hand rather than built from Flags, so a flag added to the table needs its own
    /// line here too.
    /// </summary>
    public const string Usage = """
        usage: ricochet [options]
          --data-dir DIR        where saves and screenshots live
          --windowed            start in a window
          --fullscreen          start in borderless fullscreen (F11 or Alt+Enter toggles)
          --size WxH            window size in pixels, e.g. 1280x720
          --scene NAME          open this scene first
          --level N             open level N
          --map FILE            play a level file
          --frames N            quit after N frames
          --screenshot FILE     save the window to FILE (PNG) just before quitting
          --seed S              seed the game's random numbers (repeatable runs)
          --mute                no sound
          --remote-config FILE  remote settings to use when the data folder has none
          --bench frame|startup|switch|memory|bare
                                print frame, start-up, level-switch or memory figures and quit
                                (frame draws --scene NAME, or --level N after one throw;
                                memory runs --frames N at 60 fps; bare is the window alone)
          --help                show this text
        """;

    /// <summary>
    /// Returns null when the value was taken, otherwise the text shown to the user. The options go
    /// in by reference because the record is never changed in place: an entry assigns a new copy to
    /// the caller's variable.
    /// </summary>
    private delegate string? Apply(string? value, ref LaunchOptions options);

    /// <summary>
    /// A null ValueName marks a flag that takes no value; any other text is the placeholder shown
    /// when the value is missing.
    /// </summary>
    private sealed record Flag(string? ValueName, Apply Apply);

    /// <summary>
    /// Names match by exact case, so "--Mute" is an unknown option.
    /// </summary>
    private static readonly Dictionary<string, Flag> Flags = new(StringComparer.Ordinal)
    {
        ["--data-dir"] = new("DIR", (string? v, ref LaunchOptions o) => { o = o with { Start = o.Start with { DataDir = v } }; return null; }),
        ["--windowed"] = new(null, (string? _, ref LaunchOptions o) => { o = o with { Mode = WindowMode.Windowed }; return null; }),
        ["--fullscreen"] = new(null, (string? _, ref LaunchOptions o) => { o = o with { Mode = WindowMode.Fullscreen }; return null; }),
        ["--size"] = new("WxH", ParseSize),
        ["--scene"] = new("NAME", (string? v, ref LaunchOptions o) => { o = o with { Start = o.Start with { Scene = v } }; return null; }),
        ["--level"] = new("N", (string? v, ref LaunchOptions o) =>
        {
            // Refuses 0, signs and text alike; the upper end is bounded only by int here, not by
            // the number of levels.
            if (!TryInt(v, 1, out int n)) return $"--level needs a level number of 1 or more, not '{v}'";
            o = o with { Start = o.Start with { Level = n } };
            return null;
        }),
        ["--map"] = new("FILE", (string? v, ref LaunchOptions o) => { o = o with { Start = o.Start with { MapFile = v } }; return null; }),
        ["--frames"] = new("N", (string? v, ref LaunchOptions o) =>
        {
            if (!TryInt(v, 1, out int n)) return $"--frames needs a whole number of 1 or more, not '{v}'";
            o = o with { Frames = n };
            return null;
        }),
        ["--screenshot"] = new("FILE", (string? v, ref LaunchOptions o) =>
        {
            // The value cannot be null here, since Parse refuses a missing or blank one before it
            // calls Apply.
            if (!v!.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot saves a PNG; give a file ending in .png, not '{v}'";
            o = o with { Screenshot = v };
            return null;
        }),
        ["--seed"] = new("S", (string? v, ref LaunchOptions o) =>
        {
            // Unlike the other numbers a seed may be negative, so this skips TryInt, which accepts
            // digits only. "--seed -5" works because Parse takes a following argument as a value
            // unless it starts with two dashes.
            if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s)) return $"--seed needs a whole number, not '{v}'";
            o = o with { Start = o.Start with { Seed = s } };
            return null;
        }),
        ["--remote-config"] = new("FILE", (string? v, ref LaunchOptions o) => { o = o with { Start = o.Start with { RemoteConfig = v } }; return null; }),
        ["--mute"] = new(null, (string? _, ref LaunchOptions o) => { o = o with { Start = o.Start with { Mute = true } }; return null; }),
        ["--bench"] = new("frame|startup|switch|memory|bare", (string? v, ref LaunchOptions o) =>
        {
            // An unknown word becomes None, which serves as the mark for refusal below, so None
            // cannot be asked for by name.
            var kind = v switch
            {
                "frame" => BenchKind.Frame, "startup" => BenchKind.Startup, "switch" => BenchKind.Switch,
                "memory" => BenchKind.Memory, "bare" => BenchKind.Bare, _ => BenchKind.None,
            };
            if (kind == BenchKind.None) return $"--bench takes 'frame', 'startup', 'switch', 'memory' or 'bare', not '{v}'";
            o = o with { Bench = kind };
            return null;
        }),
        ["--help"] = new(null, (string? _, ref LaunchOptions o) => { o = o with { Help = true }; return null; }),
        ["-h"] = new(null, (string? _, ref LaunchOptions o) => { o = o with { Help = true }; return null; }),
    };

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Remembered apart from the options because Mode keeps only the later of the two flags,
        // which would hide the clash.
        bool windowed = false, fullscreen = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? value = null;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits, so "--map=a=b" gives the value "a=b". At least one
            // character must stand between the dashes and the '='; "--=x" stays whole and is
            // reported as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }
            if (!Flags.TryGetValue(name, out var flag))
                return Fail(arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}'");
            if (flag.ValueName == null)
            {
                // An empty value counts as given: "--mute=" has the value "", not null, and is
                // refused.
                if (value != null) return Fail($"{name} takes no value");
            }
            else if (value == null)
            {
                // A following argument that starts with "--" is read as the next flag, so "--map
                // --mute" reports a missing value. A value that does begin that way can be given
                // as "--map=--name".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return Fail($"{name} needs a value ({flag.ValueName})");
                // Steps past the value too, or the loop would read it again as an argument of its
                // own.
                value = args[++i];
            }
            // Catches what the branch above lets through: "--map=" and values made of spaces.
            if (flag.ValueName != null && string.IsNullOrWhiteSpace(value)) return Fail($"{name} needs a value ({flag.ValueName})");
            var error = flag.Apply(value, ref options);
            if (error != null) return Fail(error);
            windowed |= name == "--windowed";
            fullscreen |= name == "--fullscreen";
        }
        // Checked after the loop so that the order of the two flags makes no difference.
        if (windowed && fullscreen) return Fail("--windowed and --fullscreen cannot both be given");
        return new CommandLineResult(options, null);
    }

    private static string? ParseSize(string? value, ref LaunchOptions options)
    {
        // "1280x720" gives two parts; "1280" gives one and "1x2x3" three, and both are refused
        // below.
        var parts = value!.Split('x', 'X');
        if (parts.Length != 2 || !TryInt(parts[0], 1, out int w) || !TryInt(parts[1], 1, out int h))
            return $"--size needs WIDTHxHEIGHT in pixels, e.g. 1280x720, not '{value}'";
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
            return $"--size must be between {MinWidth}x{MinHeight} and {MaxSide}x{MaxSide}, not '{value}'";
        options = options with { Size = (w, h) };
        return null;
    }

    /// <summary>
    /// Digits only: signs, spaces and separators fail, and so does a number too large for int. The
    /// out value means something only when the result is true.
    /// </summary>
    private static bool TryInt(string? text, int min, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min;

    private static CommandLineResult Fail(string error) => new(null, error);
}
