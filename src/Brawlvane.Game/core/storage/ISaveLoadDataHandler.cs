namespace Brawlvane.Core;

/// <summary>The store of one record. Neither operation throws over a bad file or a bad disk.</summary>
public interface ISaveLoadDataHandler
{
    /// <summary>Writes the record. A failure shows the save-error panel and returns false.</summary>
    bool Save(object json);

    /// <summary>Fills the record from its file. An unreadable file is set aside and leaves the record as it was.</summary>
    LoadResult Load(object objectToPopulate);
}
