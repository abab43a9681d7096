/*
 * Checks the prize table: how a chance follows from its counters, what the guide receives, what
 * replaces a prize that cannot be given, and whether draws match the computed shares. Tests read
 * the table and initialize its groups before touching the counters or picking. PickItem draws a
 * prize, while GetItem turns the picked one into what is really paid. The guide step in the
 * profile overrides the draw, so tests of ordinary prizes first set it to GuideOver.
 */
using Brawlvane.Progression;
using Flopnik.Roulette;

namespace Brawlvane.Game.Tests.Meta.Roulette;

public sealed class RouletteTableTests
{
    /// <summary>
    /// With r = max - goods, the rows fit r to the power 1 + k, divided by length - tries. Row one
    /// gives 2 * 2 / 5 = 0.8, and row three 1 / (5 - 2). With k at 0.7 the last but one gives 3.249
    /// / 5 = 0.6498.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 1, 0, 0, 0.8f)]
    [InlineData(2, 5, 1, 1, 0, 1f)]
    [InlineData(2, 5, 1, 2, 1, 1 / 3f)]
    [InlineData(2, 5, 1, 3, 2, 0f)]
    // Counters from a longer window, or more wins than are now allowed, read as the nearest ones inside it.
    [InlineData(2, 5, 1, 9, 0, 4f)]
    [InlineData(2, 5, 0.7f, 1, 5, 0f)]
    [InlineData(2, 5, 0.7f, -4, -3, 0.6498f)]
    [InlineData(2, 0, 1, 0, 0, 4f)]
    public void A_chance_grows_with_each_miss_falls_with_each_win_and_stays_a_real_number(float max, int length, float k, int tries, int goods, float chance)
    {
        var found = AdaptiveChance.Of(max, length, k, new RouletteReward("x") { tries = tries, goods = goods });
        // A length of 0, or tries beyond the length, would divide by zero or less; the divisor
        // stays at 1 or more, hence 4 / 1 in those rows.
        Assert.True(float.IsFinite(found) && found >= 0);
        Assert.Equal(chance, found, 3);
    }

    [Fact]
    public void A_fresh_table_writes_its_counters_and_the_guide_gets_the_most_coins_then_the_most_energy_and_one()
    {
        using var run = new HeadlessRun();
        var table = RouletteTable.Read();
        table.InitializeAllGroups();
        var rewards = Path.Combine(App.DataFolder, "Save", "rew");
        // These names are the places of the saved counters, down to the leading space in the
        // energy folder. Renaming a reward would make it lose its history.
        Assert.True(File.Exists(Path.Combine(rewards, "coins")));
        Assert.True(File.Exists(Path.Combine(rewards, " folder energy", "4 energy")));
        var coins = table.groups[0];
        // With no tries and no goods the chance is max squared over length.
        Assert.Equal(coins.max * coins.max / coins.length, coins.Chance(), 4);

        PlayerGlobalSettings.Instance.customMenu = 1;
        Assert.Same(table.LargestOf(GroupType.coins), table.PickItem());
        PlayerGlobalSettings.Instance.customMenu = 3;
        var energy = table.PickItem();
        // The guide's energy is the largest prize, 4, and one more, so it equals no plain draw
        // from the group.
        Assert.Equal((GroupType.energy, 5), (energy.groupType, energy.count));
    }

