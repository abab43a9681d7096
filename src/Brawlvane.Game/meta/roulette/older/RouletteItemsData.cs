namespace Brawlvane.Meta.OlderRoulette;

/// <summary>The earlier roulette's counters for each group of prizes.</summary>
public sealed class RouletteItemsData
{
    public List<GroupMod> groupMods = [];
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
