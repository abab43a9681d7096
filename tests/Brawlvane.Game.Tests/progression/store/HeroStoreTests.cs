/*
 * Takes heroes through each way of getting them in the store: coins, souls, rewarded videos,
 * shares and prizes won elsewhere. A test builds a StoreGame, often with a callback that edits the
 * save before the store opens, brings a hero to the middle with Show, clicks a button and then
 * checks the profile, the save and the visible buttons. Heroes, Profile and Store look up the
 * running game's objects at each use, so they stay valid after a restart. Where it matters that
 * something was stored, the save is loaded again or the game restarted before the check.
 */
using Brawlvane.Match;
using Brawlvane.Progression;

namespace Brawlvane.Game.Tests.Store;

public sealed class HeroStoreTests
{
    private static HeroSaveSettings Heroes => StoreGame.Heroes;

    private static PlayerGlobalSettings Profile => StoreGame.Profile;

    /// <summary>Plays the store's button and returns the hero that the next match's fighter is.</summary>
    private static HeroType FighterOfNextMatch(StoreGame store)
    {
        // Play only asks for the match, so the type is read once the game reports that it has
        // started. This leaves the menu; a test that needs the store afterwards has to restart and
        // open it again.
        store.Click("Play");
        store.Game.Until(() => Flopnik.Settings.StaticSettings.IsGameStarted, seconds: 30);
        return Profile.GetCurrentType();
    }

    private static HeroCard Card(HeroType hero) => Settings.Current.heroStoreData.CardOf(hero);

    /// <summary>
    /// The last two numbers are what should be left over. Wizlo is sold for both currencies and
    /// appears once with each button, to show that only the currency of the pressed button is
    /// spent.
    /// </summary>
    [Theory]
    [InlineData(HeroType.Lunetta, "BuyForCoins", 0, 0)]
    [InlineData(HeroType.Wizlo, "BuyForSouls", 0, 0)]
    [InlineData(HeroType.Wizlo, "BuyForCoins", 0, 5)]
    [InlineData(HeroType.Vampire, "BuyForSouls", 40, 0)]
    [InlineData(HeroType.Rokto, "BuyForSouls", 0, 10)]
    public void An_exact_or_larger_balance_buys_the_hero_who_fights_next_and_is_still_owned_after_a_restart(
        HeroType hero, string button, int spareCoins, int spareSouls)
    {
        var withCoins = button == "BuyForCoins";
        using var store = new StoreGame();
        // Only the button's own currency gets the price on top of the spare amount. Wizlo by coins
        // with 5 spare souls starts with his coin price and 5 souls, and must end with 0 and 5.
        store.Balance((withCoins ? Card(hero)._priceCoins : 0) + spareCoins, (withCoins ? 0 : Card(hero)._priceSouls) + spareSouls);
        store.Show(hero).Click(button);
        store.Game.Seconds(1.5f);

        Assert.Contains(hero, Heroes.unlockedHeroes);
        Assert.Equal(hero, Heroes.selectedHero);
        Assert.Equal((spareCoins, spareSouls), (Profile.points, Profile.souls));
        Assert.Equal((spareCoins.ToString(), spareSouls.ToString()),
            (Scenes.Find<CoinsHandler>()!.text!.Text, Scenes.Find<SoulsHandler>()!.text!.Text));
        Assert.Contains("Play", store.Game.VisibleButtons);
        Assert.DoesNotContain(button, store.Game.VisibleButtons);
        Assert.False(StoreGame.BankOpen);
        Assert.Equal(hero, FighterOfNextMatch(store));

        // The restart loads the same home from disk, so the hero and the balances seen after it
        // must have been saved.
        store.Restart();
        Assert.Contains(hero, Heroes.unlockedHeroes);
        Assert.Equal((spareCoins, spareSouls), (Profile.points, Profile.souls));
    }

