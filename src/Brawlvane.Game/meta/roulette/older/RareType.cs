namespace Brawlvane.Meta.OlderRoulette;

/// <summary>How rare a prize of the earlier roulette is.</summary>
public enum RareType
{
    normal = 0,
    rare = 1,
    epic = 2,
    legendary = 3,
}
