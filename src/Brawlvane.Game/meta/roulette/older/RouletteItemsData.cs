using Flopnik.Roulette;
namespace Brawlvane.Meta.OlderRoulette;

/// <summary>The earlier roulette's counters for each group of prizes.</summary>
public sealed class RouletteItemsData
{
    public List<GroupMod> groupMods = [];

    /// <summary>The group's counters; fresh ones, which nothing keeps, when the group has none.</summary>
    public RouletteModFormulaData GetGroupData(GroupType type) =>
        groupMods.Find(group => group.groupType == type)?.formulaData ?? Missing($"group {type}");

    /// <summary>The prize's counters; fresh ones, which nothing keeps, when the prize has none.</summary>
    public RouletteModFormulaData GetItemData(GroupType groupType, RewardType rewardType, RareType rareType, int count) =>
        groupMods.Find(group => group.groupType == groupType)?.itemMods
            .Find(item => (item.rewardType, item.rareType, item.count) == (rewardType, rareType, count))?.formulaData
        ?? Missing($"{count} {rewardType} ({rareType}) of group {groupType}");

    private static RouletteModFormulaData Missing(string what)
    {
        Log.Warning($"The older roulette keeps no counters for the {what}.");
        return new();
    }
}

/// <summary>The counters of one group of prizes and of the prizes in it.</summary>
public sealed class GroupMod
{
    public GroupType groupType;
    public RouletteModFormulaData formulaData = new();
    public List<ItemMod> itemMods = [];
}

/// <summary>The counters of one prize.</summary>
public sealed class ItemMod
{
    public RewardType rewardType;
    public RareType rareType;
    public int count;
    public RouletteModFormulaData formulaData = new();
}

/// <summary>How many spins were made and how many of them won.</summary>
public sealed class RouletteModFormulaData
{
    public int tries;
    public int goods;
}
