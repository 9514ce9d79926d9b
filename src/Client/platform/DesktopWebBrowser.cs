/*
 * Passes an http or https address to an external opener program; any other scheme throws to the
 * caller, while an opener that cannot be started only leaves a warning in the log.
 */
using System.ComponentModel;
using System.Diagnostics;
using Backgammon.Engine;

namespace Backgammon.Client.Platform;

/// <summary>Hands web addresses to the desktop's opener, as one argument and never through a shell.</summary>
public sealed class DesktopWebBrowser : IWebBrowser
{
    private readonly string _opener;

    public DesktopWebBrowser(string opener = "xdg-open") => _opener = opener;

    public void Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp)
            throw new ArgumentException($"Only web pages are opened, not '{address.Scheme}' addresses.", nameof(address));
        var start = new ProcessStartInfo(_opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            // Disposing releases only this handle; the opener keeps running, and its exit code is
            // not looked at.
            using var process = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            Log.Warning($"No web browser could be started ({_opener}): {e.Message}");
        }
    }
}
