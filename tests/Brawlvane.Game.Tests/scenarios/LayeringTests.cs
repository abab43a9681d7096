/*
 * Checks that popups are drawn above the screen they open over. Each test brings a popup up
 * through real clicks, waits for it to show, and asks HiddenPart how much of its text is covered,
 * where 0 means none. The achievement tests put a statistic or a balance right at the edge first,
 * so that one action wins the tier.
 */
using Brawlvane.Engine.UI;
using Brawlvane.Game.Tests.Store;
using Brawlvane.Meta;
using Brawlvane.Progression;

namespace Brawlvane.Game.Tests;

/// <summary>What opens over a screen is drawn over it, whichever of the two was built first.</summary>
public sealed class LayeringTests
{
    [Fact]
    public void The_tier_won_by_buying_a_hero_pops_up_over_the_hero_store_and_its_hero()
    {
        using var store = new StoreGame();
        store.Game.UntilAnswered(() => GlobalController.instance.achievements!.loaded, realSeconds: 20);
        // Gives exactly the hero's price in coins and no souls, so the purchase is just
        // affordable.
        store.Balance(Settings.Current.heroStoreData.CardOf(HeroType.Lunetta)._priceCoins, 0);
        store.Show(HeroType.Lunetta).Click("BuyForCoins");
        // Waits for full opacity as well as the words, so the measurement is not made during the
        // fade-in.
        store.Game.Until(() => store.Game.Shows("WELL DONE!") && Scenes.Find<AchievementList>()!.newAchPanel!.Alpha == 1, seconds: 3);

        Assert.Equal(0, store.Game.HiddenPart("WELL DONE!"));
    }

    [Fact]
    public void The_tier_won_by_a_match_pops_up_over_the_results_and_hides_the_words_under_it()
    {
        using var match = new MatchGame();
        var game = match.Game;
        game.UntilAnswered(() => GlobalController.instance.achievements!.loaded, realSeconds: 20);
        var wins = GlobalController.instance.achievements!.achievements.First(each => each.statisticName == StatName.wins);
        // One point short of the first tier, so the single win that follows crosses it.
        wins.currentPoints = wins.t1Pts - 1;
        match.WinToTheClaims();
        game.Click("Claim");
        game.Until(() => game.Shows("WELL DONE!") && Scenes.Find<AchievementList>()!.newAchPanel!.Alpha == 1, seconds: 10);

        Assert.Equal(0, game.HiddenPart("WELL DONE!"));
        var popup = Scenes.Find<AchievementList>()!.newAchPanel!.Owner;
        var board = popup.Require<UiRect>().ScreenBounds;
        // Gathers the labels beside the popup, not inside it, that have text and whose centre lies
        // within its board. These are the words the popup should cover.
        var under = popup.Parent!.GetAllInChildren<Label>()
            .Where(label => !label.Owner.IsUnder(popup) && label.Text.Length > 0)
            .Where(label => board.Contains(label.Rect.ScreenBounds.Center))
            .Select(label => label.Text).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(under);
        Assert.All(under, words => Assert.True(game.HiddenPart(words) > 0.99f, words));
    }

    [Fact]
    public void The_tier_won_by_a_spin_pops_up_over_the_roulettes_dim_and_strip()
    {
        using var match = new MatchGame();
        var game = match.Game;
        game.UntilAnswered(() => GlobalController.instance.achievements!.loaded && GlobalController.instance.hasInet, realSeconds: 20);
        var spins = GlobalController.instance.achievements!.achievements.First(each => each.statisticName == StatName.roulette);
        spins.currentPoints = spins.t1Pts - 1;
        // A daily gift waiting would stand in the free spin's place: this one was taken a moment ago.
        var calendar = Scenes.Find<DailyReward.DailyRewardComponent>()!;
        // Uses the game's own clock, and must be set before StartWithDalay runs the calendar
        // again.
        calendar.data.lastGiftTime = (ulong)game.Clock.Now.UtcTicks;
        calendar.StartWithDalay();
        game.UntilAnswered(() => game.VisibleButtons.Contains("Roulette"));

        game.Click("Roulette");
        game.Until(() => game.Shows("WELL DONE!") && Scenes.Find<AchievementList>()!.newAchPanel!.Alpha == 1, seconds: 3);

        Assert.Equal(0, game.HiddenPart("WELL DONE!"));
        // The roulette must still be open beneath, or nothing would have been tested for overlap.
        Assert.True(game.Shows("LUCKY SPIN"));
    }

    [Fact]
    public void Offline_the_energy_panels_video_tells_of_the_missing_connection_over_the_panel()
    {
        using var menu = new ShopMenu();
        var game = menu.Game;
        ShopMenu.Profile.energy = 0;
        game.Click("Fight").Seconds(1);
        game.Click("Play").Seconds(1);
        Assert.True(game.Shows("EnergyPanel"));

        // The connection is cut only after the panel is open, so the message has something to be
        // drawn over.
        GlobalController.instance.hasInet = false;
        game.Click("BuyEnergy-video").Seconds(0.5f);

        Assert.Equal(0, game.HiddenPart("NO INTERNET"));
        Assert.Contains("CloseNoInternet", game.VisibleButtons);
        // A video that could not be shown must not pay out energy.
        Assert.Equal(0, ShopMenu.Profile.energy);
    }
}
