/*
 * Checks which offer, a hero to rent or a request for a rating, follows a finished match, and what
 * accepting or closing it does. The schedule tests call CustomOffer directly through Play, one
 * pass for each counted game, while the others win a real match and press Claim through
 * WinAndClaim. All of them share the saved OfferAsset, whose game count decides what is due, so a
 * test saves a count first and then plays the one match that reaches it.
 */
using Brawlvane.Match;
using Brawlvane.Progression;
using Flopnik.Offers;
using Flopnik.Settings;

namespace Brawlvane.Game.Tests;

public sealed class AfterMatchOfferTests : IDisposable
{
    private readonly MatchGame match = new();

    /// <summary>
    /// The match field is created before this body runs, so the instances used here exist. A bot
    /// session with a connection is the setting in which games count; the story and offline test
    /// changes one of these at a time.
    /// </summary>
    public AfterMatchOfferTests()
    {
        SaveFile.Instance.sessionSettings.sessionType = GameSessionType.PVEOneVSOne;
        GlobalController.instance.hasInet = true;
        (StaticSettings.IsThisGameThisBot, StaticSettings.botCount) = (true, 1);
    }

    public void Dispose() => match.Dispose();

    private TestGame Game => match.Game;

    private static CustomOffer Offer => CustomOffer.instance!;

    private static HeroType Selected => SaveFile.Instance.heroSaveSettings.selectedHero;

    /// <summary>Plays counted games one after another as the results screen does, and says what each one offered.</summary>
    private static string Play(string outcomes)
    {
        var offered = new List<string>();
        foreach (var (outcome, i) in outcomes.Select((each, i) => (each, i + 1)))
        {
            Offer.LoosesCounting(outcome == 'L');
            var due = Offer.IsAnyOffersInThisGameOver();
            Offer.ShowRentAndRate();
            var shown = Offer.isRentBanner ? "rent" : Offer.isRateBanner ? "rate" : null;
            Assert.Equal(shown is not null, due);
            if (shown is not null)
                offered.Add($"{i}:{shown}");
            // Both calls follow each game, offer or not, so that no open banner or running rent
            // carries over into the next count.
            Offer.Skip();
            CustomOffer.OnRentingEnd();
        }
        return string.Join(" ", offered);
    }

    /// <summary>
    /// With F 3, S 2 and E 5 the rents come at 3, 3+2=5, 3+5=8, then 13 and 18, and the first
    /// rating at F+1=4. S 0 ends the rents after the first, and E -1 offers one after each game
    /// from the second rent on. A late rating does not move the schedule: with R 6 the one due at
    /// 10 falls on losses and comes at 12, yet the next still comes at 16.
    /// </summary>
    [Theory]
    // F, S, E, R; W a win and L a loss; whether the player plays the hero to rent; what came after which counted game.
    [InlineData(3, 2, 5, 100, "WWWWWWWWWWWWWWWWWW", false, "3:rent 4:rate 5:rent 8:rent 13:rent 18:rent")]
    [InlineData(3, 0, 5, 100, "WWWWWWWWWWWW", false, "3:rent 4:rate")]
    [InlineData(3, 2, -1, 100, "WWWWWWWW", false, "3:rent 4:rate 5:rent 6:rent 7:rent 8:rent")]
    // No rent for a player who plays that hero: the rating is asked for instead.
    [InlineData(3, 2, 5, 3, "WWWWWWWWWW", true, "4:rate 7:rate 10:rate")]
    // The first rating needs a win after game F; one that falls on a loss waits for the next game, and again.
    [InlineData(3, 2, 5, 6, "WWWLWWWWWLLWWWWW", true, "5:rate 12:rate 16:rate")]
    public void The_rent_and_rate_schedules_follow_the_counted_games(int f, int s, int e, int r, string outcomes, bool playsIt,
        string expected)
    {
        Offer.characterRentProperty = Offer.characterRentProperty with { firstTimeShow = f, secondTime = s, everyTime = e };
        Offer.rateGameProperty = Offer.rateGameProperty with { everyTimeShow = r };
        if (playsIt)
            SaveFile.Instance.heroSaveSettings.selectedHero = Offer.characterRentProperty.typeToRent;
        Assert.Equal(expected, Play(outcomes));
        // Read back from the saved data and not from memory: wins and losses alike must have been
        // counted and stored.
        Assert.Equal(outcomes.Length, LoadManager.LoadBinary(new OfferAsset(), CustomOffer.DataName, CustomOffer.ModFolder()).games);
    }

