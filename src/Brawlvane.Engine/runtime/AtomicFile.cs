namespace Brawlvane.Engine;

/// <summary>Replaces files in one step, through a draft beside them that follows no link.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes the content to <c>FILE.tmp</c> and moves it over the file, so that a crash leaves the old content or the
    /// new. Whatever stands at the draft's name, a draft left by a crash or a link put there, is removed, not followed,
    /// and the draft is made new; a draft whose write fails is removed.
    /// </summary>
    /// <param name="durable">Waits until the content is on the disk before the move.</param>
    public static void Replace(string file, ReadOnlySpan<byte> content, bool durable)
    {
        var draft = file + ".tmp";
        File.Delete(draft);
        try
        {
            // Made new and exclusive: should a link appear at the name after all, this fails rather than follow it.
            using (var stream = new FileStream(draft, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                Share = FileShare.None,
            }))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: durable);
            }
            File.Move(draft, file, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // The failure that brought us here is the one to report.
            }
            throw;
        }
    }
}
