namespace Brawlvane.Meta.OlderRoulette;

/// <summary>What a prize of the earlier roulette pays.</summary>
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
