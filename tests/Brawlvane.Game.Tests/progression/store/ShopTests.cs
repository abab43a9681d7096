/*
 * Tests purchases with real money through the shop and the mini bank, and the premium period that
 * some of them give. ShopMenu supplies a running menu on its own home; a Buy button opens a
 * purchase sheet, and menu.Answer confirms or cancels it before the balances are checked. Restart
 * keeps the home and the clock, which is how a completed but ungranted purchase can be seen to
 * arrive at the next start, and only once.
 */
using Brawlvane.Progression;
namespace Brawlvane.Game.Tests;

/// <summary>The shop, the mini bank and what the store reports again at a start.</summary>
public sealed class ShopTests : IDisposable
{
    private readonly ShopMenu menu = new();

    private TestGame Game => menu.Game;

    private static PlayerGlobalSettings Profile => ShopMenu.Profile;

    public void Dispose() => menu.Dispose();

    [Fact]
    public void A_soul_product_gives_only_its_souls_and_a_cancelled_one_nothing()
    {
        var roulette = Flopnik.Roulette.RouletteModManager.Instance!;
        // Taken before the shop opens, so that the one comparison after the purchase shows both
        // the 1800 souls gained and that coins and energy stayed as they were.
        var (coins, souls, energy) = (Profile.points, Profile.souls, Profile.energy);
        Game.Click("Shop").Seconds(1);
        Assert.True(Game.Shows("SOULS ONLY"));

        Game.Click("Buy-souls5");
        menu.Answer(confirm: false);
        Assert.Equal(souls, Profile.souls);
        Assert.False(roulette.IsDonateActual());

        Game.Click("Buy-souls5");
        menu.Answer(confirm: true);
        Assert.Equal((coins, souls + 1800, energy, false), (Profile.points, Profile.souls, Profile.energy, Profile.premium));
        // A purchase counts as a donation for the roulette's rare prizes.
        Assert.True(roulette.IsDonateActual());
        Assert.True(Game.Shows("ShopPanel"));

        Game.Click("CloseShop").Seconds(1);
        Assert.False(Game.Shows("ShopPanel"));
    }

    [Fact]
    public void Premium_bought_in_the_shop_runs_from_now_and_comes_back_once_after_a_lost_grant()
    {
        Game.Click("Shop").Seconds(1);
        Game.Click("Buy-premiumMonth");
        menu.Answer(confirm: true);
        Assert.True(Profile.premium);
        // The tolerance of 0.01 days is about 14 minutes, which covers the time that passes during
        // the test.
        Assert.Equal(30, (Profile.premiumTime - Time.LocalNow).TotalDays, 0.01);

        // A purchase that completed but was never granted, as when the game quits on the sheet's answer.
        var store = StoreProducts.Store!;
        // The purchase is asked of the store directly and not through the shop, so the sheet's
        // confirmation completes it without anything granting the souls. The balance read
        // afterwards is therefore still the old one.
        store.Buy(StoreProducts.Id("souls2"));
        Game.Frames();
        Game.Click("ConfirmPurchase");
        var souls = Profile.souls;
        menu.Restart();
        Assert.Equal(souls + 200, Profile.souls);
        // The first restart grants the 200 souls. The second must add nothing, and the earlier
        // premium month must not be extended by being reported again.
        menu.Restart();
        Assert.Equal(souls + 200, Profile.souls);
        Assert.Equal(30, (Profile.premiumTime - Time.LocalNow).TotalDays, 0.01);
    }

    [Fact]
    public void The_first_visit_guide_keeps_the_shop_shut_to_its_end_and_the_energy_panel_to_its_fourth_step()
    {
        var shop = Scenes.Find<RealMoneyShop>(includeInactive: true)!;
        var energy = Scenes.Find<BuyCoinsEnergy>(includeInactive: true)!;
        // At step 3 both panels refuse to open; at step 4 the energy panel opens while the shop
        // stays shut.
        Profile.customMenu = 3;
        shop.OpenShop();
        energy.OpenEnergy();
        Assert.False(shop.IsOpen || energy.IsOpen);

        Profile.customMenu = 4;
        shop.OpenShop();
        energy.OpenEnergy();
        Assert.Equal((false, true), (shop.IsOpen, energy.IsOpen));
    }

    /// <summary>
    /// Buying adds the week to what is left, 10 + 7 = 17, but an expired period counts from now, so
    /// -3 gives 7. Restoring keeps the later end: 10 days stay 10, while 2 become 7.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 17)]
    [InlineData(false, -3, 7)]
    [InlineData(true, 10, 10)]
    [InlineData(true, 2, 7)]
    public void Premium_is_extended_by_a_purchase_and_never_shortened_by_a_restore(bool restore, double daysLeft, double daysAfter)
    {
        (Profile.premium, Profile.premiumTime) = (true, Time.LocalNow.AddDays(daysLeft));
        if (restore)
            PremiumPeriod.Restore(PremiumPeriod.Week);
        else
            PremiumPeriod.Buy(PremiumPeriod.Week);
        Assert.Equal(daysAfter, (Profile.premiumTime - Time.LocalNow).TotalDays, 0.01);
    }

    [Fact]
    public void The_mini_bank_is_one_for_the_run_and_pays_also_where_there_is_no_wallet()
    {
        var bank = MiniBank.instance!;
        bank.OpenBanner();
        Game.Seconds(1);
        // The new scene holds nothing but an empty object, so the bank must outlive the menu and
        // pay without a counter to update.
        Game.Open(() => new SceneObject("Nothing"), "Elsewhere");
        Assert.Same(bank, MiniBank.instance);
        Assert.True(Game.Shows("MiniBank"));

        var souls = Profile.souls;
        Game.Click("Buy-souls1");
        menu.Answer(confirm: true);
        Assert.Equal(souls + 60, Profile.souls);
        Assert.True(bank.IsOpen);
        Game.Press(Key.Escape);
        Game.Seconds(1);
        Assert.False(Game.Shows("MiniBank"));

        Game.Open("Menu");
        Game.Frames(2);
        Assert.Same(bank, MiniBank.instance);
        // Coming back to the menu must not leave a second bank behind; inactive ones are counted
        // too.
        Assert.Single(Scenes.FindAll<MiniBank>(includeInactive: true));
    }
}
