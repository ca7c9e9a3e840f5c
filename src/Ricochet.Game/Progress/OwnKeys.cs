using System.Globalization;
using System.Reflection;
using Ricochet.Game.Frontend.MainMenu;

namespace Ricochet.Game.Progress;

/// <summary>The keys this game keeps in the settings store; any other key in a save is a stray.</summary>
public static class OwnKeys
{
    private static readonly HashSet<string> Fixed = typeof(GameConstant).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Concat(typeof(PlayerSettings).GetFields(BindingFlags.Public | BindingFlags.Static))
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .Append(MainMenuController.LAST_TIME)
        .ToHashSet(StringComparer.Ordinal);

    public static bool Contains(string key) =>
        Fixed.Contains(key)
        || Numbered(key, GameConstant.LEVEL_STATUS, LevelNumbers.LEVEL_COUNT)
        || Numbered(key, GameConstant.LEVEL_HIGHSCORE, LevelNumbers.LEVEL_COUNT)
        || Numbered(key, GameConstant.STAGE_STATUS, LevelNumbers.STAGE_COUNT);

    /// <summary>Prefix then a number from 1 to <paramref name="last"/> in plain decimal, as the game writes it.</summary>
    private static bool Numbered(string key, string prefix, int last) =>
        key.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
        && n >= 1 && n <= last
        && key.Length == prefix.Length + n.ToString(CultureInfo.InvariantCulture).Length;
}
