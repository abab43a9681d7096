namespace Brawlvane.Desktop;

/// <summary>Writes the engine log to logs/game.log in the home folder, and its warnings and errors to standard error.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>In bytes. A fault that repeats every frame must not fill the disk.</summary>
    private const long LargestSize = 4_000_000;

    private readonly StreamWriter file;

    /// <summary>Starts a new log; the last run's becomes previous.log.</summary>
    /// <exception cref="StartException">The log cannot be written.</exception>
    public LogFile(string home)
    {
        var folder = Path.Combine(home, "logs");
        var path = Path.Combine(folder, "game.log");
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, "previous.log"), overwrite: true);
            }

            file = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw HomeLock.Unwritable(home, error);
        }
    }

    public void Write(LogEntry entry)
    {
        var line = $"{DateTime.UtcNow:O} {entry.Level}: {entry.Message}";
        if (entry.Level != LogLevel.Info)
        {
            Console.Error.WriteLine(line);
        }

        if (file.BaseStream.Position < LargestSize)
        {
            file.WriteLine(line);
        }
    }

    public void Dispose() => file.Dispose();
}
