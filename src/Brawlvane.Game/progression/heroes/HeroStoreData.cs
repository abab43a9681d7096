namespace Brawlvane.Progression;

/// <summary>The hero catalogue.</summary>
public sealed class HeroStoreData
{
    /// <summary>One card for every hero, in the order of the store's carousel.</summary>
    public List<HeroCard> heroes = [];

    public static HeroStoreData Read()
    {
        const string file = "tuning/heroes.json";
        var data = Content.Read<HeroStoreData>(file);
        var packs = Content.Read<ShopTuning>(ShopTuning.File);
        // Such a hero has no button in the store: only a pack grants it, so one must.
        if (data.heroes.Find(card => card.buyingType == HeroBuyingType.PremiumSubscription && packs.PackHolding(card.hero) is null) is { } orphan)
            throw new ContentException(file, $"hero \"{orphan.hero}\": no pack of tuning/shops.json holds this PremiumSubscription hero");
        return data;
    }

    public HeroCard CardOf(HeroType hero) => heroes.First(card => card.hero == hero);
}
