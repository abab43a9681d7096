/*
 * Checks the upgrade shop: the tables of what purchases add, the records of what a player has
 * bought, and the JSON in which those records are saved and sent. Tests that buy go through
 * Upgrades.Upgrade and compare the record with the table's totals. Tables and records are reached
 * through static singletons, and some tests swap in small tables for the Pistol, so whether a swap
 * comes before or after the purchases decides which amounts are seen. xUnit builds a new instance
 * for each test case, which gives each its own HeadlessRun, disposed when the case ends.
 */
using Brawlvane.Combat;
using Brawlvane.Meta;
using Flopnik.Upgrades;
using Newtonsoft.Json;

namespace Brawlvane.Game.Tests.Progression;

public sealed class UpgradeTests : IDisposable
{
    private readonly HeadlessRun run = new();

    /// <summary>
    /// Func cannot carry an out parameter, so this delegate lets the weapon, shield and bonus
    /// overloads of Upgrade be passed to BuyToTheEnd.
    /// </summary>
    private delegate bool Buy<TType, TField>(TType type, out TField raised);

    private static UpgradeSettings Tables => LevelSettings.Current.upgradeSettings;
    private static UpgradesData Upgrades => UpgradesData.Instance;
    private static WeaponUpgradeSetting PistolTable => Tables.GetUpgradeSettings(WeaponType.Pistol);
    /// <summary>
    /// Looked up again on each use, so a test that clears or reloads the lists reads the present
    /// record and not one it held before.
    /// </summary>
    private static WeaponUpgradeData Pistol => Upgrades.GetUpgradeData(WeaponType.Pistol, isLocal: true)!;

    public void Dispose() => run.Dispose();

    [Fact]
    public void Every_item_can_be_bought_to_the_end_and_lands_on_its_totals()
    {
        // Pins the table sizes first, because the loops below would pass without a single purchase
        // if a table were empty.
        Assert.Equal((10, 4, 4), (Tables.weaponUpgrades.Length, Tables.shieldUpgrades.Length, Tables.bonusUpgrades.Length));
        foreach (var item in Tables.weaponUpgrades)
            BuyToTheEnd(item, Upgrades.GetUpgradeData(item.type, true)!, Upgrades.Upgrade, Tables.GetTypeDesc);
        foreach (var item in Tables.shieldUpgrades)
            BuyToTheEnd(item, Upgrades.GetUpgradeData(item.type, true)!, Upgrades.Upgrade, Tables.GetTypeDesc);
        foreach (var item in Tables.bonusUpgrades)
            BuyToTheEnd(item, Upgrades.GetUpgradeData(item.type, true)!, Upgrades.Upgrade, Tables.GetTypeDesc);
    }

    [Fact]
    public void Intervals_and_spread_only_shrink_and_never_reach_zero()
    {
        WeaponUpgradeField[] lessIsBetter = [WeaponUpgradeField.rate, WeaponUpgradeField.cooldown, WeaponUpgradeField.spread];
        foreach (var gun in Tables.weaponUpgrades)
        {
            // The check works both ways: an amount must be below zero for rate, cooldown and
            // spread, and zero or above for the other stats.
            foreach (var entry in gun.tier1.fields.Concat(gun.tier2.fields).Concat(gun.tier3.fields))
                Assert.True(lessIsBetter.Contains(entry.field) == entry.value < 0, $"{gun.type} {entry.field}");
            foreach (var field in lessIsBetter.Where(field => gun.GetTier3UpgradeValue(field) != 0))
                Assert.True(gun.GetStartValue(field) + gun.GetTier3UpgradeValue(field) > 0, $"{gun.type} {field}");
        }
    }

