/*
 * Tests weapon and bonus upgrades, from the numbers that a stat shows to the purchases on the
 * screen and their effect in a fight. The first two tests build a WeaponUpgradeSetting by hand in
 * a HeadlessRun; the others drive a MatchGame by clicks and Escape. Screen and Pistol read the
 * running game's menu and saved upgrade data, so they reflect each purchase at once. Levels fill a
 * tier, and a full tier raises currentTier and sets the level back to 0.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.UI;
using Brawlvane.Match;
using Brawlvane.Progression;
using Flopnik.Upgrades;
using Person;

namespace Brawlvane.Game.Tests.Progression;

public sealed class UpgradeScreenTests
{
    private static UpgradesMenu Screen => Scenes.Find<UpgradesMenu>()!;
    private static WeaponUpgradeData Pistol => UpgradesData.Instance.GetUpgradeData(WeaponType.Pistol, isLocal: true)!;

    /// <summary>
    /// The value is one divided by the interval, so 0.3 seconds reads as 3.3 shots. At 0.8 the
    /// exact result is 1.25, which is shown as 1.2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(0.3f, 3.3f)]
    [InlineData(0.8f, 1.2f)]
    public void The_interval_between_shots_reads_as_shots_a_second_to_one_decimal(float interval, float shown)
    {
        using var run = new HeadlessRun();
        var gun = new WeaponUpgradeSetting { type = WeaponType.Pistol, properties = { gunAsset = { fireRate = interval } } };
        gun.tier1 = new() { levelsToEndTier = 2, fields = [new() { field = WeaponUpgradeField.rate, value = -0.1f }] };

        // The second number is the bar's fill, which is 0 because none of the tier's change has
        // been bought.
        Assert.Equal((shown, 0f), gun.GetShopUpgradeValue(WeaponUpgradeField.rate, 0));
    }

    [Fact]
    public void A_stat_shows_its_start_until_its_part_of_the_tier_is_done_and_then_its_end_with_a_full_bar()
    {
        using var run = new HeadlessRun();
        var gun = new WeaponUpgradeSetting { type = WeaponType.Pistol, properties = { bulletImpactAsset = { damage = 10 } } };
        // Tier 1 adds 4 to a start of 10 and tier 2 adds 6 more. With 2 gained the first bar is
        // half full and the stat still reads 10; with 4 it is full and reads 14.
        gun.tier1 = new() { levelsToEndTier = 4, fields = [new() { field = WeaponUpgradeField.damage, value = 4 }] };
        gun.tier2 = new() { levelsToEndTier = 4, fields = [new() { field = WeaponUpgradeField.damage, value = 6 }] };

        (float, float)[] seen = [.. new[] { 2f, 4f }.Select(amount =>
        {
            // The setting reads the player's amount from this shared data at the time of the call.
            // The results are collected straight away, so the change to 7 below can't affect them.
            Pistol.damage = amount;
            return gun.GetShopUpgradeValue(WeaponUpgradeField.damage, 0);
        })];
        Pistol.damage = 7;

        Assert.Equal([(10f, 0.5f), (14f, 1f)], seen);
        // Of the 7 gained, 4 belong to tier 1, which leaves 3 of tier 2's 6: a bar at one half,
        // and the stat still at that tier's start of 14.
        Assert.Equal((14f, 0.5f), gun.GetShopUpgradeValue(WeaponUpgradeField.damage, 1));
    }

    [Fact]
    public void Each_control_of_the_screen_sounds_once()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var speakers = new Speakers();
        game.Runtime.Services.Bind<Brawlvane.Engine.Audio.IAudioOutput>(speakers);
        var heard = new List<(int clicks, int backs)>();
        foreach (var control in (string[])["Upgrades", "Pistol", "ShieldsTab", "ClosePanel", "CloseUpgrades"])
        {
            game.Click(control).Seconds(1);
            // The counts add up over the loop. Each of the first four controls must add one click,
            // and the last one a back sound in place of a click.
            heard.Add((speakers.Starts("ui/click"), speakers.Starts("ui/back")));
        }
        Assert.Equal([(1, 0), (2, 0), (3, 0), (4, 0), (4, 1)], heard);
    }

    [Fact]
    public void An_exact_balance_buys_raising_the_price_and_a_coin_short_opens_the_bank_and_spends_nothing()
    {
        using var match = new MatchGame();
        var game = match.Game;
        // The menu holds the mini bank, switched off until a shortfall opens it.
        var bank = MiniBank.instance!.Owner;
        // Exactly the first price, so the purchase leaves 0 and the next one, at 200, has to fail.
        MatchGame.Profile.points = 100;

        game.Click("Upgrades").Seconds(0.5f);
        game.Click("Pistol").Seconds(0.5f);
        Assert.True(game.Shows("100"));
        game.Click("BuyForCoins");
        Assert.Equal((0, 1), (MatchGame.Profile.points, Pistol.level));
        Assert.Equal(("200", "1/4"), (Screen.coinsText.Text, Screen.levelText.Text));

        // Nothing presses the reveal away here, so time is left before the second try.
        game.Seconds(2.5f);
        game.Click("BuyForCoins");
        Assert.True(bank.Active);
        Assert.Equal((0, 1), (MatchGame.Profile.points, Pistol.level));
        // Escape closes the bank first, and then the upgrade under it.
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        Assert.False(bank.Active);
        Assert.True(Screen.rpOpened);
        game.Press(Key.Escape);
        // One Escape closes one layer: the upgrade panel was still open after the bank had gone
        // and closes only now.
        Assert.False(Screen.rpOpened);
    }

    [Fact]
    public void A_finished_tier_lights_its_mark_keeps_the_soul_price_and_its_damage_reaches_the_next_fight()
    {
        using var match = new MatchGame();
        var game = match.Game;
        MatchGame.Profile.souls = 200;
        var table = LevelSettings.Current.upgradeSettings.GetUpgradeSettings(WeaponType.Pistol);
        var start = table.GetStartValue(WeaponUpgradeField.damage);

        game.Click("Upgrades").Seconds(0.5f);
        game.Click("Pistol").Seconds(0.5f);
        // Buys a whole tier, with the price going up by 5 souls each time: 5, 10, 15 and 20, or 50
        // of the 200.
        for (var i = 0; i < table.tier1.levelsToEndTier; i++)
        {
            game.Click("BuyForSouls");
            // A press on the reveal skips it.
            game.Click("Reveal").Seconds(0.3f);
        }

        Assert.Equal((1, 0, 2f), (Pistol.currentTier, Pistol.level, Pistol.damage));
        Assert.Equal(200 - (5 + 10 + 15 + 20), MatchGame.Profile.souls);
        // The level starts again at 0 of 6, but the price doesn't: it goes on from 20 to 25 in the
        // next tier.
        Assert.Equal(("25", "0/6"), (Screen.soulsText.Text, Screen.levelText.Text));
        Assert.Equal((Screen.openedTier, Screen.closedTier), (Screen.tier1.Color, Screen.tier2.Color));
        Assert.Equal((start + 2).ToString(), Screen.upgradeFields[0].amount.Text);

        // The first Escape closes the pistol's panel and the second the whole screen.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        Assert.False(Screen.IsOpen);
        game.Open(Arenas.CityRooftops);
        // The pool fills its rows over the arena's first frames.
        game.Seconds(0.5f);
        var player = Scenes.FindAll<Player>().Single(fighter => fighter.Owner.Layer == Layers.Body);
        // Guns that aren't in use are inactive, so the search includes them. Any pistol will do.
        var gun = Scenes.FindAll<GunController>(includeInactive: true).First(each => each.asset.weaponType == WeaponType.Pistol);
        // The gun is put on the player's chest and switched on, so that the normal pickup takes it
        // and attaches the upgrades that are read below.
        gun.Owner.Transform.Position = player.ChestRB().Position;
        gun.Owner.Active = true;
        game.Until(() => player.gunPos.hasGun, seconds: 3);
        Assert.Equal(2f, gun.upgrades!.damage);
    }

    [Fact]
    public void The_last_purchase_turns_the_panel_to_the_finished_view_and_the_titles_and_shaded_ends_follow_the_strip()
    {
        using var match = new MatchGame();
        var game = match.Game;
        MatchGame.Profile.souls = 1000;
        game.Click("Upgrades").Seconds(0.5f);
        // The end past which more cards lie is shaded, with an arrow.
        Assert.Equal((0f, 1f), (Shade("MoreLeft"), Shade("MoreRight")));
        game.Click("BoostsTab").Seconds(0.5f);
        // The strip has moved to its other end, so the shades swap, and the active title passes
        // from weapons to bonuses.
        Assert.Equal((1f, 0f), (Shade("MoreLeft"), Shade("MoreRight")));
        Assert.Equal(Screen.bonuses.activeSprite, Screen.bonuses.titleImage.Sprite);
        Assert.Equal(Screen.weapons.inactiveSprite, Screen.weapons.titleImage.Sprite);

        game.Click("amoeba").Seconds(0.5f);
        var amoeba = UpgradesData.Instance.GetUpgradeData(BonusType.amoeba, isLocal: true)!;
        // Buys until every tier is done, without counting levels. The souls set above have to
        // cover it all, or the loop wouldn't reach its end.
        while (amoeba.currentTier < UpgradesData.TierCount)
            game.Click("BuyForSouls").Click("Reveal").Seconds(0.2f);

        game.Seconds(0.5f);
        Assert.True(Screen.finished.Active);
        Assert.DoesNotContain("BuyForSouls", game.VisibleButtons);
        Assert.Contains("FULLY UPGRADED!", game.VisibleTexts);
        Assert.Equal(60f, amoeba.bulletHp);
    }

    /// <summary>
    /// Exactly one group with the name must exist under the screen, as Single throws otherwise.
    /// </summary>
    private static float Shade(string name) => Screen.Owner.GetAllInChildren<UiGroup>().Single(group => group.Owner.Name == name).Alpha;

    [Fact]
    public void On_the_results_screen_Escape_closes_the_upgrades_before_it_goes_home_and_the_counter_shows_what_was_spent()
    {
        using var match = new MatchGame();
        // Plays to the results first, because there Escape has two possible meanings: close the
        // upgrades, or go home.
        match.WinToTheClaims();
        var game = match.Game;
        game.Click("Claim");
        game.Until(() => game.VisibleButtons.Contains("Upgrades"), seconds: 10);
        MatchGame.Profile.points = 150;

        game.Click("Upgrades").Seconds(0.5f);
        game.Click("Pistol").Seconds(0.5f);
        game.Click("BuyForCoins").Click("Reveal").Seconds(0.3f);
        game.Press(Key.Escape);
        // Two presses close the panel and then the screen. The scene must still be the arena
        // afterwards; only the third press below leads to the menu.
        game.Press(Key.Escape);
        game.Seconds(1.5f);

        Assert.Equal((Arenas.CityRooftops, false), (Scenes.ActiveName, Screen.IsOpen));
        // The first pistol level costs 100 of the 150 coins. The results' own counter has to show
        // the 50 that are left, although they were spent on another screen.
        Assert.Equal("50", Scenes.Find<ResultsHandler>()!.coinsHandle!.text!.Text);
        game.Press(Key.Escape);
        game.Until(() => Scenes.ActiveName == "Menu", seconds: 10);
    }
}
