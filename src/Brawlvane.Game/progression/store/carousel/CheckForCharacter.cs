namespace Brawlvane.Progression;

/// <summary>Finds a locked hero whose price is exactly the player's balance.</summary>
public class CheckForCharacter
{
    /// <summary>
    /// The last locked hero in the catalogue that costs exactly the player's souls or, for a player with no souls, their
    /// coins; <see cref="HeroType.None"/> when there is none.
    /// </summary>
    public HeroType GetCharacter(int coins, int souls, Settings settings, List<HeroType> closed)
    {
        if (closed.Count == 0)
            return HeroType.None;
        var (balance, price) = souls > 0 ? (souls, (Func<HeroCard, int>)(card => card._priceSouls))
            : coins > 0 ? (coins, card => card._priceCoins)
            : (0, (Func<HeroCard, int>?)null);
        if (price is null)
            return HeroType.None;
        return settings.heroStoreData.heroes.LastOrDefault(card => price(card) == balance && closed.Contains(card.hero))?.hero
            ?? HeroType.None;
    }
}
