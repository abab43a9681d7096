/*
 * Plays through the built-in advert cards with clicks, keys and game time, on a fixture made
 * without a provider of its own. Start creates the game with a chosen win count, and Arena opens a
 * fight and waits until it is running. The tests then judge by what the player would notice: texts
 * and buttons on screen, the active scene, the time scale and the coins.
 */
using Brawlvane.Combat;
using Brawlvane.Match;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Game.Tests;

/// <summary>The game's own advert cards, as the player meets them.</summary>
public sealed class LocalAdsTests : IDisposable
{
    /// <summary>
    /// Made in Start, because the win count differs between tests. It stays null if a test fails
    /// before that, which Dispose allows for.
    /// </summary>
    private MatchGame? fixture;

    public void Dispose() => fixture?.Dispose();

    private TestGame Start(int wins = 5)
    {
        fixture = new MatchGame();
        Profile.winCountForAds = wins;
        return fixture.Game;
    }

    private static ResultsHandler Results => Scenes.Find<ResultsHandler>()!;

    private static PlayerGlobalSettings Profile => MatchGame.Profile;

    private static void Arena(TestGame game)
    {
        game.Open(Arenas.CityRooftops);
        game.Until(() => Flopnik.Settings.StaticSettings.IsGameStarted);
    }

    [Fact]
    public void The_double_claim_pays_twice_exactly_once_after_its_video_also_while_the_game_is_paused()
    {
        var game = Start(wins: 6);
        fixture!.WinToTheClaims();
        // Read before the claim, since the later checks compare with this balance. With 100 coins
        // and a reward of 40, the double claim must end at 180.
        var (coins, reward) = (Profile.Points, Results.Reward);

        // The countdown has to run although game time stands still, and the scale must still be 0
        // once the card is gone.
        Time.Scale = 0;
        game.Click("Claim2");
        Assert.True(game.Shows("GAME TIP"));
        Assert.True(game.Shows("REWARD IN 6"));
        // The card covers the results screen: neither the single claim nor the back key reach it.
        Assert.DoesNotContain("Claim", game.VisibleButtons);
        game.Press(Key.Escape);
        Assert.False(Results.paid);

        game.Until(() => !game.Shows("GAME TIP"), seconds: AdCard.VideoSeconds + 0.5f);
        Assert.Equal(0, Time.Scale);
        game.Seconds(1);
        Assert.Equal(coins + 2 * reward, Profile.Points);

        // Both claims are tried again after the payout, and the wait outlasts a whole video, so a
        // late second payment would show in the balance.
        Results.Claim();
        Results.Claim2();
        game.Seconds(AdCard.VideoSeconds + 1);
        Assert.Equal(coins + 2 * reward, Profile.Points);
    }

    [Fact]
    public void A_video_closed_early_still_pays_once()
    {
        var game = Start();
        fixture!.WinToTheClaims();
        var (coins, reward) = (Profile.Points, Results.Reward);

        game.Click("Claim2");
        // The close button is missing at first and appears once ClosableAfter seconds have passed.
        Assert.DoesNotContain("CloseAd", game.VisibleButtons);
        game.Seconds(AdCard.ClosableAfter);
        game.Click("CloseAd");
        game.Seconds(1);

        Assert.Equal(coins + 2 * reward, Profile.Points);
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Fleeing_a_fight_past_the_gate_shows_an_interstitial_that_swallows_escape_then_goes_home(int wins, bool card)
    {
        var game = Start(wins);
        Arena(game);

        game.Press(Key.Escape);
        game.Seconds(0.5f);
        game.Click("Flee");
        Assert.Equal(card, game.Shows("CLOSES IN"));
        if (card)
        {
            Assert.Equal(0, Time.Scale);
            game.Press(Key.Escape);
            // Stops half a second short of the interstitial's full length. Still being in the
            // arena means that Escape did not cut the card short.
            game.Seconds(AdCard.InterstitialSeconds - 0.5f);
            Assert.Equal(Arenas.CityRooftops, Scenes.ActiveName);
        }
        game.Until(() => Scenes.ActiveName == "Menu", seconds: 5);
        // The card had set the time scale to 0, so leaving must bring it back to 1.
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void No_banner_shows_before_the_fifth_match_or_in_an_arena(int wins, bool inMenu)
    {
        var game = Start(wins);
        game.Open("Menu");
        game.Frames(2);
        Assert.Equal(inMenu, game.Shows("BannerStrip"));

        Arena(game);
        Assert.False(game.Shows("BannerStrip"));
    }

    [Fact]
    public void A_card_holds_its_countdown_while_the_window_is_away()
    {
        var game = Start();
        AdsModel.Instance!.ShowVideoForReward(() => { });
        game.Frames();
        game.Runtime.Input.SetFocus(false);
        // Longer than the whole countdown, so a card that kept counting without focus would be
        // gone by the check.
        game.Seconds(AdCard.VideoSeconds + 1);
        Assert.True(game.Shows("GAME TIP"));

        game.Runtime.Input.SetFocus(true);
        game.Seconds(AdCard.VideoSeconds + 0.5f);
        Assert.False(game.Shows("GAME TIP"));
    }
}
