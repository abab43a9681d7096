namespace Brawlvane.Progression;

/// <summary>The hero catalogue.</summary>
public sealed class HeroStoreData
{
    /// <summary>One card for every hero, in the order of the store's carousel.</summary>
    public List<HeroCard> heroes = [];

    public static HeroStoreData Read() => Content.Read<HeroStoreData>("tuning/heroes.json");

    public HeroCard CardOf(HeroType hero) => heroes.First(card => card.hero == hero);
}