    [Fact]
    public void Start_values_come_from_the_gun_and_from_what_it_fires()
    {
        float Start(WeaponType type, WeaponUpgradeField field) => Tables.GetUpgradeSettings(type).GetStartValue(field);
        GunObject Gun(WeaponType type) => Tables.GetUpgradeSettings(type).properties.gunAsset;

        // The gun keeps half of its cone while the upgrade table works with the whole, so a half
        // angle of 5 must give a start of 10.
        Assert.Equal(Gun(WeaponType.Pistol).halfSpreadAngle * 2, Start(WeaponType.Pistol, WeaponUpgradeField.spread));
        Assert.Equal(Gun(WeaponType.MachineGun).shotsToCooldown, Start(WeaponType.MachineGun, WeaponUpgradeField.extraShot));
        Assert.Equal(Gun(WeaponType.ShotGun).burstAmount, Start(WeaponType.ShotGun, WeaponUpgradeField.extraBurst));
        Assert.Equal(ProjectileTuning.Of(WeaponType.SawGun).lifeTime, Start(WeaponType.SawGun, WeaponUpgradeField.bulletLifeTime));
        Assert.Equal(ProjectileTuning.Of(WeaponType.CrabGun).walkSpeed, Start(WeaponType.CrabGun, WeaponUpgradeField.crabSpeed));
        foreach (var item in Tables.weaponUpgrades)
        {
            foreach (var entry in item.tier1.fields.Concat(item.tier2.fields).Concat(item.tier3.fields))
                Assert.True(item.GetStartValue(entry.field) > 0, $"{item.type} {entry.field}");
        }
        Assert.Equal(0, Tables.GetUpgradeSettings(ShieldType.basic).GetStartValue(ShieldUpgradeField.reflect));
        // Reading the start values of projectiles must leave no bullet behind in the scene, and
        // the search takes in inactive objects so that a hidden one would be found too.
        Assert.Empty(Scenes.FindAll<BulletDestroy>(includeInactive: true));
    }

    /// <summary>
    /// Purchases are split evenly and the remainder goes to the largest amounts by size, sign
    /// ignored. Ten over four stats gives 2 each with 2 left, which go to -8 and 4, hence 2, 3, 2,
    /// 3. With 2 purchases the even split is zero, yet each stat still gets a share of 1.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 2, 3, 2, 3 })]
    [InlineData(2, new[] { 1, 1, 1, 1 })]
    public void The_largest_amounts_take_the_purchases_left_over(int purchases, int[] shares)
    {
        var tier = Tier(purchases, 1, -8, 2, 4);

        Assert.Equal(shares, tier.fields.Select(entry => tier.UpgradeK(entry.field)));
    }

    /// <summary>
    /// Each purchase adds half of the base price. After 2 purchases that is 200 + 2 * 100 = 400
    /// coins and 10 + 2 * 5 = 20 souls. After 7 the coins stand at 200 + 7 * 100 = 900, but souls
    /// stop at the 5 purchases of the first tier: 10 + 5 * 5 = 35.
    /// </summary>
    [Fact]
    public void Coins_rise_with_every_purchase_and_souls_only_through_the_first_tier()
    {
        (PistolTable.info, PistolTable.tier1) = (new() { coinPrice = 200, soulsPrice = 10 }, Tier(5, 1));

        BuyPistol(2);
        Assert.Equal((400, 20), (PistolTable.GetCoinPrice(), PistolTable.GetSoulsPrice()));
        BuyPistol(5);
        Assert.Equal((900, 35), (PistolTable.GetCoinPrice(), PistolTable.GetSoulsPrice()));
    }

    /// <summary>
    /// Four purchases over two stats make 2 each, so damage rises by 1.5 twice and reaches its 3.
    /// The second stat has an amount of zero and cannot take the other two, so the third purchase
    /// is refused although the tier has room for 4. Level and daily statistic must both stay at 2.
    /// </summary>
    [Fact]
    public void A_tier_that_runs_out_of_stats_refuses_the_purchase_and_counts_nothing()
    {
        PlayerGlobalSettings.Instance.customMenu = PlayerGlobalSettings.GuideOver;
        PistolTable.tier1 = Tier(4, 3, 0);
        BuyPistol(2);

        Assert.False(Upgrades.Upgrade(WeaponType.Pistol, out _));

        Assert.Equal((3, 2), (Pistol.damage, Pistol.level));
        Assert.Equal(2, DailyQuestData.Instance.statisticList[(int)DailyStatName.upgrade].intValue);
    }

