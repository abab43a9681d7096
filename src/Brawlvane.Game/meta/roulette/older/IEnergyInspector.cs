/*
 * Supplies the bonuses that the table adds to a prize's own chance when it lays out the slices.
 */
using Flopnik.Roulette;
namespace Brawlvane.Meta.OlderRoulette;

public interface IEnergyInspector
{
    float EnergyChance();
}

public interface IEpicInspector
{
    float EpicChance();
}

public interface ISkinsInspector
{
    float SkinChance();
}

public interface IRareChanceInspector
{
    /// <summary>
    /// Asked only for rare prizes, on top of the group's own bonus.
    /// </summary>
    float AddShowedAdsChanceToRare(GroupType groupType);
}

/// <summary>Groups the questions whose answers add to a prize's chance.</summary>
public interface IRoulleteRewardChanceModifiable
    : IPremiumInspector, IOnePAWonTime, IThreePAWonTime, IEnergyInspector, IEpicInspector, ISkinsInspector, IRareChanceInspector;
