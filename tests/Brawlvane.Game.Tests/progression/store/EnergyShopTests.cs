/*
 * Drives the energy panel through a real menu: the video, coin and soul offers, the shortfall that
 * leads to the mini bank, and the limit above which nothing is sold. Each test gets its own
 * ShopMenu, which Dispose closes along with its temporary home. Profile reads the running game's
 * static instance, so balances are set on it directly and the next click works with them.
 */
using Brawlvane.Progression;
namespace Brawlvane.Game.Tests;

/// <summary>The energy panel that a match without energy opens, and its three offers.</summary>
public sealed class EnergyShopTests : IDisposable
{
    private readonly ShopMenu menu = new();

    private TestGame Game => menu.Game;

    private static PlayerGlobalSettings Profile => ShopMenu.Profile;

    public void Dispose() => menu.Dispose();

    private bool Usable(string offer) => Game.VisibleButtons.Contains("BuyEnergy-" + offer);

    [Fact]
    public void At_no_energy_play_opens_the_panel_and_every_offer_pays_while_energy_is_low()
    {
        (Profile.energy, Profile.points, Profile.souls) = (0, 299, 20);
        // The balances are picked for the steps below: 299 coins are one short of the 300 that
        // energy costs, and 20 souls are exactly the soul price.
        Game.Click("Fight").Seconds(1);
        Game.Click("Play").Seconds(1);
        Assert.Equal("Menu", Scenes.ActiveName);
        Assert.True(Game.Shows("EnergyPanel"));

        Game.Click("BuyEnergy-video");
        Game.Seconds(AdCard.VideoSeconds + 1);
        Assert.Equal(2, Profile.energy);

        // One coin short: the shortfall's sound, the mini bank, and nothing spent.
        var speakers = new Speakers();
        // Bound just before the click, so only sounds from here on are counted.
        Game.Runtime.Services.Bind<Brawlvane.Engine.Audio.IAudioOutput>(speakers);
        Game.Click("BuyEnergy-coins").Frames(2);
        Assert.Equal(1, speakers.Starts("ui/no-coins"));
        Game.Seconds(1);
        Assert.True(MiniBank.instance!.IsOpen);
        Assert.Equal((299, 2), (Profile.points, Profile.energy));
        Game.Click("CloseMiniBank").Seconds(1);

        Profile.points = 300;
        Game.Click("BuyEnergy-coins").Seconds(1);
        // The 2 from the video and 3 for the coins make 5, which is past the limit, so all three
        // offers close.
        Assert.Equal((0, 5), (Profile.points, Profile.energy));
        Assert.False(Usable("coins") || Usable("souls") || Usable("video"));

        // A fight since has spent some: the offers open again with the panel.
        Game.Click("CloseEnergy").Seconds(1);
        Profile.energy = 1;
        Scenes.Find<BuyCoinsEnergy>(includeInactive: true)!.OpenEnergy();
        Game.Seconds(1);
        Assert.True(Usable("souls"));
        Game.Click("BuyEnergy-souls").Seconds(1);
        // The limit looks at the energy before the purchase and doesn't cap the result: 1 is low
        // enough to buy, and 5 more make 6.
        Assert.Equal((0, 6), (Profile.souls, Profile.energy));
    }

    [Fact]
    public void Above_four_energy_nothing_can_be_bought_even_when_asked_directly()
    {
        (Profile.energy, Profile.points, Profile.souls) = (5, 1000, 100);
        var shop = Scenes.Find<BuyCoinsEnergy>(includeInactive: true)!;
        // Both calls go past the buttons with balances that would cover them, so only the methods'
        // own check on the energy can refuse.
        shop.BuyEnergyByCoins(3, 300);
        shop.BuyEnergyBySouls(5, 20);
        Assert.Equal((5, 1000, 100), (Profile.energy, Profile.points, Profile.souls));
    }
}
