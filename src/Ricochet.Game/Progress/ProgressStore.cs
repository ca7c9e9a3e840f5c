using System.Globalization;
using Ricochet.Engine;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Progress;

/// <summary>
/// Where progress is kept: the settings store of the engine running on the calling thread, so every host keeps
/// its own. Nothing is cached; every write is flushed before it returns.
/// </summary>
internal static class ProgressStore
{
    public static ISettingsStore Current => EngineContext.Current.Store;

    public static int ReadInt(string key, int defaultValue) => Current.GetInt(key, defaultValue);

    public static string ReadString(string key, string defaultValue) => Current.GetString(key, defaultValue);

    public static void WriteInt(string key, int value)
    {
        var store = Current;
        store.SetInt(key, value);
        store.Flush();
    }

    public static void WriteString(string key, string value)
    {
        var store = Current;
        store.SetString(key, value);
        store.Flush();
    }

    /// <summary>Adds without clamping at zero; only the ends of the int range hold, so a sum never wraps round.</summary>
    public static int Add(int current, int amount) => (int)Math.Clamp((long)current + amount, int.MinValue, int.MaxValue);

    /// <summary>
    /// Key of a per-level or per-stage value: the prefix and the number in plain decimal. Made once per key and
    /// kept, so reading and writing a level's values at its result makes no string.
    /// </summary>
    public static string NumberedKey(string prefix, int number) =>
        NumberedKeys.GetOrAdd((prefix, number), static k => k.Prefix + k.Number.ToString(CultureInfo.InvariantCulture));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Prefix, int Number), string> NumberedKeys = new();

    /// <summary>The local date and time as stored text: the current culture's general date with long time.</summary>
    public static string NowAsText()
    {
        var now = EngineContext.HasCurrent ? EngineContext.Current.Clock.Now : DateTime.Now;
        return now.ToString("G", CultureInfo.CurrentCulture);
    }
}
