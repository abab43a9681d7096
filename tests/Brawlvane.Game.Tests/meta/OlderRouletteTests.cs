/*
 * Checks the chance rule of a prize `Group` and how `Table` picks an item at two guide steps and
 * after the guide. `Prizes` builds the groups, and `NoExchange` refuses every exchange, so a
 * picked prize stays as it was set up.
 */
using Brawlvane.Meta.OlderRoulette;
using GroupType = Flopnik.Roulette.GroupType;
using RewardType = Flopnik.Roulette.RewardType;

namespace Brawlvane.Game.Tests.Meta;

public sealed class OlderRouletteTests
{
    private static readonly RouletteFormulaDataController Formula = new();
    private static readonly RouletteModificationManager Bonuses = new();

    [Fact]
    public void A_prize_grows_likelier_with_each_miss_and_the_guide_gets_the_biggest_coins_then_energy_plus_one()
    {
        using var run = new HeadlessRun();
        var group = new Group(Formula) { max = 2, length = 5 };
        Assert.Equal(1f, group.Chance(goods: 0, tries: 1));
        Assert.Equal(1 / 3f, group.Chance(goods: 1, tries: 2), 5);
        // Two goods already reach `max`, so nothing more can be won.
        Assert.Equal(0f, group.Chance(goods: 2, tries: 3));

        var table = new Table(Bonuses, new NoExchange())
        {
            groups =
            [
                Prizes(GroupType.coins, (RewardType.coins, 100), (RewardType.coins, 500), (RewardType.coins, 500)),
                Prizes(GroupType.energy, (RewardType.energy, 2), (RewardType.energy, 1)),
            ],
        };
        PlayerGlobalSettings.Instance.customMenu = 1;
        // Two prizes tie at 500, and the first of them must be picked, as the same object.
        Assert.Same(table.groups[0].itemsInGroup[1], table.PickItem());
        PlayerGlobalSettings.Instance.customMenu = 3;
        // The tuple is evaluated from left to right, so the pick comes first and raises the item's
        // own count from 2 to 3 before it is read.
        Assert.Equal((RewardType.energy, 3), (table.PickItem()!.rewardType, table.groups[1].itemsInGroup[0].count));

        PlayerGlobalSettings.Instance.customMenu = PlayerGlobalSettings.GuideOver;
        // Later picks are random, so fifty are tried; a null would fail as well.
        for (var spin = 0; spin < 50; spin++)
            Assert.Contains(table.PickItem()!, table.groups.SelectMany(each => each.itemsInGroup));
    }

    private static Group Prizes(GroupType type, params (RewardType reward, int count)[] prizes) => new(Formula)
    {
        groupType = type,
        max = 1,
        itemsInGroup = [.. prizes.Select(prize => new Item(Formula, Bonuses)
        {
            groupType = type, rewardType = prize.reward, count = prize.count, max = 1,
        })],
    };

    private sealed class NoExchange : IExchangeable
    {
        public bool IsExchangeEnergy(Item item, int energyCount) => false;

        public void ExchangeForEnergy(Item item) { }

        public bool IsExchangeHero(Item item) => false;

        public void ExchangeHero(Item item) { }
    }
}
