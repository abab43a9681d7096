namespace Brawlvane.Meta.OlderRoulette;

/// <summary>The coins paid in place of an energy prize that the player has no room for, by the energy it was worth.</summary>
public sealed class ExchangePricing
{
    public int priceForOneUnit = 50;
    public int priceForTwoUnits = 100;
    public int priceForThreeUnits = 150;
    public int priceForFourUnits = 200;

    public int PriceFor(int energy) => energy switch
    {
        1 => priceForOneUnit,
        2 => priceForTwoUnits,
        3 => priceForThreeUnits,
        _ => priceForFourUnits,
    };
}
