using System.Text.Json;

namespace Ricochet.Engine.Storage;

/// <summary>
/// JSON may spell a lone surrogate (<c>"\ud800"</c>): valid JSON, but no text, so reading it as a string throws
/// and it could never be written back. Files the game reads are checked whole before any of their text is used.
/// </summary>
public static class JsonText
{
    /// <summary>False when a name or string anywhere in <paramref name="element"/> is not whole text.</summary>
    public static bool IsWhole(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return TryRead(element.GetString);
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (!IsWhole(item)) return false;
                return true;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    if (!TryRead(() => property.Name) || !IsWhole(property.Value)) return false;
                return true;
            default:
                return true;
        }
    }

    /// <summary>False when <paramref name="text"/> holds a lone surrogate, which no UTF-8 file can store.</summary>
    public static bool IsWhole(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return false;
        }
        return true;
    }

    private static bool TryRead(Func<string?> read)
    {
        try
        {
            read();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
