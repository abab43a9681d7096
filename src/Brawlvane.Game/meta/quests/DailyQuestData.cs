namespace Brawlvane.Meta;

/// <summary>
/// The device's progress in the daily quests, saved at every change. A period of 22 hours starts at the first login,
/// by the backend's clock, that comes that long after the last one began; it clears the statistics and draws one
/// quest of each kind.
/// </summary>
public sealed class DailyQuestData
{
    /// <summary>The length of a period, and the reminder's wait for the next one.</summary>
    public static readonly TimeSpan Period = TimeSpan.FromHours(22);

    private static readonly RunLocal<DailyQuestData> current = new();

    /// <summary>One claim state for each quest of the catalogue.</summary>
    public List<QuestStatus> statusList = [];

    /// <summary>The indexes of today's viral, monetization and retention quest.</summary>
    public List<int> todaysQuests = [];

    /// <summary>The quest of the first slot has been swapped in this period; likewise the next two.</summary>
    public bool changed0;
    public bool changed1;
    public bool changed2;

    /// <summary>The server's time at the latest login, in local time.</summary>
    public DateTime thisLoadTime;

    /// <summary>The login time at which the current period began; the minimum date before the first.</summary>
    public DateTime lastResetTime;

    public List<DailyStatField> statisticList = [];

    /// <summary>Set from the server's time at each login; starts a new period once one has run its length.</summary>
    public DateTime ThisLoadTime
    {
        get => thisLoadTime;
        set
        {
            thisLoadTime = value;
            if (thisLoadTime - lastResetTime >= Period)
                Reset();
        }
    }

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

    private static bool Counting => PlayerGlobalSettings.Instance.customMenu >= PlayerGlobalSettings.GuideOver;

    /// <summary>Adds to a counter. Nothing counts before the first-visit guide is over.</summary>
    public void AddStatistic(DailyStatName stat, int value) => ChangeCounter(stat, field => field.AddIntValue(value));

    /// <summary>Sets a counter, under the same rules as adding to it.</summary>
    public void SetStatistic(DailyStatName stat, int value) => ChangeCounter(stat, field => field.SetIntValue(value));

    /// <summary>Adds a text to a statistic's set of distinct texts. Nothing counts before the first-visit guide is over.</summary>
    public void AddStatistic(DailyStatName stat, string value)
    {
        if (!Counting)
            return;
        if (DailyQuestList.IsIntValue(stat))
        {
            Log.Error($"not string value: {stat}");
            return;
        }
        foreach (var field in statisticList.Where(field => field.statName == stat))
            field.AddListValue(value);
        SaveToDefaultPath();
    }

    public void ClearListStatistic(DailyStatName stat)
    {
        foreach (var field in statisticList.Where(field => field.statName == stat))
            field.ClearList();
        SaveToDefaultPath();
    }

    private void ChangeCounter(DailyStatName stat, Action<DailyStatField> change)
    {
        if (!Counting)
            return;
        if (!DailyQuestList.IsIntValue(stat))
        {
            Log.Error($"not int value: {stat}");
            return;
        }
        foreach (var field in statisticList.Where(field => field.statName == stat))
            change(field);
        SaveToDefaultPath();
    }

    private void Reset()
    {
        lastResetTime = thisLoadTime;
        foreach (var field in statisticList)
        {
            field.SetIntValue(0);
            field.ClearList();
        }
        statusList.Clear();
        statusList.AddRange(DailyQuestList.Quests.Select(quest => new QuestStatus { questIndex = quest.index }));
        todaysQuests.Clear();
        changed0 = changed1 = changed2 = false;
        SetTodayQuests();
        LevelSettings.Current.notifications.QuestNotification((int)Period.TotalMinutes);
        SaveToDefaultPath();
    }

    /// <summary>The kind of each slot of today's list.</summary>
    private static readonly DailyQuestType[] SlotTypes = [DailyQuestType.viral, DailyQuestType.monetization, DailyQuestType.retention];

    /// <summary>
    /// Draws one quest of each kind, viral first, when none are set and the catalogue has come. A quest of today's that
    /// a newer catalogue no longer has gives way to another of its slot's kind, so that the slot keeps a card.
    /// </summary>
    public void SetTodayQuests()
    {
        var catalogue = DailyQuestList.Quests;
        if (todaysQuests.Count == 0 && catalogue.Count > 0)
        {
            foreach (var type in SlotTypes)
            {
                if (Draw(quest => quest.type == type) is { } drawn)
                    todaysQuests.Add(drawn.index);
            }
        }
        else if (todaysQuests.Count == SlotTypes.Length && catalogue.Count > 0)
        {
            for (var slot = 0; slot < SlotTypes.Length; slot++)
            {
                var type = SlotTypes[slot];
                if (!catalogue.Any(quest => quest.index == todaysQuests[slot])
                    && Draw(quest => quest.type == type && !todaysQuests.Contains(quest.index)) is { } drawn)
                    todaysQuests[slot] = drawn.index;
            }
        }
        SaveToDefaultPath();
    }

    /// <summary>
    /// Puts another quest of the same kind, not among today's, in the place of today's quest <paramref name="i"/>. With
    /// no such quest the slot keeps its quest.
    /// </summary>
    public void CycleQuest(int i)
    {
        var slot = todaysQuests.IndexOf(i);
        if (slot < 0 || DailyQuestList.Quests.FirstOrDefault(quest => quest.index == i) is not { } replaced)
            return;
        if (Draw(quest => quest.type == replaced.type && !todaysQuests.Contains(quest.index)) is { } drawn)
            todaysQuests[slot] = drawn.index;
        SaveToDefaultPath();
    }

    private static DailyQuestInfo? Draw(Func<DailyQuestInfo, bool> fits)
    {
        var candidates = DailyQuestList.Quests.Where(fits).ToList();
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    /// <summary>Whether the quest of this slot has been swapped in this period; false for a slot beyond the third.</summary>
    public bool IsChanged(int slot) => slot switch
    {
        0 => changed0,
        1 => changed1,
        2 => changed2,
        _ => false,
    };

    public void SetChanged(int slot)
    {
        switch (slot)
        {
            case 0: changed0 = true; break;
            case 1: changed1 = true; break;
            case 2: changed2 = true; break;
            default: return;
        }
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
