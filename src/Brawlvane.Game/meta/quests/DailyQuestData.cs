namespace Brawlvane.Meta;

/// <summary>The device's progress in the daily quests, saved at every change.</summary>
public sealed class DailyQuestData
{
    private static readonly RunLocal<DailyQuestData> current = new();

    // TODO: the reset every 22 hours, drawing and swapping quests, and the statistics that hold texts.
    public List<QuestStatus> statusList = [];

    /// <summary>The indexes of today's viral, monetization and retention quest.</summary>
    public List<int> todaysQuests = [];

    /// <summary>The quest of the first slot has been swapped in this period; likewise the next two.</summary>
    public bool changed0;
    public bool changed1;
    public bool changed2;

    /// <summary>The server's time at the latest login, in local time.</summary>
    public DateTime thisLoadTime;

    // TODO: run the daily reset check when the time is set.
    /// <summary>Set from the server's time at each login.</summary>
    public DateTime ThisLoadTime { get => thisLoadTime; set => thisLoadTime = value; }

    public DateTime lastResetTime;
    public List<DailyStatField> statisticList = [];

    /// <summary>The record of this run, loaded on first use.</summary>
    public static DailyQuestData Instance
    {
        get
        {
            if (current.Value is null)
                (current.Value = new()).Load();
            return current.Value;
        }
    }

    private static string FilePath => App.DataFolder + "/DailyQuests/dailyQuestData.json";

    /// <summary>Adds to a counter. Nothing counts before the first-visit guide is over.</summary>
    public void AddStatistic(DailyStatName stat, int value)
    {
        if (PlayerGlobalSettings.Instance.customMenu < PlayerGlobalSettings.GuideOver)
            return;

        // TODO: refuse a statistic that DailyQuestList lists as holding texts.
        foreach (var field in statisticList.Where(field => field.statName == stat))
            field.intValue += value;
        SaveToDefaultPath();
    }

    /// <summary>Adds a text to a statistic's set of distinct texts. Nothing counts before the first-visit guide is over.</summary>
    public void AddStatistic(DailyStatName stat, string value)
    {
        if (PlayerGlobalSettings.Instance.customMenu < PlayerGlobalSettings.GuideOver)
            return;

        // TODO: refuse a statistic that DailyQuestList lists as holding numbers.
        foreach (var field in statisticList.Where(field => field.statName == stat && !field.listValue.Contains(value)))
            field.listValue.Add(value);
        SaveToDefaultPath();
    }

    /// <summary>Reads the file, if there is one, and adds the statistics that it lacks.</summary>
    public void Load()
    {
        if (PlainRecord.Load(this, FilePath) == LoadResult.Loaded)
            GameDebug.Log("Daily Quest data loaded", true);

        foreach (var stat in Enum.GetValues<DailyStatName>())
        {
            if (!statisticList.Exists(field => field.statName == stat))
                statisticList.Add(new DailyStatField { statName = stat });
        }
        SaveToDefaultPath();
    }

    public void SaveToDefaultPath() => PlainRecord.Save(this, FilePath, RecordJson.Bare);
}
