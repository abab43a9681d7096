using Brawlvane.Services.Backend;

namespace Brawlvane.Core;

/// <summary>
/// The backend that runs inside the game when no server is named. Its database lies in the home folder beside
/// <c>data/</c>, so the accounts outlive the first-start wipe.
/// </summary>
public static class BuiltInBackend
{
    public static string Folder => Path.Combine(App.Home, "backend");

    /// <summary>The title data that every account reads, one file a key.</summary>
    public static string TitleFolder => Content.Path("backend/title");

    /// <summary>A link to the built-in backend. It keeps the run's clock, so a test that moves the clock moves the server's time.</summary>
    public static LocalBackendLink Open()
    {
        IReadOnlyDictionary<string, string> title;
        try
        {
            title = TitleData.Load(TitleFolder);
        }
        catch (InvalidDataException failure)
        {
            throw new ContentException(TitleFolder, failure.Message, failure);
        }
        return LocalBackendLink.InFolder(Folder, title, Runtime.Current.Options.Clock);
    }
}
