/*
 * Follows the starter and master packs from the menu button through the store's answer to the paid
 * profile. The constructor first clears both gifts away so that an offer can take the free spin's
 * place. Tests then move the game clock, confirm or cancel through ShopMenu, and restart the game
 * to see what was saved or restored. The master pack needs the starter marked as purchased and its
 * own window already shown, so those tests arrange both before opening the menu.
 */
using Brawlvane.Progression;
using GiftsTransitions;

namespace Brawlvane.Game.Tests;

/// <summary>The starter and master packs: their windows, their countdowns and a purchase that pays once.</summary>
public sealed class PackTests : IDisposable
{
    private readonly ShopMenu menu = new();

    private TestGame Game => menu.Game;

    private static PlayerGlobalSettings Profile => ShopMenu.Profile;

    /// <summary>
    /// The test framework builds a new instance for each test, so each one starts with a fresh menu
    /// and both gifts already taken.
    /// </summary>
    public PackTests() => BothGiftsTaken();

    public void Dispose() => menu.Dispose();

    private static GiftsUITransitions Gifts => Scenes.Find<GiftsUITransitions>()!;

    /// <summary>
    /// An offer has the free spin's place while both gifts wait: today's gift was taken and the free spin used a moment
    /// ago, on the longest wait of its ladder.
    /// </summary>
    private void BothGiftsTaken()
    {
        var now = (ulong)Game.Clock.Now.UtcTicks;
        var calendar = Scenes.Find<DailyReward.DailyRewardComponent>()!;
        (Gifts.data.currentUsedTimeID, Gifts.data.lastGiftTime) = (Gifts.times.rouletteTimes.Count - 1, now);
        // Both stamps use the same moment of the game's clock, and the calendar is started again
        // to take in its own.
        calendar.data.lastGiftTime = now;
        calendar.StartWithDalay();
        // Either sign will do: the free spin's place holds its countdown or, while an offer runs,
        // the pack button.
        Game.UntilAnswered(() => Gifts.rouletteTimerHolder!.Active || Game.Shows("StarterPackButton"));
    }

    [Fact]
    public void The_wallets_make_way_for_the_offers_window_and_come_back_when_it_closes()
    {
        var coins = Scenes.Find<CoinsHandler>()!.text!;
        Game.Click("StarterPackButton").Seconds(1);

        Assert.True(Game.Shows("STARTER PACK"));
        // The wallet is moved off the screen and not switched off, so the check compares its
        // bounds with the screen.
        Assert.False(coins.Rect.ScreenBounds.Overlaps(new Rect(Vector2.Zero, Screen.Size)));
        Game.Click("CloseStarterPack").Seconds(1);
        // Zero means no part of the text is cut off, so the wallet is fully back in place.
        Assert.Equal(0, Game.HiddenPart(coins.Text));
    }

    [Fact]
    public void A_running_offer_takes_the_free_spin_countdowns_place_and_gives_it_back_when_bought_or_the_spin_is_due()
    {
        var countdown = Gifts.rouletteTimerHolder!;
        Assert.True(Game.Shows("StarterPackButton"));
        Assert.False(countdown.Active);
        // The offer and the countdown sit under the same parent, which lets one stand where the
        // other was.
        Assert.Equal(countdown.Parent, Scenes.FindByName("StarterPackSide")!.Parent);

        Game.Click("StarterPackButton").Seconds(1);
        Game.Click("BuyStarterPack");
        menu.Answer(confirm: true);
        // The store answers, and the offer's banner closes, in game time.
        Game.Seconds(1);
        Game.UntilAnswered(() => countdown.Active);
        Assert.False(Game.Shows("StarterPackButton"));

        // Back after the free spin's wait, from another window.
        Game.Runtime.Input.SetFocus(false);
        Game.Frames();
        // The clock jumps while the window has no focus, so the due spin has to be noticed on the
        // return. The extra minute puts it clearly past the wait.
        Game.Clock.Now += TimeSpan.FromMinutes(Gifts.CurrentWait + 1);
        Game.Runtime.Input.SetFocus(true);
        Game.UntilAnswered(() => Game.VisibleButtons.Contains("Roulette"));
        Assert.False(countdown.Active || Game.Shows("StarterPackButton"));
    }

    [Fact]
    public void A_pack_counts_down_from_the_first_menu_and_is_gone_for_good_when_its_time_is_up()
    {
        var ended = 0;
        // The event is raised when the time runs out as well: nothing is bought here, yet the
        // count must reach 1.
        Pack.onBuyPack += () => ended++;
        Assert.True(Game.Shows("StarterPackButton"));
        // The login that opens the window answers from another thread, so some frames may pass before it does.
        Assert.True(Game.Shows("02:5"));

        // The offer starts just under three hours, so the text begins with 02:5; one hour later it
        // begins with 01:5, and two more hours bring it past its end.
        Game.Clock.Now += TimeSpan.FromHours(1);
        Game.Frames(2);
        Assert.True(Game.Shows("01:5"));

        Game.Clock.Now += TimeSpan.FromHours(2);
        Game.Frames(2);
        Assert.False(Game.Shows("StarterPackButton"));
        Assert.Equal(1, ended);

        // The expiry must survive a restart, or the offer would begin again.
        menu.Restart();
        Assert.False(Game.Shows("StarterPackButton") || Game.Shows("MasterPackButton"));
    }

