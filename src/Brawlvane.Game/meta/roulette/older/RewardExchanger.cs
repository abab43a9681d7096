/*
 * Rewrites the drawn prize in place and then has the cards redrawn. The table asks about a hero
 * first and about energy only if that fails, so a prize is exchanged at most once a spin.
 */
using Brawlvane.Progression;
using Flopnik.Roulette;

namespace Brawlvane.Meta.OlderRoulette;

/// <summary>
/// Pays a prize that the player can't use in coins or souls: energy beyond a full bar, or a hero of a rarity already owned.
/// </summary>
public sealed class RewardExchanger(ExchangePricing pricing, HeroesAPI heroes, ISetupRewardedCard card) : IExchangeable
{
    private const int FullEnergy = 5;
    private const int CoinsForNormalHero = 2700;
    private const int SoulsForEpicHero = 300;

    /// <summary>
    /// Until customMenu reaches GuideOver, a full bar still gets its energy.
    /// </summary>
    public bool IsExchangeEnergy(Item item, int energyCount) => item.groupType == GroupType.energy
        && energyCount >= FullEnergy && PlayerGlobalSettings.Instance.customMenu >= PlayerGlobalSettings.GuideOver;

    /// <summary>
    /// The price is read from count before PayInstead overwrites it: by default 2 energy becomes
    /// 100 coins.
    /// </summary>
    public void ExchangeForEnergy(Item item) => PayInstead(item, GroupType.coins, RewardType.coins, pricing.PriceFor(item.count));

    public bool IsExchangeHero(Item item) => item.rewardType switch
    {
        RewardType.skins => !heroes.HasClosedSkins(HeroRareType.normal),
        RewardType.epickSkins => !heroes.HasClosedSkins(HeroRareType.epic),
        _ => false,
    };

    public void ExchangeHero(Item item)
    {
        // Anything but epickSkins is paid in coins here, so IsExchangeHero has to be asked first.
        if (item.rewardType == RewardType.epickSkins)
            PayInstead(item, GroupType.souls, RewardType.souls, SoulsForEpicHero);
        else
            PayInstead(item, GroupType.coins, RewardType.coins, CoinsForNormalHero);
    }

    private void PayInstead(Item item, GroupType group, RewardType reward, int count)
    {
        (item.groupType, item.rewardType, item.count) = (group, reward, count);
        card.SetupRewardedCard(item);
    }
}
