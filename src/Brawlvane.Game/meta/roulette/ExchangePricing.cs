namespace Flopnik.Roulette;

/// <summary>The coins paid in place of an energy prize that the player has no room for, by the energy it was worth.</summary>
public sealed class ExchangePricing
{
    public int PriceForOneEnergy = 50;
    public int PriceForTwoEnergy = 100;
    public int PriceForThreeEnergy = 150;
    public int PriceForFourEnergy = 200;

    public int PriceFor(int energy) => energy switch
    {
        1 => PriceForOneEnergy,
        2 => PriceForTwoEnergy,
        3 => PriceForThreeEnergy,
        _ => PriceForFourEnergy,
    };
}
