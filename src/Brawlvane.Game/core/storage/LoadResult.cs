namespace Brawlvane.Core;

/// <summary>What a store found when it looked for a record's file.</summary>
public enum LoadResult
{
    Missing,
    Loaded,

    /// <summary>The file is there but damaged; a copy is in <see cref="DamagedRecords.Folder"/>.</summary>
    Unreadable,
}
