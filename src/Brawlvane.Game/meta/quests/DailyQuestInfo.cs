using Newtonsoft.Json;

namespace Brawlvane.Meta;

/// <summary>One quest of the catalogue: a daily statistic to bring to a target for a prize of coins and souls.</summary>
public sealed class DailyQuestInfo
{
    public string desc = "";

    /// <summary>The name of its picture, set from the catalogue's images; null when it has none.</summary>
    [JsonIgnore]
    public string? icon;

    public DailyQuestType type;

    /// <summary>Its identity in the claim states and in today's list; not its place in the catalogue.</summary>
    public int index;

    public DailyStatName statName;

    /// <summary>The target.</summary>
    public int points;

    /// <summary>Coins and souls paid at a claim; 0 pays none of that kind.</summary>
    public int cPrize;
    public int sPrize;

    private static DailyQuestData Data => DailyQuestData.Instance;

    private QuestStatus? Status => Data.statusList.Find(status => status.questIndex == index);

    /// <summary>The statistic's value; -1 when the record has no such statistic.</summary>
    public int GetCurrentPoints() => Data.statisticList.Find(field => field.statName == statName) is { } field ? field.Value : -1;

    public bool Achieved()
    {
        var current = GetCurrentPoints();
        return current != -1 && current >= points;
    }

    public bool IsClaimed() => Status is { claimed: true };

    public bool IsClaimedMore() => Status is { claimedMore: true };

    /// <summary>Already announced, or with nothing left to announce.</summary>
    public bool IsShown() => Status is not { } status || status.claimed || status.claimedMore || status.shown;

    /// <summary>One of today's quests.</summary>
    public bool isDaily() => Data.todaysQuests.Contains(index);

    public void SetClaimed() => Mark(status => status.claimed = true);

    public void SetClaimedMore() => Mark(status => status.claimedMore = true);

    public void SetShown() => Mark(status => status.shown = true);

    private void Mark(Action<QuestStatus> set)
    {
        if (Status is not { } status)
            return;
        set(status);
        Data.SaveToDefaultPath();
    }
}