    [Fact]
    public void Story_matches_and_matches_without_a_connection_count_nothing_and_the_story_shows_no_offer()
    {
        SaveFile.Instance.sessionSettings.sessionType = GameSessionType.StoryMode1;
        Offer.LoosesCounting(false);
        Assert.Equal(0, Offer.data!.games);
        // A count other than zero lets the last check tell an untouched count from one that was
        // reset.
        Offer.Save(new OfferAsset { games = 3 });
        Offer.ShowRentAndRate();
        Assert.False(Offer.isRentBanner);

        SaveFile.Instance.sessionSettings.sessionType = GameSessionType.PVEOneVSOne;
        GlobalController.instance.hasInet = false;
        Offer.LoosesCounting(false);
        Assert.Equal(3, Offer.data!.games);
    }

    /// <summary>Wins a match against a bot, claims the chest and waits for what the results screen offers after it.</summary>
    private void WinAndClaim(Action? play = null)
    {
        if (play is null)
            match.WinToTheClaims();
        else
            play();
        Game.Click("Claim");
        Game.Seconds(1.5f);
    }

    [Fact]
    public void A_rented_hero_plays_one_match_after_a_video_and_the_old_one_comes_back_at_its_chest()
    {
        // One short of the first rent, so the win that follows is the game that makes it due.
        Offer.Save(new OfferAsset { games = Offer.characterRentProperty.firstTimeShow - 1 });
        WinAndClaim();
        Assert.True(Game.Shows("TRY VALKORA!"));
        // Escape closes the offer and stays on the results screen.
        Game.Press(Key.Escape);
        Game.Seconds(0.5f);
        Assert.False(Game.Shows("TRY VALKORA!"));
        Assert.Equal("City Rooftops", Scenes.ActiveName);

        // Opens the offer again without another match, so that accepting is tried on the same
        // results screen.
        Offer.RentingCharacter();
        Game.Seconds(0.5f);
        Game.Click("RentAccept");
        Game.Until(() => !Game.Shows("GAME TIP"), seconds: Core.AdCard.VideoSeconds + 0.5f);
        Game.Until(() => Scenes.ActiveName == "Load", seconds: 5);
        Assert.Equal(HeroType.Valkora, Selected);
        Assert.True(Offer.IsCharacterRented());

        Game.Until(() => Scenes.ActiveName != "Load", seconds: 20);
        Game.Frames(2);
        Assert.Equal(HeroType.Valkora, MatchGame.Profile.GetCurrentType());
        // The rented hero's match is already loaded, so it is won as it stands.
        WinAndClaim(match.WinThisMatch);
        Assert.Equal((HeroType.Man, false), (Selected, Offer.IsCharacterRented()));
    }

    [Fact]
    public void Rating_opens_the_store_page_once_and_is_never_asked_for_again()
    {
        var opened = new List<string>();
        // Bound before the offer is answered, so that the store page lands in the list and can be
        // compared.
        Game.Runtime.Services.Bind<IBrowser>(new OpenedPages(opened));
        // The win brings the count to one past the first rent, which is where the first rating is
        // due.
        Offer.Save(new OfferAsset { games = Offer.characterRentProperty.firstTimeShow });
        WinAndClaim();
        Assert.True(Game.Shows("ENJOYING BRAWLVANE?"));
        Assert.True(MatchGame.Profile.rateFirstTimeShowed);

        Game.Click("RateYes");
        Game.Seconds(0.5f);
        Assert.False(Game.Shows("ENJOYING BRAWLVANE?"));
        Assert.Equal([PublishReferences.StorePage(PublishReferences.AppId)], opened);
        Assert.True(LoadManager.LoadBinary(new OfferAsset(), CustomOffer.DataName, CustomOffer.ModFolder()).isRated);

        // Every game that would ask again, won or lost, asks nothing.
        Offer.characterRentProperty = Offer.characterRentProperty with { firstTimeShow = 100 };
        Offer.rateGameProperty = Offer.rateGameProperty with { everyTimeShow = -1 };
        Assert.False(Offer.IsRateUsOffer());
        WinAndClaim(() => { match.WinToTheClaims(); });
        Assert.False(Game.Shows("ENJOYING BRAWLVANE?"));
    }

    [Fact]
    public void An_online_match_started_during_a_rent_gives_the_old_hero_back_first()
    {
        SaveFile.Instance.heroSaveSettings.selectedHero = HeroType.Valkora;
        Offer.Save(new OfferAsset { isCharacterRenting = true, lastHero = HeroType.Man });

        new SessionManager().LoadSession(GameSessionType.PVPOneVSOne);
        // Loads the save again, so the old hero must have been written to it and not only put back
        // in memory.
        SaveFile.Instance.Load();
        Assert.Equal((HeroType.Man, false), (Selected, Offer.IsCharacterRented()));
    }
}