    [Fact]
    public void A_pack_is_bought_once_a_cancel_grants_nothing_and_restoring_it_adds_nothing_unless_it_was_lost()
    {
        var (coins, souls) = (Profile.points, Profile.souls);
        Game.Click("StarterPackButton").Seconds(1);
        Game.Click("BuyStarterPack");
        // A cancel leaves the banner open, so the buy button can be clicked again below.
        menu.Answer(confirm: false);
        Assert.Equal((coins, souls), (Profile.points, Profile.souls));
        Assert.DoesNotContain(HeroType.Dravik, ShopMenu.Heroes.unlockedHeroes);

        Game.Click("BuyStarterPack");
        menu.Answer(confirm: true);
        Game.Seconds(1);
        Assert.Equal((coins + 2000, souls + 100), (Profile.points, Profile.souls));
        Assert.Equal(HeroType.Dravik, ShopMenu.Heroes.selectedHero);
        Assert.False(Game.Shows("StarterPackButton") || Game.Shows("StarterPackBanner"));

        // The restart restores purchases from the store. The profile already has this one, so
        // nothing may be paid twice.
        menu.Restart();
        Assert.Equal((coins + 2000, souls + 100), (Profile.points, Profile.souls));
        Assert.Single(ShopMenu.Heroes.unlockedHeroes, hero => hero == HeroType.Dravik);
        Assert.False(Game.Shows("StarterPackButton"));

        // A profile that lost the purchase, as a new player's wipe does, gets it back.
        Profile.isStarterPurchased = false;
        // Saved before the restart, so that the new session reads a profile without the purchase.
        Profile.SaveToDefaultPath();
        menu.Restart();
        // The first payment and the restored one together: twice 2000 coins and twice 100 souls.
        Assert.Equal((coins + 4000, souls + 200), (Profile.points, Profile.souls));
        Assert.True(Profile.isStarterPurchased);
    }

    [Fact]
    public void The_master_pack_shows_when_the_results_screen_has_opened_its_window_and_the_starter_is_done()
    {
        Profile.isStarterPurchased = true;
        // Stands in for the results screen: showing the banner sets isMasterShowed, which the menu
        // needs before it offers the pack.
        new SceneObject("Results").Add(new PackTransition()).ShowMasterBanner(true);
        Assert.True(Profile.isMasterShowed);
        Game.Open("Menu");
        Game.Frames(2);
        Assert.True(Game.Shows("MasterPackButton"));
        Assert.False(Game.Shows("StarterPackButton"));
    }

    [Fact]
    public void Valkora_comes_only_in_the_master_pack_which_the_store_names_and_buying_it_makes_her_the_players()
    {
        Profile.isStarterPurchased = true;
        new SceneObject("Results").Add(new PackTransition()).ShowMasterBanner(true);
        Game.Open("Menu");
        Game.Frames(2);
        StoreShows(HeroType.Valkora);
        Assert.True(Game.Shows("PremiumBadge"));
        Assert.True(Game.Shows("IN THE MASTER PACK"));
        Assert.False(Game.Shows("Play"));

        // Leaves the hero store, since the pack button is on the menu.
        Game.Press(Key.Escape);
        Game.Seconds(1);
        Game.Click("MasterPackButton").Seconds(1);
        Assert.True(Game.Shows("TIDOR + MERXO + RUNVALD + VALKORA"));
        Game.Click("BuyMasterPack");
        menu.Answer(confirm: true);
        Game.Seconds(1);
        Assert.Contains(HeroType.Valkora, ShopMenu.Heroes.unlockedHeroes);

        // The same card is looked at again: ownership must swap the badge for the play button.
        StoreShows(HeroType.Valkora);
        Assert.True(Game.Shows("Play"));
        Assert.False(Game.Shows("PremiumBadge"));
    }

    /// <summary>Opens the hero store with FIGHT and brings a hero to the middle, as the menu does.</summary>
    private void StoreShows(HeroType hero)
    {
        Game.Click("Fight");
        // Waits until the carousel has stopped and a hero is shown, so that its opening scroll
        // does not run against the one requested next.
        Game.Until(() => Scenes.Find<ScrollPositionController>() is { autoScrolling: false } && Scenes.Find<HeroStore>()!.Shown != HeroType.None);
        var carousel = Scenes.Find<ScrollPositionController>()!;
        // The scroll position is the index of the hero's card in the catalogue, so cards and
        // carousel must keep the same order.
        carousel.SetScrollPosition(Settings.Current.heroStoreData.heroes.FindIndex(card => card.hero == hero));
        Game.Until(() => !carousel.autoScrolling && Scenes.Find<HeroStore>()!.Shown == hero, seconds: 2);
        Game.Frames(2);
    }
}
