namespace Brawlvane.Progression;

/// <summary>What the starter pack pays.</summary>
public sealed class StarterAsset
{
    public int SoulsToBuy, CoinsToBuy, premiumDays;
    public HeroType HeroToBuy = HeroType.Man;
}

/// <summary>What the master pack pays.</summary>
public sealed class MasterAsset
{
    public int SoulsToBuy, CoinsToBuy, premiumDays;
    public List<HeroType> heroes = [];
}
