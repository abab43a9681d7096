namespace Brawlvane.Meta;

/// <summary>A lifetime counter kept on the device. The names are the keys of the saved record.</summary>
public enum LocalStat
{
    pve = 0,
    pvp = 1,
    victories = 2,
    koweapons = 3,
    quests = 4,
    hand = 5,
    achievements = 6,
}
