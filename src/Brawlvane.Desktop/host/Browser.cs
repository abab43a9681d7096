using System.ComponentModel;
using System.Diagnostics;

namespace Brawlvane.Desktop;

/// <summary>Shows web pages in the player's browser.</summary>
internal sealed class Browser : IBrowser
{
    /// <summary>The text as an http or https address; null when it is anything else.</summary>
    public static Uri? WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>Opens a web address. Anything else is refused, since the desktop would as readily run a program.</summary>
    public void Open(string text)
    {
        if (WebAddress(text) is not { } address)
        {
            Log.Warning($"Not opening '{text}': it is no http or https address.");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could open {address}: {error.Message}");
        }
    }
}
