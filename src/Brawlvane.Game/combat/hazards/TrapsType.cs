namespace Brawlvane.Combat;

/// <summary>A kind of trap. Keys its damage sound.</summary>
public enum TrapsType
{
    None = 0,
    Thorns = 1,
    Saw = 2,
    Bomb = 3,
}
