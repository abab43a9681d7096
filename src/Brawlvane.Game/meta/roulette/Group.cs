namespace Flopnik.Roulette;

/// <summary>A group of prizes. The draw picks a group by the groups' chances first, then a prize in it.</summary>
public sealed class Group
{
    public GroupType groupType;

    /// <summary>Wins allowed in a window.</summary>
    public float max;

    /// <summary>Spins in a window.</summary>
    public int length = 5;

    /// <summary>The exponent of the wins left.</summary>
    public float k = 1;

    public RouletteReward data = new("");

    /// <summary>The sum of the prizes' slices: the top of the second draw.</summary>
    public float totalChanceHelperI;

    public float rangeFrom, rangeTo;
    public List<Item> itemsInGroup = [];

    /// <summary>Loads or creates the counters of the group and of each of its prizes.</summary>
    public void GroupAssetInitialization()
    {
        data = SaveAndLoad.LoadOrCreate(new RouletteReward(groupType.ToString()), null);
        foreach (var item in itemsInGroup)
        {
            item.groupType = groupType;
            item.DataInitialization();
        }
    }

    public float Chance() => AdaptiveChance.Of(max, length, k, data);

    public void IncrementTries()
    {
        data.tries++;
        data = SaveAndLoad.SaveRewardAsset(data);
    }

    public void IncrementGoods()
    {
        data.goods++;
        data = SaveAndLoad.SaveRewardAsset(data);
    }

    /// <summary>A full window starts again.</summary>
    public void CheckAndSet()
    {
        if (data.tries < length)
            return;
        (data.tries, data.goods) = (0, 0);
        data = SaveAndLoad.SaveRewardAsset(data);
    }
}
