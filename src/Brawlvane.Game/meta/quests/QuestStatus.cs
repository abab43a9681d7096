namespace Brawlvane.Meta;

/// <summary>How far one quest of the catalogue has been claimed in this period.</summary>
public sealed class QuestStatus
{
    public int questIndex;
    public bool claimed;

    /// <summary>The second prize, for a rewarded video, was taken.</summary>
    public bool claimedMore;

    /// <summary>The finished-quest pop-up has announced it.</summary>
    public bool shown;

    public bool IsAchieved() => DailyQuestList.GetIfAchieved(questIndex);
}
