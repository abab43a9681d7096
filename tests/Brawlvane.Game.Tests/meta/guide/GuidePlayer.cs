using Brawlvane.Engine.UI;

namespace Brawlvane.Game.Tests.Meta.Guide;

/// <summary>
/// The menu part of a new player's first visit, played with clicks only: each step waits for what the player would
/// wait for, and clicks what the guide points at.
/// </summary>
public static class GuidePlayer
{
    /// <summary>Game seconds that a spin may take from the click to its claim button.</summary>
    private const float SpinSeconds = 20;

    /// <summary>From the menu at the guide's first step: opens the daily gift and claims it.</summary>
    public static void TakeFirstGift(TestGame game)
    {
        ClickWhenReady(game, "Gifts");
        ClickWhenReady(game, "ClaimDaily");
    }

    /// <summary>Spins the free roulette and claims the prize.</summary>
    public static void SpinAndClaim(TestGame game)
    {
        ClickWhenReady(game, "Roulette");
        ClickWhenReady(game, "Claim", SpinSeconds);
    }

    /// <summary>In the store that the guide opens: buys the guide's hero for coins and presses play, which leaves for the next lesson.</summary>
    public static void BuyTheHeroAndPlay(TestGame game)
    {
        ClickWhenReady(game, "BuyForCoins");
        ClickWhenReady(game, "Play");
        game.Until(() => Scenes.ActiveName == Tutorial31Scene.Name, seconds: 10);
    }

    /// <summary>The first visit to the menu, from the first gift to the lesson that the store's play button starts.</summary>
    public static void FirstVisit(TestGame game)
    {
        TakeFirstGift(game);
        SpinAndClaim(game);
        BuyTheHeroAndPlay(game);
    }

    /// <summary>Back in the menu after the lessons: the second free spin, which ends the guide with the starter pack's offer.</summary>
    public static void SecondSpin(TestGame game)
    {
        WaitForTheFreeSpin(game);
        SpinAndClaim(game);
        UntilTheStarterOffer(game);
    }

    /// <summary>The roulette closes after the second prize and the guide ends with the starter pack's offer.</summary>
    public static void UntilTheStarterOffer(TestGame game) => game.Until(() => game.Shows("STARTER PACK"), seconds: 10);

    /// <summary>Waits, as the calendar's clock runs, until the free spin is offered; a first spin is followed by a short wait.</summary>
    public static void WaitForTheFreeSpin(TestGame game, float minutes = 5)
    {
        for (var waited = 0; !game.VisibleButtons.Contains("Roulette"); waited++)
        {
            if (waited > minutes * 60)
                throw new TimeoutException($"No free spin after {minutes} minutes; these can be clicked: {string.Join(", ", game.VisibleButtons)}");
            game.Clock.Now += TimeSpan.FromSeconds(1);
            game.Seconds(1);
        }
    }

    /// <summary>Waits until a player could click the button, then clicks it and lets what it opens settle.</summary>
    public static void ClickWhenReady(TestGame game, string button, float seconds = 10)
    {
        game.Until(() => game.VisibleButtons.Contains(button), seconds);
        game.Click(button);
        game.Seconds(1);
    }
}
