namespace Brawlvane.Meta;

/// <summary>
/// The pictures of the achievements: a medal for each tier (locked, bronze, silver, gold) with the achievement's
/// emblem on it, chosen by what the achievement counts.
/// </summary>
public static class AchievementImages
{
    public static string Medal(int tier) => tier is >= 1 and <= 3 ? $"ui/achievements#medal-{tier}" : "ui/achievements#medal-locked";

    public static string Emblem(AchievementInfo achievement) => achievement.index switch
    {
        10 => "ui/icons#story",
        21 => "arenas/asia#torii",
        BackendStats.AllTiersIndex => "ui/icons#star",
        _ => achievement.statisticName switch
        {
            StatName.wins => "ui/icons#trophy",
            StatName.winStreak => "ui/icons#play",
            StatName.kill => "hud/hud#fist",
            StatName.killedInAir => "hazards/hazards#bomb",
            StatName.destroyObstacle => "hazards/hazards#crate-crack",
            StatName.takeGun => "guns/guns#pistol",
            StatName.takeBonus => "pickups/pickups#jet",
            StatName.coinsGot => "ui/icons#coin",
            StatName.upgrade => "ui/icons#upgrades",
            StatName.skinsBought => "ui/icons#shop",
            StatName.roulette => "ui/icons#roulette",
            StatName.multiPlay => "ui/icons#energy",
            StatName.playLevel => "ui/icons#clock",
            StatName.testXP => "ui/icons#check",
            _ => "ui/icons#star",
        },
    };
}
