using Brawlvane.Services.Backend;
using Microsoft.Data.Sqlite;

namespace Brawlvane.Core;

/// <summary>
/// The backend that runs inside the game when no server is named. Its database lies in the home folder beside
/// <c>data/</c>, so the accounts outlive the first-start wipe.
/// </summary>
public static class BuiltInBackend
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    public static string Folder => Path.Combine(App.Home, "backend");

    /// <summary>The title data that every account reads, one file a key.</summary>
    public static string TitleFolder => Content.Path(TitleData.ContentFolder);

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
        // The service opens on the link's own thread, away from the run, so everything it needs is taken here.
        var folder = Folder;
        var damaged = DamagedRecords.Folder;
        var runtime = Runtime.Current;
        var clock = runtime.Options.Clock;
        return new LocalBackendLink(() => OpenOrStartAfresh(folder, damaged, title, clock, runtime));
    }

    /// <summary>
    /// Opens the service. A damaged database, or one whose key is lost, keeps every account out of reach for good,
    /// so it is set aside and a new one started: the game stays online, and the old file is there to look into.
    /// </summary>
    private static BackendService OpenOrStartAfresh(
        string folder, string damaged, IReadOnlyDictionary<string, string> title, TimeProvider clock, Runtime runtime)
    {
        try
        {
            return new BackendService(folder, title, clock);
        }
        catch (Exception failure) when (failure is SqliteException { SqliteErrorCode: Corrupt or NotADatabase } or InvalidDataException)
        {
            var stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss");
            Directory.CreateDirectory(damaged);
            // The key goes along, since the old database's hashes are worth nothing without it.
            foreach (var file in Directory.GetFiles(folder, "backend.*"))
                File.Move(file, Path.Combine(damaged, $"{Path.GetFileName(file)}.{stamp}"), overwrite: true);
            runtime.Post(() => Log.Warning(
                $"The built-in backend's database was unusable ({failure.Message}). It is kept in {damaged}; a new one is started."));
            return new BackendService(folder, title, clock);
        }
    }
}
