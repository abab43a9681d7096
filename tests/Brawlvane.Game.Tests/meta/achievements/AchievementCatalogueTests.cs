/*
 * Checks the shipped achievement catalogue against the rules that the counting code relies on,
 * without starting a game. It reads the JSON once and compares it with the hand-kept list of
 * counted statistics, so a statistic newly counted by the game has to be added to that list too.
 */
using Brawlvane.Meta;
using Newtonsoft.Json;

namespace Brawlvane.Game.Tests;

public sealed class AchievementCatalogueTests
{
    /// <summary>The statistics that play, the store, the upgrades, the roulette and logins count.</summary>
    private static readonly StatName[] counted =
    [
        StatName.testXP, StatName.wins, StatName.winStreak, StatName.skinsBought, StatName.killedInAir,
        StatName.destroyObstacle, StatName.takeGun, StatName.takeBonus, StatName.kill, StatName.coinsGot,
        StatName.upgrade, StatName.roulette, StatName.multiPlay, StatName.playLevel,
    ];

    [Fact]
    public void Every_counted_statistic_has_an_achievement_and_every_achievement_counts_something_that_moves()
    {
        var catalogue = JsonConvert.DeserializeObject<List<AchievementInfo>>(
            File.ReadAllText(Content.Path("backend/title/AchievementList.json")))!;
        // The indices run from 0 without gap or repeat; sorting them first leaves the file free to
        // use another order.
        Assert.Equal(Enumerable.Range(0, catalogue.Count), catalogue.Select(each => each.index).Order());
        Assert.All(counted, statistic => Assert.Contains(catalogue, each => each.statisticName == statistic));
        Assert.All(catalogue, each =>
        {
            // Three achievements have no statistic and are told by index. An entry with none under
            // another index fails.
            Assert.True(counted.Contains(each.statisticName) || (each.statisticName == StatName.none && each.index is 10 or 21 or 26),
                $"{each.nameToDisplay} counts {each.statisticName}");
            // Goals must rise strictly, or two tiers would be reached by the same point.
            Assert.True(each.t1Pts > 0 && each.t1Pts < each.t2Pts && each.t2Pts < each.t3Pts, each.nameToDisplay);
            Assert.True(each.t1coins > 0 && each.t3coins >= each.t1coins, each.nameToDisplay);
        });
        // Of a statistic counted twice, the larger goal comes first: the first to finish stops the count for those after it.
        foreach (var twins in catalogue.GroupBy(each => each.statisticName).Where(group => group.Key != StatName.none))
            Assert.Equal(twins.OrderByDescending(each => each.t3Pts), twins);
        // Achievement 26 counts the other achievements, so its last goal can be at most one less
        // than the catalogue's length: 26 of 27.
        Assert.True(catalogue.Single(each => each.index == 26).t3Pts < catalogue.Count);
        // A goal above the number of level settings could not be reached.
        Assert.True(catalogue.Single(each => each.index == 21).t3Pts <= Enum.GetValues<LevelSetting>().Length);
    }
}
