using Flopnik.Roulette;
namespace Brawlvane.Meta.OlderRoulette;

/// <summary>A group of prizes of the earlier roulette. The draw picks a group first, then a prize in it.</summary>
public sealed class Group(IRouletteFormulaController formula) : ChanceBase
{
    public GroupType groupType;
    public List<Item> itemsInGroup = [];

    /// <summary>The sum of the prizes' slices, the top of the second draw.</summary>
    public float totalChanceHelperI;

    /// <summary>Counts a spin, a win, or both, in the main save's counters of this group.</summary>
    public void ModifyData(bool isIncrementTries, bool isIncrementGoods, bool useZeroing)
    {
        SaveFile.Instance.Load();
        var counters = SaveFile.Instance.rouletteModificationsAsset.rouletteItemsData.GetGroupData(groupType);
        formula.ModifyData(isIncrementTries, isIncrementGoods, useZeroing, length, counters);
        SaveFile.Instance.Save();
    }
}
