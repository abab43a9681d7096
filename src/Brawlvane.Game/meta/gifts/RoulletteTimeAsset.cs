namespace GiftsTransitions;

/// <summary>The free spin's saved record: the waits used and the time of the last spin, in ticks; 0 means ready.</summary>
public sealed class RoulletteTimeAsset
{
    public const string Name = "LastRoulleteGiftAsset";

    /// <summary>The wait after the next spin, as an index into the waits.</summary>
    public int nextID;

    /// <summary>The wait now running.</summary>
    public int currentUsedTimeID;

    public ulong lastGiftTime;

    /// <summary>The record's folder under the data folder.</summary>
    public static string Folder => App.DataFolder + "/Save/RouletteTimeAsset/";

    /// <summary>The record on disk, written with zeros first when there is none.</summary>
    public static RoulletteTimeAsset Open()
    {
        if (!File.Exists(Folder + Name + ".json"))
            LoadManager.Save(new RoulletteTimeAsset(), Name, Folder);
        return LoadManager.Load(new RoulletteTimeAsset(), Name, Folder);
    }

    /// <summary>Writes a fresh copy, which the caller keeps.</summary>
    public RoulletteTimeAsset Save() =>
        LoadManager.Save(new RoulletteTimeAsset { nextID = nextID, currentUsedTimeID = currentUsedTimeID, lastGiftTime = lastGiftTime }, Name, Folder);
}
