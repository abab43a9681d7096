/*
 * Turns the statistic a quest counts into an art id on the icon sheet, which
 * QuestConstruct.SetData uses when the quest's own icon is null.
 */
namespace Brawlvane.Meta;

/// <summary>The picture of a quest that the catalogue gives none, after what it counts.</summary>
public static class QuestIcons
{
    /// <summary>
    /// The switch binds before the plus, so coinsGot gives "ui/icons#coin"; an unlisted statistic
    /// such as killWithGun gets the heart.
    /// </summary>
    public static string For(DailyStatName stat) => "ui/icons#" + stat switch
    {
        DailyStatName.wins or DailyStatName.flawless or DailyStatName.winMulti or DailyStatName.getRank => "trophy",
        DailyStatName.coinsGot or DailyStatName.spendCoins => "coin",
        DailyStatName.watchAds or DailyStatName.useClaimX2 => "play",
        DailyStatName.upgrade => "upgrades",
        DailyStatName.postWin or DailyStatName.postLose => "star",
        DailyStatName.killWithTrap or DailyStatName.killLowHp => "warning",
        DailyStatName.takeDailyReward => "gift",
        DailyStatName.takeRoulette => "roulette",
        DailyStatName.buyChar => "shop",
        _ => "heart",
    };
}
