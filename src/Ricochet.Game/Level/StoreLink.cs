using Ricochet.Engine;

namespace Ricochet.Game.Level;

/// <summary>Opens the game's store page through the host's link opener, and nothing but a web address.</summary>
public static class StoreLink
{
    /// <summary>What the player is told when the page could not be opened.</summary>
    public const string CannotOpen = "The store page could not be opened.";

    /// <summary>
    /// Hands an absolute http or https address to the link opener as one argument; anything else (a file, a
    /// command, a relative or malformed address) is refused and reported. Returns whether the opener took it.
    /// </summary>
    public static bool Open(string? address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            LevelProblems.Log($"The store page address '{address}' is not an http or https address; it was not opened.");
            return false;
        }
        return EngineContext.Current.Links.Open(uri.AbsoluteUri);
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
