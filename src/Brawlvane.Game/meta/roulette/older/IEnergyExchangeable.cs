namespace Brawlvane.Meta.OlderRoulette;

public interface IEnergyExchangeable
{
    bool IsExchangeEnergy(Item item, int energyCount);

    void ExchangeForEnergy(Item item);
}

public interface IHeroExchangeable
{
    bool IsExchangeHero(Item item);

    void ExchangeHero(Item item);
}

/// <summary>Groups the ways a prize can be paid in coins or souls instead.</summary>
public interface IExchangeable : IEnergyExchangeable, IHeroExchangeable;
