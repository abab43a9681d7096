namespace Flopnik.Roulette;

/// <summary>One prize of the roulette. A recent donation makes its rare prizes likelier.</summary>
public sealed class Item
{
    private const float RareExponentAfterDonation = 0.7f;

    /// <summary>The group the prize is in, set when the table loads its counters, and changed by an exchange.</summary>
    public GroupType groupType;

    public RewardType type;
    public ItemType itemType;

    /// <summary>Coins, souls or energy paid, or the days of premium.</summary>
    public int count;

    /// <summary>The card's picture, as an art id.</summary>
    public string sprite = "";

    public float max;
    public int length = 5;
    public float k = 1;
    public RouletteReward data = new("");
    public float rangeFrom, rangeTo;

    // The group whose folder holds the record, which an exchange into coins or souls does not change.
    private GroupType recordGroup;

    public Item()
    {
    }

    /// <summary>A copy that shares the source's counters until its own are first saved.</summary>
    public Item(Item source)
    {
        (groupType, type, itemType, count, sprite) = (source.groupType, source.type, source.itemType, source.count, source.sprite);
        (max, length, k, data, recordGroup) = (source.max, source.length, source.k, source.data, source.recordGroup);
        (rangeFrom, rangeTo) = (source.rangeFrom, source.rangeTo);
    }

    /// <summary>Two prizes of a group with the same amount and kind share one record.</summary>
    public string RecordName => count + " " + type;

    public void DataInitialization()
    {
        recordGroup = groupType;
        data = SaveAndLoad.LoadOrCreate(new RouletteReward(RecordName), groupType);
    }

    public float Chance()
    {
        if (RouletteModManager.Instance is { } modifiers)
            k = itemType == ItemType.rare && modifiers.IsDonateActual() ? RareExponentAfterDonation : 1;
        return AdaptiveChance.Of(max, length, k, data);
    }

    public void IncrementTries()
    {
        data.tries++;
        data = SaveAndLoad.SaveRewardAsset(data, recordGroup);
    }

    public void IncrementGoods()
    {
        data.goods++;
        data = SaveAndLoad.SaveRewardAsset(data, recordGroup);
    }

    public void CheckAndSet()
    {
        if (data.tries < length)
            return;
        (data.tries, data.goods) = (0, 0);
        data = SaveAndLoad.SaveRewardAsset(data, recordGroup);
    }
}