    [Fact]
    public void Energy_with_no_room_and_heroes_with_none_to_give_are_paid_in_coins_or_souls_never_as_no_hero()
    {
        using var run = new HeadlessRun();
        PlayerGlobalSettings.Instance.customMenu = PlayerGlobalSettings.GuideOver;
        var table = RouletteTable.Read();
        table.InitializeAllGroups();
        // Sets the pick by hand in place of a random draw, then asks what is paid to a player who
        // holds the given energy.
        Item Prize(GroupType group, ItemType rarity, int energy)
        {
            table.pickedItem = table.groups.Find(each => each.groupType == group)!.itemsInGroup.Find(item => item.itemType == rarity);
            return table.GetItem(energy);
        }

        var two = table.groups.Find(each => each.groupType == GroupType.energy)!.itemsInGroup.Find(item => item.count == 2)!;
        table.pickedItem = two;
        // At 7 energy two more do not fit and coins are paid; at 4 they do, and the prize stays as
        // it is.
        Assert.Equal((GroupType.coins, table.exchangePricing.PriceForTwoEnergy), Paid(table.GetItem(7)));
        table.pickedItem = two;
        Assert.Equal((GroupType.energy, 2), Paid(table.GetItem(4)));

        // Nothing prepared a pick yet: the hero prizes still pay.
        Assert.Equal((GroupType.coins, RouletteTable.HeroCoins), Paid(Prize(GroupType.skins, ItemType.normal, 0)));
        Assert.Equal((GroupType.souls, RouletteTable.HeroSouls), Paid(Prize(GroupType.skins, ItemType.rare, 0)));

        Assert.Equal(HeroType.Grinzo, table.GetLockedHeroType());
        Assert.Equal(HeroType.Jestra, table.GetSpecialLockedHeroType());
        (table.pickedCharacter, table.pickedSpecialCharacter) = (HeroType.Grinzo, HeroType.Jestra);
        // The picked hero is still locked, so the prize remains a hero.
        Assert.Equal((GroupType.skins, 1), Paid(Prize(GroupType.skins, ItemType.normal, 0)));

        // Won since it was picked.
        SaveFile.Instance.heroSaveSettings.unlockedHeroes.AddRange([HeroType.Grinzo, HeroType.Jestra]);
        // The picks made above are left in place while their heroes become owned, so the same
        // prizes must now turn into coins and souls.
        SaveFile.Instance.Save();
        Assert.Equal((GroupType.coins, RouletteTable.HeroCoins), Paid(Prize(GroupType.skins, ItemType.normal, 0)));
        Assert.Equal((GroupType.souls, RouletteTable.HeroSouls), Paid(Prize(GroupType.skins, ItemType.rare, 0)));
        Assert.NotEqual(HeroType.Grinzo, table.GetLockedHeroType());

        var settings = Brawlvane.Core.Settings.Current.heroStoreData.heroes;
        SaveFile.Instance.heroSaveSettings.unlockedHeroes = [.. settings.Select(card => card.hero)];
        SaveFile.Instance.Save();
        // With every hero of the catalogue owned the answer is None, a value the payout must never
        // hand over as a hero.
        Assert.Equal(HeroType.None, table.GetLockedHeroType());
    }

    [Fact]
    public void Over_many_seeded_spins_each_group_and_prize_wins_its_share_of_the_chances()
    {
        using var run = new HeadlessRun(seed: 7);
        PlayerGlobalSettings.Instance.customMenu = PlayerGlobalSettings.GuideOver;
        var table = RouletteTable.Read();
        table.InitializeAllGroups();
        // Uneven counters, set after initialization, make the shares differ from those of a fresh
        // table.
        table.groups[0].data.tries = 2;
        // Three goods is this prize's maximum, which brings its chance to zero; the check after
        // the loop relies on it.
        table.groups[0].itemsInGroup[0].data.goods = 3;
        const int spins = 40000;
        var wins = new Dictionary<Item, int>();
        for (var spin = 0; spin < spins; spin++)
        {
            var prize = table.PickItem();
            wins[prize] = wins.GetValueOrDefault(prize) + 1;
        }

        Assert.False(wins.ContainsKey(table.groups[0].itemsInGroup[0]), "A prize won its maximum was drawn.");
        foreach (var group in table.groups)
        {
            // The ranges left by the last draw serve for the whole loop, so picking must not
            // change the counters. A group with 20 of 100 and an item with a quarter of that group
            // expect 0.05, about 2000 wins.
            var groupShare = (group.rangeTo - group.rangeFrom) / table.totalChanceHelperG;
            foreach (var item in group.itemsInGroup)
            {
                var expected = groupShare * (item.rangeTo - item.rangeFrom) / group.totalChanceHelperI;
                // Over 40000 spins the standard deviation of a share is at most 0.0025, so 0.01
                // leaves four of them on each side.
                Assert.InRange(wins.GetValueOrDefault(item) / (float)spins, expected - 0.01f, expected + 0.01f);
            }
        }
    }

    private static (GroupType, int) Paid(Item item) => (item.groupType, item.count);
}
