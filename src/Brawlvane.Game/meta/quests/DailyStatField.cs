namespace Brawlvane.Meta;

/// <summary>One daily statistic: either a counter or a set of distinct texts.</summary>
public sealed class DailyStatField
{
    public DailyStatName statName;
    public int intValue;

    /// <summary>Distinct texts in the order they were first reported.</summary>
    public List<string> listValue = [];
}
