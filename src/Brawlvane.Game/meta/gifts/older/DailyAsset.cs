namespace ZAVER.Daily;

/// <summary>
/// The record of the second gift panel: the next gift and the free spin's waits, with the times of the last of each in
/// ticks of the device's local time. Nothing records a claim or a spin in it, so it keeps the values it was made with.
/// </summary>
public sealed class DailyAsset
{
    public const string Name = "DailyAsset";

    public int dailyNextGiftIndex;
    public ulong dailyLastGiftTime;
    public int rouletteNextTimeIndex;
    public int rouletteCurrentTimeIndex;
    public ulong rouletteLastGiftTime;
}

/// <summary>Where the record lies: beside the free spin's own record, in a file without an extension.</summary>
public class DailyPath
{
    public string FileName() => DailyAsset.Name;

    public string Folder() => App.DataFolder + "/Save/RouletteTimeAsset/";

    public string Path() => Folder() + FileName();
}

/// <summary>Writes and reads the record, enciphered; a missing or unreadable file reads as zeros.</summary>
public sealed class DailySaveAndLoad : DailyPath
{
    /// <summary>Writes a fresh copy of the record and returns it.</summary>
    public DailyAsset Save(DailyAsset asset)
    {
        var copy = new DailyAsset
        {
            dailyNextGiftIndex = asset.dailyNextGiftIndex,
            dailyLastGiftTime = asset.dailyLastGiftTime,
            rouletteNextTimeIndex = asset.rouletteNextTimeIndex,
            rouletteCurrentTimeIndex = asset.rouletteCurrentTimeIndex,
            rouletteLastGiftTime = asset.rouletteLastGiftTime,
        };
        LoadManager.SaveBinary(copy, FileName(), Folder());
        return copy;
    }

    public DailyAsset Load() => LoadManager.LoadBinary(new DailyAsset(), FileName(), Folder());
}

/// <summary>Holds the panel's record.</summary>
public sealed class DailyAssetManager
{
    public DailyAsset asset = new();
    public readonly DailySaveAndLoad loader = new();

    /// <summary>A fresh record, written with zeros first when there is no file.</summary>
    public void CreateAsset()
    {
        asset = new DailyAsset();
        if (!File.Exists(loader.Path()))
            Save();
        Load();
    }

    public void Load() => asset = loader.Load();

    public void Save() => asset = loader.Save(asset);
}
