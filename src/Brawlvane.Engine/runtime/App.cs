namespace Brawlvane.Engine;

/// <summary>The running application: its folders, language and end.</summary>
public static class App
{
    public static string Home => Runtime.Current.Options.Home;
    /// <summary>The private folder of the saved records, inside <see cref="Home"/>.</summary>
    public static string DataFolder => Path.Combine(Home, "data");
    /// <summary>The player's language as a two-letter code.</summary>
    public static string Language => Runtime.Current.Options.Language;
    public static bool HasFocus => Runtime.Current.Input.HasFocus;

    /// <summary>
    /// Shows an absolute http or https address in the player's browser. Anything else is refused, since the system's
    /// opener would as readily run a program. Without a window nothing happens.
    /// </summary>
    public static void OpenAddress(string address)
    {
        if (WebAddress(address) is not { } web)
        {
            Log.Warning($"Not opening '{address}': it is no http or https address.");
            return;
        }
        Runtime.Current.Services.TryResolve<IBrowser>()?.Open(web.AbsoluteUri);
    }

    /// <summary>The text as an absolute http or https address; null when it is anything else.</summary>
    public static Uri? WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;
}
