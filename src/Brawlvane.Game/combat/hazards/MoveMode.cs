namespace Brawlvane.Combat;

/// <summary>How a platform goes on at the end of its route.</summary>
public enum MoveMode
{
    loop = 0,
    pingPong = 1,
    thereAndBack = 2,
    thereAndTeleport = 3,
    thereAndDisable = 4,
}
