using Flopnik.Roulette;
namespace Brawlvane.Meta.OlderRoulette;

/// <summary>One prize of the earlier roulette. A recent donation makes its rare prizes likelier.</summary>
public sealed class Item(IRouletteFormulaController formula, IDonateActualInspector donations) : ChanceBase
{
    private const float RareExponentAfterDonation = 0.7f;

    public GroupType groupType;
    public RewardType rewardType;
    public RareType rareType;

    /// <summary>Coins, souls or energy paid, or the days of premium.</summary>
    public int count;

    /// <summary>The card's picture, as an art id.</summary>
    public string sprite = "";

    public override float Chance(int goods, int tries)
    {
        k = rareType == RareType.rare && donations.IsDonateActual() ? RareExponentAfterDonation : 1;
        return base.Chance(goods, tries);
    }

    /// <inheritdoc cref="Group.ModifyData"/>
    public void ModifyData(bool isIncrementTries, bool isIncrementGoods, bool useZeroing)
    {
        SaveFile.Instance.Load();
        var counters = SaveFile.Instance.rouletteModificationsAsset.rouletteItemsData
            .GetItemData(groupType, rewardType, rareType, count);
        formula.ModifyData(isIncrementTries, isIncrementGoods, useZeroing, length, counters);
        SaveFile.Instance.Save();
    }
}