    [Theory]
    [InlineData(HeroType.Lunetta, "BuyForCoins")]
    [InlineData(HeroType.Vampire, "BuyForSouls")]
    [InlineData(HeroType.Wizlo, "BuyForCoins")]
    [InlineData(HeroType.Wizlo, "BuyForSouls")]
    public void One_short_opens_the_mini_bank_and_spends_nothing(HeroType hero, string button)
    {
        // One short of every price that the hero has; plenty of a currency that doesn't buy it.
        using var store = new StoreGame();
        // A price of 0 means that the hero isn't sold for that currency. Lunetta costs 400 coins
        // and so gets 399, while Wizlo ends up one short in both, so neither button can succeed.
        var (coins, souls) = (Card(hero)._priceCoins, Card(hero)._priceSouls);
        (coins, souls) = (coins > 0 ? coins - 1 : 50000, souls > 0 ? souls - 1 : 5000);
        store.Balance(coins, souls).Show(hero).Click(button);
        store.Game.Seconds(1.5f);

        Assert.True(StoreGame.BankOpen);
        Assert.Equal((coins, souls), (Profile.points, Profile.souls));
        Assert.DoesNotContain(hero, Heroes.unlockedHeroes);
        Assert.Equal(HeroType.Man, Heroes.selectedHero);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void Each_rewarded_video_counts_towards_the_hero_and_the_last_one_unlocks_it(int watched, bool unlocks)
    {
        // The count goes into the save before the store opens, so the card shows it from the
        // start.
        using var store = new StoreGame(save: save => save.heroSaveSettings.keysAdsWathced[HeroType.Drunkard] = watched);
        var price = Card(HeroType.Drunkard).priceAds;
        // The rows rest on a price of 3: from 0 one video leads to 1 of 3, and from 2 it completes
        // the price. Another price in the settings should fail here and not further down.
        Assert.Equal(3, price);
        store.Show(HeroType.Drunkard);
        Assert.Equal($"{watched}/{price}", Store.buttonAdsText.Text);

        // A video needs the backend, which answers once the login has gone through, and a loaded video.
        store.Game.UntilAnswered(() => GlobalController.instance.hasInet && AdsModel.Instance!.videoAvailable, realSeconds: 20);
        store.Click("BuyForVideos");
        Assert.True(store.Game.Shows("GAME TIP"));
        // The tip belongs to the video's card, so its disappearance marks the end of the video.
        // The count is checked only after that, with a moment for the reward to arrive.
        store.Game.Until(() => !store.Game.Shows("GAME TIP"), seconds: AdCard.VideoSeconds + 1);
        store.Game.Seconds(0.2f);

        Assert.Equal(watched + 1, Heroes.keysAdsWathced[HeroType.Drunkard]);
        Assert.Equal(unlocks, Heroes.unlockedHeroes.Contains(HeroType.Drunkard));
        Assert.Equal(unlocks, store.Game.VisibleButtons.Contains("Play"));
        if (!unlocks)
        {
            // Only the row that starts from 0 gets here, hence the fixed 1 and a bar filled to a
            // third.
            Assert.Equal($"1/{price}", Store.buttonAdsText.Text);
            Assert.Equal(1f / price, Store.buttonAdsFieldBarImage.FillAmount, 3);
        }
    }

    [Fact]
    public void A_hero_whose_videos_already_reach_a_lowered_price_unlocks_on_the_next_tap_without_a_video()
    {
        // Twelve videos are already enough for Slimor's price, yet he isn't in the unlocked list.
        // The tap has to notice that by itself.
        using var store = new StoreGame(save: save => save.heroSaveSettings.keysAdsWathced[HeroType.Slimor] = 12);
        var bought = Brawlvane.Meta.DailyQuestData.Instance.statisticList.Single(field => field.statName == Brawlvane.Meta.DailyStatName.buyChar);
        var before = bought.intValue;
        store.Show(HeroType.Slimor).Click("BuyForVideos");

        Assert.False(store.Game.Shows("GAME TIP"));
        Assert.Contains(HeroType.Slimor, Heroes.unlockedHeroes);
        // This way of unlocking still counts as one bought hero in the daily statistics. The entry
        // was fetched before the tap, so the difference is the tap's alone.
        Assert.Equal(before + 1, bought.intValue);
    }

    [Theory]
    [InlineData(HeroType.Pyrelle, "SharePicture", false)]
    [InlineData(HeroType.Sam, "SharePost", true)]
    public void A_share_unlocks_the_hero_once_the_player_is_back_even_from_a_dismissed_notice(HeroType hero, string share, bool escape)
    {
        using var store = new StoreGame();
        store.Show(hero).Click(share);

        // The share itself doesn't unlock anything yet: while the notice is open the hero is still
        // locked, though the shared text has already been written to the folder.
        Assert.True(store.Game.Shows("SharePanel"));
        Assert.DoesNotContain(hero, Heroes.unlockedHeroes);
        Assert.Single(Directory.GetFiles(LocalShare.Folder, "*.txt"));

        // Both ways out of the notice have to count as coming back, so one row uses Escape and the
        // other the button.
        if (escape)
            store.Game.Press(Key.Escape);
        else
            store.Click("DismissShare");
        store.Game.Frames(2);
        Assert.False(store.Game.Shows("SharePanel"));
        Assert.Contains(hero, Heroes.unlockedHeroes);
        Assert.Contains("Play", store.Game.VisibleButtons);
        Assert.Equal(hero, FighterOfNextMatch(store));
    }

    [Fact]
    public void Rookie_is_the_players_from_a_save_that_never_listed_him_and_is_no_prize_to_win()
    {
        // Clearing the list in the save and then restarting makes the game load a save without Man
        // in it, so his ownership can't come from the stored list.
        using var store = new StoreGame(save => save.heroSaveSettings.unlockedHeroes.Clear());
        store.Restart();
        // Restart ends in the menu and not in the store, so the store is opened again here with
        // the same wait as in StoreGame's constructor.
        store.Game.Click("Fight");
        store.Game.Until(() => StoreGame.Carousel is { autoScrolling: false } && StoreGame.Store.Shown != HeroType.None);
        store.Show(HeroType.Man);

        Assert.Contains("Play", store.Game.VisibleButtons);
        Assert.DoesNotContain("BuyForCoins", store.Game.VisibleButtons);
        // GetClosedSkins lists what can still be won, so a hero that the player owns by default
        // must be missing from it as well.
        Assert.DoesNotContain(HeroType.Man, Heroes.GetClosedSkins());
    }

    [Theory]
    [InlineData(HeroType.Grinzo, "RouletteBadge")]
    [InlineData(HeroType.Rokto, "BuyForSouls RouletteBadge")]
    [InlineData(HeroType.Wizlo, "BuyForCoins BuyForSouls")]
    [InlineData(HeroType.Vexa, "DailyGiftBadge")]
    [InlineData(HeroType.Valkora, "PremiumBadge")]
    [InlineData(HeroType.Corsavo, "StoryBadge")]
    [InlineData(HeroType.Man, "Play")]
    public void A_hero_shows_exactly_the_ways_to_get_it_or_the_play_button_when_owned(HeroType hero, string shown)
    {
        using var store = new StoreGame();
        store.Show(hero);

        // The order counts: the filter keeps the order of this array and the sequences are
        // compared item by item, so the names in a row must follow it. Names left out of a row are
        // thereby checked to be hidden.
        string[] all = ["BuyForCoins", "BuyForSouls", "BuyForVideos", "SharePicture", "SharePost", "Play", "Choose",
            "RouletteBadge", "DailyGiftBadge", "PremiumBadge", "StoryBadge"];
        Assert.Equal(shown.Split(' '), all.Where(store.Game.Shows));
    }

    [Fact]
    public void Play_without_energy_opens_the_energy_panel_and_starts_nothing()
    {
        using var store = new StoreGame();
        // Set after the store has opened, so the check has to happen when Play is pressed.
        Profile.energy = 0;
        store.Click("Play");
        store.Game.Seconds(1);

        Assert.True(Scenes.Find<BuyCoinsEnergy>(includeInactive: true)!.Owner.Active);
        Assert.Equal("Menu", Scenes.ActiveName);
    }

    [Fact]
    public void Scrolling_onto_an_owned_hero_selects_it_and_onto_a_locked_one_keeps_the_choice()
    {
        using var store = new StoreGame(save: save => save.heroSaveSettings.unlockedHeroes.Add(HeroType.Ninja));
        store.Show(HeroType.Ninja);
        // Loading replaces what is in memory with what is on disk, so the selection must have been
        // saved by the scroll itself.
        SaveFile.Instance.Load();
        Assert.Equal(HeroType.Ninja, Heroes.selectedHero);

        store.Show(HeroType.Lunetta);
        SaveFile.Instance.Load();
        // Lunetta is locked, so scrolling to her must leave the stored choice at Ninja, although
        // she is the one shown.
        Assert.Equal(HeroType.Ninja, Heroes.selectedHero);
    }

    [Fact]
    public void A_hero_won_elsewhere_while_the_store_was_closed_shows_as_owned_when_it_opens_again()
    {
        using var store = new StoreGame();
        var menu = Scenes.Find<Brawlvane.Meta.Menu>()!;
        store.Show(HeroType.Grinzo);
        menu.CharStoreBack();
        store.Game.Seconds(0.5f);
        // As the roulette does.
        Heroes.unlockedHeroes.Add(HeroType.Grinzo);
        // The hero is added behind the store's back while it is closed, so only opening it again
        // can refresh the card, its lock and the buttons.
        SaveFile.Instance.Save();

        menu.CharStore(0);
        store.Game.Seconds(0.5f);
        // Some cells may hold no person, hence the null check; exactly one must show Grinzo.
        var card = Scenes.FindAll<ScrollViewCell>().Single(cell => cell.person?.person.hero == HeroType.Grinzo);
        Assert.Same(Card(HeroType.Grinzo).OpenCardSprite, card.img.Sprite);
        Assert.False(card.locked.Active);
        Assert.Contains("Play", store.Game.VisibleButtons);
    }

    [Fact]
    public void The_store_opens_on_the_selected_hero_and_keeps_the_choice()
    {
        using var store = new StoreGame(save: save =>
        {
            // The selected hero must be unlocked too, because the store treats a locked hero as no
            // valid choice to play.
            save.heroSaveSettings.unlockedHeroes.Add(HeroType.Pirate);
            save.heroSaveSettings.selectedHero = HeroType.Pirate;
        });

        Assert.Equal(HeroType.Pirate, StoreGame.Store.Shown);
        Assert.True(store.Game.Shows("PIRATE"));
        // Coming to rest on an owned hero selects and saves it, so an opening that stopped on
        // another card first could replace the choice. Loading again shows that the file still
        // says Pirate.
        SaveFile.Instance.Load();
        Assert.Equal(HeroType.Pirate, Heroes.selectedHero);
    }

    [Fact]
    public void An_owned_hero_shows_choose_for_the_story_and_play_starts_the_tutorial_during_the_guide()
    {
        // The inner block closes the first game before the second one is built, as both are
        // reached through the same static instances.
        using (var story = new StoreGame(save: save => save.sessionSettings.sessionType = GameSessionType.StoryMode1))
        {
            SaveFile.Instance.sessionSettings.sessionType = GameSessionType.StoryMode1;
            // The button doesn't follow the session type by itself here; the setup has to run
            // again after the change. The same goes for the guide step below.
            StoreGame.Store.PlayButtonSetup();
            story.Game.Frames(2);
            Assert.Contains("Choose", story.Game.VisibleButtons);
            Assert.DoesNotContain("Play", story.Game.VisibleButtons);
        }

        using var guide = new StoreGame();
        Profile.customMenu = HeroStore.GuidePlayStep;
        StoreGame.Store.PlayButtonSetup();
        guide.Click("Play");
        guide.Game.Until(() => Scenes.ActiveName.StartsWith("Tutorial", StringComparison.Ordinal), seconds: 10);
    }

    private static HeroStore.StoreSettings Store => Scenes.Find<HeroStore>()!.Parts;
}
