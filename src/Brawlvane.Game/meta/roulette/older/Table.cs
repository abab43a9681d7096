using Flopnik.Roulette;
namespace Brawlvane.Meta.OlderRoulette;

/// <summary>
/// The earlier roulette's prize table: a draw of a group by the groups' chances, then of a prize by the prizes' chances
/// and bonuses. The first-visit guide gets fixed prizes.
/// </summary>
public sealed class Table(IRoulleteRewardChanceModifiable bonuses, IExchangeable exchanger)
{
    private const int GuideCoinsSpin = 1;
    private const int GuideEnergySpin = 3;

    public List<Group> groups = [];

    /// <summary>The sum of the groups' slices, the top of the first draw.</summary>
    public float totalChanceHelperG;

    private static RouletteItemsData Counters => SaveFile.Instance.rouletteModificationsAsset.rouletteItemsData;

    /// <summary>Lays every group and prize out as a slice of its draw, in list order.</summary>
    public void ValidateTable()
    {
        var groupsEnd = 0f;
        foreach (var group in groups)
        {
            var itemsEnd = 0f;
            foreach (var item in group.itemsInGroup)
            {
                var counters = Counters.GetItemData(group.groupType, item.rewardType, item.rareType, item.count);
                item.rangeFrom = itemsEnd;
                itemsEnd += BonusOf(group.groupType, item) + item.Chance(counters.goods, counters.tries);
                item.rangeTo = itemsEnd;
            }
            var own = Counters.GetGroupData(group.groupType);
            group.rangeFrom = groupsEnd;
            groupsEnd += group.Chance(own.goods, own.tries);
            group.rangeTo = groupsEnd;
            group.totalChanceHelperI = itemsEnd;
        }
        totalChanceHelperG = groupsEnd;
    }

    /// <summary>The prize of one spin; null when the table is empty.</summary>
    public Item? PickItem()
    {
        ValidateTable();
        switch (PlayerGlobalSettings.Instance.customMenu)
        {
            case GuideCoinsSpin:
                return TutorialFirstReward();
            case GuideEnergySpin:
                return TutorialSecondReward();
        }

        var x = Rng.Range(0f, totalChanceHelperG);
        if (groups.Find(group => group.rangeFrom <= x && x <= group.rangeTo) is not { } drawn)
            return null;
        var y = Rng.Range(0f, drawn.totalChanceHelperI);
        return drawn.itemsInGroup.Find(item => item.rangeFrom <= y && y <= item.rangeTo) ?? GetItemWithMaxChanceInGroup(drawn);
    }

    /// <summary>The prize of one spin as it is paid, in coins or souls where the player can't use it.</summary>
    public Item? GetPickedItem(int energyCount)
    {
        var prize = PickItem();
        if (prize is null)
            return null;
        if (exchanger.IsExchangeHero(prize))
            exchanger.ExchangeHero(prize);
        else if (exchanger.IsExchangeEnergy(prize, energyCount))
            exchanger.ExchangeForEnergy(prize);
        return prize;
    }

    /// <summary>The guide's first spin pays the most coins on the wheel.</summary>
    public Item? TutorialFirstReward() => LargestOf(GroupType.coins);

    /// <summary>The guide's second spin pays the most energy on the wheel, and one more.</summary>
    public Item? TutorialSecondReward()
    {
        var energy = LargestOf(GroupType.energy);
        if (energy is not null)
            energy.count++;
        return energy;
    }

    public Item? GetItemWithMaxChanceInGroup(Group group)
    {
        var best = group.itemsInGroup.Select(item => (item, chance: ChanceOf(group, item))).ToList();
        return best.Count == 0 ? null : best.Find(each => each.chance == best.Max(other => other.chance)).item;
    }

    private float ChanceOf(Group group, Item item)
    {
        var counters = Counters.GetItemData(group.groupType, item.rewardType, item.rareType, item.count);
        return item.Chance(counters.goods, counters.tries);
    }

    private float BonusOf(GroupType group, Item item)
    {
        var bonus = group switch
        {
            GroupType.premium when item.count == 1 && bonuses.GetOnePAWonTime() => bonuses.PremiumChance(isOneDay: true),
            GroupType.premium when item.count == 3 && bonuses.GetThreePAWonTime() => bonuses.PremiumChance(isOneDay: false),
            GroupType.skins => bonuses.SkinChance(),
            GroupType.epickSkinsAndLevelPacks => bonuses.EpicChance(),
            GroupType.energy => bonuses.EnergyChance(),
            _ => 0,
        };
        return item.rareType == RareType.rare ? bonus + bonuses.AddShowedAdsChanceToRare(group) : bonus;
    }

    private Item? LargestOf(GroupType type) =>
        groups.Find(group => group.groupType == type)?.itemsInGroup.MaxBy(item => item.count);
}
