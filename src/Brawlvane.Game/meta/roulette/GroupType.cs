namespace Flopnik.Roulette;

/// <summary>A group of the roulette's prizes. The names also name the counter files and appear on the prize banner.</summary>
public enum GroupType
{
    coins = 0,
    skins = 1,
    epickSkinsAndLevelPacks = 2,
    energy = 3,
    premium = 4,
    souls = 5,
}
