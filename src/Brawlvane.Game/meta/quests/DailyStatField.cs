namespace Brawlvane.Meta;

/// <summary>One daily statistic: either a counter or a set of distinct texts.</summary>
public sealed class DailyStatField
{
    public DailyStatName statName;
    public int intValue;

    /// <summary>Distinct texts in the order they were first reported.</summary>
    public List<string> listValue = [];

    /// <summary>The counter, or how many distinct texts a statistic of texts holds.</summary>
    public int Value => DailyQuestList.IsIntValue(statName) ? intValue : listValue.Count;

    public void AddIntValue(int value) => intValue += value;

    public void SetIntValue(int value) => intValue = value;

    public void AddListValue(string value)
    {
        if (!listValue.Contains(value))
            listValue.Add(value);
    }

    public void ClearList() => listValue.Clear();
}
