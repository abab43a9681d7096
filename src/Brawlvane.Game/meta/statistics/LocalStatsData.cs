/*
 * Counts events by LocalStat in one dictionary, on a record that Instance creates and loads on
 * first use. Adding or clearing changes the dictionary, then writes the record; reading a counter
 * writes nothing to disk. LevelSettings.Current.jsonSaves picks the route for loading and saving
 * alike: JSON at PlainPath, or the save handler.
 */
namespace Brawlvane.Meta;

/// <summary>Lifetime counters that never leave the device, saved at every count.</summary>
public sealed class LocalStatsData
{
    private static readonly RunLocal<LocalStatsData> current = new();

    /// <summary>Holds only the counters that were ever counted or read.</summary>
    public Dictionary<LocalStat, int> stats = [];

    private readonly ISaveLoadDataHandler saveLoadDataHandler = new SaveManager("LocalStatsData");

    /// <summary>The record of this run, loaded on first use.</summary>
    public static LocalStatsData Instance
    {
        get
        {
            // Stored before Load runs, so a call to Instance during loading gets this object
            // instead of starting another load.
            if (current.Value is null)
                (current.Value = new()).Load();
            return current.Value;
        }
    }

    private static string PlainPath => App.DataFolder + "/localstats.json";

    public void AddLocalStat(LocalStat stat)
    {
        stats[stat] = GetLocalStat(stat) + 1;
        SaveToDefaultPath();
    }

    public int GetLocalStat(LocalStat stat)
    {
        // A missing counter enters at 0, so the lookup cannot fail and a first AddLocalStat stores
        // 1.
        stats.TryAdd(stat, 0);
        return stats[stat];
    }

    public void Clear()
    {
        stats.Clear();
        SaveToDefaultPath();
    }

    public void SaveToDefaultPath()
    {
        if (LevelSettings.Current.jsonSaves)
        {
            SaveToJSON(PlainPath);
            return;
        }
        GameDebug.Log("Saving encrypted localstats", true);
        saveLoadDataHandler.Save(this);
    }

    public void SaveToJSON(string path)
    {
        GameDebug.Log("Saving json localstats to " + path, true);
        PlainRecord.Save(this, path, RecordJson.Bare);
    }

    public void Load()
    {
        if (!LevelSettings.Current.jsonSaves)
        {
            PlainRecord.MigrateAndLoad(this, PlainPath, saveLoadDataHandler);
            GameDebug.Log("localstats encrypted loaded", true);
        }
        else if (LoadFromJSON(PlainPath) == LoadResult.Missing)
        {
            // Only a missing file is written here; after any other result the file stays untouched
            // until the next save.
            SaveToJSON(PlainPath);
        }
    }

    public LoadResult LoadFromJSON(string path)
    {
        var result = PlainRecord.Load(this, path);
        GameDebug.Log("localstats from json loaded", result == LoadResult.Loaded);
        return result;
    }
}
