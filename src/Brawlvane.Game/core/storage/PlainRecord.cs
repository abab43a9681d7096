using System.Text;

namespace Brawlvane.Core;

/// <summary>The readable form of an encrypted record, used when <see cref="LevelSettings.jsonSaves"/> is on.</summary>
public static class PlainRecord
{
    /// <summary>A failure shows the save-error panel and returns false.</summary>
    /// <param name="form">The form of the text; by default that of the encrypted record.</param>
    public static bool Save(object record, string path, RecordJson? form = null) =>
        RecordFile.WriteOrAlert(() => path, Encoding.UTF8.GetBytes((form ?? RecordJson.Full).Write(record)));

    /// <summary>An unreadable file is set aside and leaves the record as it was.</summary>
    public static LoadResult Load(object record, string path) =>
        RecordFile.Read(() => path, file => RecordJson.Full.Fill(record, File.ReadAllText(file)));

    /// <summary>
    /// Loads an encrypted record, taking over a plain file that an earlier build left at <paramref name="path"/>.
    /// The plain file is deleted only once its content is safe in the store.
    /// </summary>
    /// <param name="plainPart">The part of the record that the plain file holds, when that is not all of it.</param>
    public static LoadResult MigrateAndLoad(object record, string path, ISaveLoadDataHandler store, object? plainPart = null)
    {
        var plain = Load(plainPart ?? record, path);
        if (plain != LoadResult.Loaded)
        {
            var encrypted = store.Load(record);
            return encrypted == LoadResult.Missing ? plain : encrypted;
        }

        try
        {
            if (store.Save(record))
                File.Delete(path);
        }
        catch (Exception failure) when (RecordFile.IsDiskFailure(failure))
        {
            Log.Warning($"{path} could not be deleted: {failure.Message}");
        }
        return LoadResult.Loaded;
    }
}
