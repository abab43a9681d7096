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

    /// <summary>Shows an http or https address in the player's browser. Without a window nothing happens.</summary>
    public static void OpenAddress(string address) => Runtime.Current.Services.TryResolve<IBrowser>()?.Open(address);

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;
}
