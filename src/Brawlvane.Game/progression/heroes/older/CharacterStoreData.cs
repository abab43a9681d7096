using Brawlvane.Progression;

namespace HeroRecords;

/// <summary>What the older hero store sold a hero for.</summary>
public sealed class CharacterStoreData
{
    public HeroType characterType;

    /// <summary>The hero's model on the store's stage.</summary>
    public Template? characterPrefab;
    public int priceCoins;
    public int priceSouls;

    /// <summary>Rewarded videos can unlock the hero.</summary>
    public bool canBuyForAds;

    /// <summary>The videos to watch when they can.</summary>
    public int adsCount;

    /// <summary>The hero this entry sells. Hides the object's own GetType, as the older store did.</summary>
    public new HeroType GetType() => characterType;
}