    [Fact]
    public void A_recount_keeps_the_purchases_and_takes_the_amounts_from_the_new_tables()
    {
        // These purchases use the stock tables and must come before the swap: they finish the
        // first tier and put two into the second. The recount then gives the whole 10 of the new
        // first tier plus 2 of 4 steps towards 8, so 10 + 4 = 14. Rate falls to 0 because the new
        // tables do not sell it.
        BuyPistol(PistolTable.tier1.levelsToEndTier + 2);
        (PistolTable.tier1, PistolTable.tier2) = (Tier(4, 10), Tier(4, 8));

        Upgrades.RecountUpgrades();

        Assert.Equal((14, 0, 1, 2), (Pistol.damage, Pistol.rate, Pistol.currentTier, Pistol.level));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Purchases_survive_a_reload_without_doubling_the_records(bool plain)
    {
        LevelSettings.Current.jsonSaves = plain;
        BuyPistol(5);
        var bought = Upgrades.localPlayer.ToJson();

        // The test calls no save itself, so what Load brings back was written along the way. The
        // second Load runs over lists that are already filled and must replace their records, not
        // add to them.
        Upgrades.ClearData();
        Upgrades.Load();
        Upgrades.Load();

        Assert.Equal(bought, Upgrades.localPlayer.ToJson());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_plain_file_is_deleted_only_once_it_is_safely_encrypted(bool saveFails)
    {
        var plain = App.DataFolder + "/upgradesData.json";
        // A directory standing at the path of the encrypted save makes writing a file there fail.
        // The plain file must then survive, as it holds the last copy of the purchases.
        Directory.CreateDirectory(App.DataFolder + (saveFails ? "/Save/UpgradesData" : ""));
        File.WriteAllText(plain, """{ "weaponUpgrades": [ { "type": 3, "damage": 1.5, "level": 1 } ] }""");

        Assert.Equal(1.5f, Pistol.damage);
        // The file names one weapon, so loading has to fill in untouched records for the others.
        Assert.Equal(11, Upgrades.localPlayer.weaponUpgrades.Count);
        Assert.Equal(saveFails, File.Exists(plain));
    }

    [Fact]
    public void The_list_is_sent_and_stored_with_fixed_keys_in_a_fixed_order()
    {
        const string json = """
            {"weaponUpgrades":[{"type":3,"damage":1.5,"spread":2.0,"rate":-3.0,"distance":4.0,"extraShot":5.0,
            "bulletLifeTime":6.0,"cooldown":7.0,"extraBurst":8.0,"crabSpeed":9.0,"level":2,"currentTier":1}],
            "shieldUpgrades":[{"type":1,"resistance":1.0,"hp":2.0,"damage":3.0,"distance":4.0,"reflect":5.0,
            "level":0,"currentTier":3}],
            "bonusUpgrades":[{"type":4,"hitPointAid":1.0,"time":2.0,"bulletHp":3.0,"level":1,"currentTier":0}]}
            """;
        var list = JsonConvert.DeserializeObject<UpgradesList>(json)!;

        Assert.Equal(json.ReplaceLineEndings(""), list.ToJson());
        // The closing brace is cut off because the stored form may go on with further keys after
        // the shared ones. Splitting on whitespace and joining again removes the indentation
        // before the comparison.
        Assert.StartsWith(list.ToJson()[..^1], string.Concat(RecordJson.Full.Write(list).Split()));
    }

    [Fact]
    public void Bots_inherit_nothing_from_the_last_human_opponent()
    {
        var stock = Upgrades.localPlayer.ToJson();
        // Stats are written as 0.0 and levels as plain 0, so the replacement raises the stats to 9
        // and leaves tiers and levels alone. With the shields cleared as well, SetBotUpgrades has
        // both to reset values and to restore missing records.
        var human = JsonConvert.DeserializeObject<UpgradesList>(stock.Replace("0.0", "9.0"))!;
        human.shieldUpgrades.Clear();
        Upgrades.SetOtherMultiUpgrades(human);
        Assert.Null(Upgrades.GetUpgradeData(ShieldType.basic, isLocal: false));

        Upgrades.SetBotUpgrades();

        Assert.Equal(stock, Upgrades.otherPlayer.ToJson());
    }

    /// <summary>
    /// The cases run from no text, cut-off text and a wrong root, through wrong kinds of value, to
    /// well-formed lists with impossible contents: NaN or huge damage, a rate that went up, tier 9,
    /// level -1 and an unknown type. Each must still give one record per enum value, with nothing
    /// bought.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"weaponUpgrades\": [{\"type\": \"Pistol\", \"damage\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"weaponUpgrades\": null, \"shieldUpgrades\": [null], \"bonusUpgrades\": 7}")]
    [InlineData("{\"weaponUpgrades\": [{\"type\": \"Pistol\", \"damage\": \"NaN\"}, {\"type\": \"ShotGun\", \"damage\": 1e30}]}")]
    [InlineData("{\"weaponUpgrades\": [{\"type\": \"Pistol\", \"rate\": 0.5}, {\"type\": \"ShotGun\", \"currentTier\": 9}]}")]
    [InlineData("{\"weaponUpgrades\": [{\"type\": \"Pistol\", \"level\": -1}, {\"type\": 99, \"damage\": 2}]}")]
    public void An_opponents_list_that_is_missing_broken_or_beyond_the_tables_counts_as_untouched(string? json)
    {
        var list = UpgradesList.FromPeer(json);

        Assert.Equal(Enum.GetValues<WeaponType>().Length, list.weaponUpgrades.Count);
        Assert.Equal(Enum.GetValues<ShieldType>().Length, list.shieldUpgrades.Count);
        Assert.Equal(Enum.GetValues<BonusType>().Length, list.bonusUpgrades.Count);
        Assert.All(list.weaponUpgrades, record => Assert.Equal((0, 0, 0f, 0f), (record.level, record.currentTier, record.damage, record.rate)));
    }

    [Fact]
    public void An_opponents_honest_list_comes_through_whole_and_a_repeated_item_counts_as_untouched()
    {
        foreach (var item in Tables.weaponUpgrades)
            BuyToTheEnd(item, Upgrades.GetUpgradeData(item.type, true)!, Upgrades.Upgrade, Tables.GetTypeDesc);
        var honest = Upgrades.localPlayer.ToJson();

        Assert.Equal(honest, UpgradesList.FromPeer(honest).ToJson());

        var sent = JsonConvert.DeserializeObject<UpgradesList>(honest)!;
        // The same record is added a second time, so the JSON names the Pistol twice. Neither copy
        // is believed: the result is tier 0 with no damage, although the Pistol was bought to the
        // end.
        sent.weaponUpgrades.Add(sent.weaponUpgrades.Find(record => record.type == WeaponType.Pistol)!);
        var pistol = UpgradesList.FromPeer(sent.ToJson()).weaponUpgrades.Find(record => record.type == WeaponType.Pistol)!;
        Assert.Equal((0, 0f), (pistol.currentTier, pistol.damage));
    }

    /// <summary>
    /// Buys one item through all its tiers, checking the record after each purchase and the totals
    /// after each tier. The item must start untouched, since the counts begin at tier 0 and
    /// purchase 0.
    /// </summary>
    private static void BuyToTheEnd<TType, TField>(
        UpgradeSetting<TType, TField> item,
        UpgradeRecord<TType, TField> record,
        Buy<TType, TField> buy,
        Func<TField, string?> desc)
        where TType : struct, Enum
        where TField : struct, Enum
    {
        for (var tier = 0; tier < UpgradesData.TierCount; tier++)
        {
            for (var purchase = 0; purchase < item.Tier(tier).levelsToEndTier; purchase++)
            {
                var before = Enum.GetValues<TField>().ToDictionary(field => field, record.GetValue);
                Assert.True(buy(item.type, out var raised), $"{item.type} stops in tier {tier + 1}");
                // Sizes are compared without their sign because rate, cooldown and spread move
                // below zero as they improve.
                Assert.True(MathF.Abs(record.GetValue(raised)) > MathF.Abs(before[raised]), $"{item.type} {raised}");
                Assert.NotNull(desc(raised));
            }
            // The last purchase of a tier moves currentTier on and sets level back to 0.
            Assert.Equal((tier + 1, 0), (record.currentTier, record.level));
            // The totals must match exactly, with no tolerance, so rounding errors from adding up
            // fractional steps may not remain in the record at the end of a tier.
            Assert.All(Enum.GetValues<TField>(), field => Assert.Equal(item.TotalAfter(tier, field), record.GetValue(field)));
        }
        // Past the last tier a purchase is refused, and the price becomes int.MaxValue.
        Assert.False(buy(item.type, out _));
        Assert.Equal(int.MaxValue, item.GetCoinPrice());
    }

    private static void BuyPistol(int times)
    {
        for (var i = 0; i < times; i++)
            Assert.True(Upgrades.Upgrade(WeaponType.Pistol, out _));
    }

    /// <summary>A tier whose amounts go to the weapon stats in their order, damage first.</summary>
    private static UpgradeTier<WeaponUpgradeField> Tier(int purchases, params float[] amounts) => new()
    {
        levelsToEndTier = purchases,
        fields = [.. amounts.Zip(
            Enum.GetValues<WeaponUpgradeField>(),
            (amount, stat) => new UpgradeFieldData<WeaponUpgradeField> { field = stat, value = amount })],
    };
}
