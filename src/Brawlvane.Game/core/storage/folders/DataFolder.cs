namespace Brawlvane.Core;

/// <summary>Deletes the app's private data. Links are removed, never followed, so nothing outside is touched.</summary>
public static class DataFolder
{
    /// <summary>
    /// Replaces a data folder that is a link with an empty folder of its own, as <see cref="Empty"/> would, so that no
    /// record is written through it. Runs before any record is read or written.
    /// </summary>
    public static void RefuseLink()
    {
        if (new DirectoryInfo(Path.TrimEndingDirectorySeparator(App.DataFolder)).LinkTarget is not null)
            Empty();
    }

    /// <summary>Deletes everything in the folder and leaves it in place, empty. What cannot be deleted is logged.</summary>
    public static void Empty()
    {
        try
        {
            var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(App.DataFolder));
            if (folder.Exists)
                folder.Delete(recursive: folder.LinkTarget is null);
            folder.Create();
        }
        catch (Exception failure) when (RecordFile.IsDiskFailure(failure))
        {
            Log.Warning($"The data folder could not be emptied: {failure.Message}");
        }
    }
}
