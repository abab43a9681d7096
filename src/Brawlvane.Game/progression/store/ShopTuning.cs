namespace Brawlvane.Progression;

/// <summary>What the shops sell and for how much, from <c>tuning/shops.json</c>. Products are named by their store keys.</summary>
public sealed class ShopTuning
{
    /// <summary>The soul products that a shortfall offers.</summary>
    public List<string> miniBank = [];

    /// <summary>The soul products of the shop, cheapest first.</summary>
    public List<string> shopSouls = [];

    /// <summary>The energy panel's offers, from the left.</summary>
    public List<BuyEnergyButtonSetup> energyOffers = [];

    /// <summary>Hours that a pack is offered from the first time it is shown.</summary>
    public float packLifeTime = 3;

    public StarterAsset starter = new();
    public MasterAsset master = new();

    /// <summary>The arena packs with their prices, in the order of their types.</summary>
    public List<ArenaPackPrice> arenaPacks = [];

    public const string File = "tuning/shops.json";

    private static readonly RunLocal<ShopTuning> current = new(() => Content.Read<ShopTuning>(File));

    public static ShopTuning Current => current.Value!;

    /// <summary>The pack that grants a hero, or none.</summary>
    public PackType? PackHolding(HeroType hero) =>
        starter.HeroToBuy == hero ? PackType.Starter : master.heroes.Contains(hero) ? PackType.Master : null;

    public sealed record ArenaPackPrice(LevelPackType type, int coinsPrice, int soulsPrice);
}
