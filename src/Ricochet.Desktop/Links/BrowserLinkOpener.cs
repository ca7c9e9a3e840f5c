using System.Diagnostics;
using Ricochet.Engine;

namespace Ricochet.Desktop.Links;

/// <summary>
/// Opens a web address in the system browser. The address goes to the platform's opener as one argument of a
/// direct process start, never through a shell, so nothing in it can be read as a command.
/// </summary>
internal sealed class BrowserLinkOpener : ILinkOpener
{
    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Console.Error.WriteLine($"ricochet: not opening '{address}': only http and https addresses are opened");
            return;
        }
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"ricochet: could not open the browser for {uri.AbsoluteUri} ({e.Message})");
        }
    }

    private static string Opener()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
