namespace Brawlvane.Meta;

/// <summary>The kind of a daily quest; one of each is drawn every period. The numbers are saved.</summary>
public enum DailyQuestType
{
    retention = 0,
    monetization = 1,
    viral = 2,
}
