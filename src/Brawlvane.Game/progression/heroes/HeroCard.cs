using Brawlvane.Combat;
using Newtonsoft.Json;

namespace Brawlvane.Progression;

/// <summary>One hero of the catalogue: who it is, how it looks in the store and what it takes to get it.</summary>
public sealed class HeroCard
{
    public HeroType hero;
    public HeroGenderType gender;
    public HeroRareType rareType;

    /// <summary>The name shown under the store's logo.</summary>
    public string Name = "";
    public HeroBuyingType buyingType;

    /// <summary>Price of a hero sold for coins only.</summary>
    public int priceCoins;

    /// <summary>Coin price of a hero sold for either currency.</summary>
    public int PriceCoins;

    /// <summary>Price of a hero sold for souls only.</summary>
    public int priceSouls;

    /// <summary>Soul price of a hero sold for either currency.</summary>
    public int PriceSouls;

    /// <summary>Soul price of a hero that the roulette also gives.</summary>
    public int _PriceSouls;

    /// <summary>Rewarded videos to watch for a hero that videos unlock.</summary>
    public int priceAds;

    /// <summary>The coin price that applies; 0 when coins don't buy this hero.</summary>
    public int _priceCoins => buyingType switch
    {
        HeroBuyingType.Coins => priceCoins,
        HeroBuyingType.CoinsAndSouls => PriceCoins,
        _ => 0,
    };

    /// <summary>The soul price that applies; 0 when souls don't buy this hero.</summary>
    public int _priceSouls => buyingType switch
    {
        HeroBuyingType.Souls => priceSouls,
        HeroBuyingType.CoinsAndSouls => PriceSouls,
        HeroBuyingType.SoulsAndRoulette => _PriceSouls,
        _ => 0,
    };

    /// <summary>The hero standing on the store's stage.</summary>
    [JsonIgnore]
    public Template storePrefab => new($"{hero}Store", () => HeroRig.Still(hero, HeroPicture.Card));

    /// <summary>The carousel's card of an owned hero: the hero standing.</summary>
    [JsonIgnore]
    public Sprite OpenCardSprite => HeroRig.Picture(hero, HeroPicture.Card);

    /// <summary>The carousel's card of a locked hero: its dark shape.</summary>
    [JsonIgnore]
    public Sprite CloseCardSprite => HeroRig.Picture(hero, HeroPicture.Locked);

    /// <summary>The hero as the story mode shows the one selected.</summary>
    [JsonIgnore]
    public Sprite storyMode1SelectedSprite => HeroRig.Picture(hero, HeroPicture.Card);
}
