using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Brawlvane.Core;

/// <summary>The file work that all stores share: writes that survive a crash, reads that survive damage.</summary>
public static class RecordFile
{
    /// <summary>Replaces the file in one step, so that a crash leaves either the old content or the new.</summary>
    /// <param name="durable">
    /// Waits until the content is on the disk. Without it a killed game still leaves the old content or the new, and only
    /// a power cut may lose the last write: for records rewritten at every load, where a sync would slow the load.
    /// </param>
    public static void Write(string file, byte[] content, bool durable = true)
    {
        // Some callers save at every shot, and a flush to disk costs far more than this comparison.
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(content))
            return;

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        AtomicFile.Replace(file, content, durable);
    }

    /// <summary>Writes the file, or tells the log and the player that it could not be written.</summary>
    /// <param name="locate">Gives the path. It may make the folder, which can fail like the write.</param>
    public static bool WriteOrAlert(Func<string> locate, byte[] content)
    {
        try
        {
            Write(locate(), content);
            GlobalController.SaveWentThrough();
            return true;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            Log.Warning($"A record could not be saved: {failure.Message}");
            GlobalController.ShowSaveError();
            return false;
        }
    }

    /// <summary>
    /// A file that the disk refuses to read, such as one that another program holds for a moment, is read again this many
    /// times in all, <see cref="ReadPause"/> apart, before it counts as unreadable.
    /// </summary>
    private const int ReadTries = 5;

    private static readonly TimeSpan ReadPause = TimeSpan.FromSeconds(0.1);

    /// <summary>Hands the file to <paramref name="read"/> if it exists, and sets a copy aside if that fails.</summary>
    public static LoadResult Read(Func<string> locate, Action<string> read, Action<Exception>? onFailure = null)
    {
        string? file = null;
        for (var tries = 1; ; tries++)
        {
            try
            {
                file = locate();
                if (!File.Exists(file))
                    return LoadResult.Missing;
                read(file);
                return LoadResult.Loaded;
            }
            catch (Exception failure) when (IsDiskFailure(failure) && file is not null && tries < ReadTries)
            {
                Thread.Sleep(ReadPause);
            }
            catch (Exception failure) when (IsDiskFailure(failure) || IsDamage(failure))
            {
                return Unreadable(file, failure, onFailure);
            }
        }
    }

    private static LoadResult Unreadable(string? file, Exception failure, Action<Exception>? onFailure)
    {
        onFailure?.Invoke(failure);
        if (file is null)
        {
            Log.Warning($"A save folder could not be made: {failure.Message}");
            return LoadResult.Missing;
        }
        DamagedRecords.SetAside(file, failure);
        return LoadResult.Unreadable;
    }

    public static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private static bool IsDamage(Exception failure) => failure
        is FormatException or CryptographicException or JsonException or OverflowException
        or System.Text.DecoderFallbackException;
}
