using Ricochet.Engine;
using static SDL.SDL3;

namespace Ricochet.Desktop.Links;

/// <summary>
/// Opens a web address in the system browser through SDL, which hands it to the platform's opener as one
/// argument, never through a shell. Only http and https addresses are opened.
/// </summary>
internal sealed class BrowserLinkOpener : ILinkOpener
{
    public bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Console.Error.WriteLine($"ricochet: not opening '{address}': only http and https addresses are opened");
            return false;
        }
        if (SDL_OpenURL(uri.AbsoluteUri)) return true;
        Console.Error.WriteLine($"ricochet: could not open the browser for {uri.AbsoluteUri} ({SDL_GetError()})");
        return false;
    }
}
