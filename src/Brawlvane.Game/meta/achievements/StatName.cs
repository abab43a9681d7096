namespace Brawlvane.Meta;

/// <summary>A statistic that the backend keeps for achievements, under the member's name.</summary>
public enum StatName
{
    none = 0,
    level = 1,
    testXP = 2,
    wins = 3,
    winStreak = 4,
    skinsBought = 5,
    killedInAir = 6,
    destroyObstacle = 7,
    takeGun = 8,
    takeBonus = 9,
    kill = 10,
    coinsGot = 11,
    taunt = 12,
    altStyle = 13,
    upgrade = 14,
    donate = 15,
    premiumDay = 16,
    roulette = 17,
    friendPlay = 18,
    multiPlay = 19,
    invite = 20,
    postSM = 21,
    connectAcc = 22,
    eliteOpen = 23,
    playLevel = 24,
    playSetting = 25,
}
