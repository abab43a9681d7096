using System.ComponentModel;
using System.Diagnostics;

namespace Brawlvane.Desktop;

/// <summary>Shows web pages in the player's browser.</summary>
internal sealed class Browser : IBrowser
{
    /// <summary>Opens a web address. Anything else is refused, since the desktop would as readily run a program.</summary>
    public void Open(string text)
    {
        if (App.WebAddress(text) is not { } address)
        {
            Log.Warning($"Not opening '{text}': it is no http or https address.");
            return;
        }

        try
        {
            Process.Start(Opener(address.AbsoluteUri))?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could open {address}: {error.Message}");
        }
    }

    /// <summary>The desktop's opener with the address as its one argument, which no shell splits or reads.</summary>
    private static ProcessStartInfo Opener(string address)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var opener = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        opener.ArgumentList.Add(address);
        return opener;
    }
}
