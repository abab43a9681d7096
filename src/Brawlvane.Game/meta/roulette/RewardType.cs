namespace Flopnik.Roulette;

/// <summary>What a roulette prize gives.</summary>
public enum RewardType
{
    coins = 0,
    skins = 1,
    epickSkins = 2,
    levelPacks = 3,
    energy = 4,
    premium = 5,
    souls = 6,
}
