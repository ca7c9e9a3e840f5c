using Ricochet.Engine;

namespace Ricochet.Game.Level;

/// <summary>Opens the game's store page through the host's link opener, and nothing but a web address.</summary>
public static class StoreLink
{
    /// <summary>
    /// Hands an absolute http or https address to the link opener as one argument; anything else (a file, a
    /// command, a relative or malformed address) is refused and reported. Returns whether it was opened.
    /// </summary>
    public static bool Open(string? address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            LevelProblems.Log($"The store page address '{address}' is not an http or https address; it was not opened.");
            return false;
        }
        EngineContext.Current.Links.Open(uri.AbsoluteUri);
        return true;
    }

    public static bool IsWebAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }
}
