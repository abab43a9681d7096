namespace Brawlvane.Meta.OlderRoulette;

/// <summary>A group of the earlier roulette's prizes.</summary>
public enum GroupType
{
    coins = 0,
    skins = 1,
    epickSkinsAndLevelPacks = 2,
    energy = 3,
    premium = 4,
    souls = 5,
}
