namespace Brawlvane.Desktop;

/// <summary>Keeps a second game away from a home folder. The system lets go of the lock however this one ends.</summary>
internal static class HomeLock
{
    /// <summary>Makes the folder if need be, and holds it until the result is disposed.</summary>
    /// <exception cref="StartException">The folder cannot be written, or another game holds it.</exception>
    public static IDisposable Take(string home)
    {
        var path = Path.Combine(home, "game.lock");
        try
        {
            Directory.CreateDirectory(home);

            // A lock file left by an earlier run says nothing about whether new files can be made.
            File.Create(Path.Combine(home, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(home, error);
        }

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unwritable(home, error);
        }
        catch (IOException error)
        {
            throw new StartException($"the game is already running on {home}; close it, or name another --home", error);
        }
    }

    public static StartException Unwritable(string home, Exception cause) =>
        new($"cannot write to the home folder {home}; name another with --home ({cause.Message})", cause);
}
