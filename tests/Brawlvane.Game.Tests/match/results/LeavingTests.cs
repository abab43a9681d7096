using Brawlvane.Engine.Network;
using Brawlvane.Match;
using Managers;

namespace Brawlvane.Game.Tests;

/// <summary>One of two players in an online match dies at some moment; the other is never left waiting.</summary>
public sealed class LeavingTests : IDisposable
{
    private readonly OnlinePair pair = new();

    public void Dispose() => pair.Dispose();

    [Theory]
    [InlineData("countdown", 0)]
    [InlineData("countdown", 1)]
    [InlineData("fight", 0)]
    [InlineData("fight", 1)]
    [InlineData("fade", 0)]
    [InlineData("fade", 1)]
    [InlineData("results", 0)]
    [InlineData("results", 1)]
    public void When_one_players_game_dies_the_other_gets_the_win_or_the_menu_and_can_always_go_on(string moment, int victim)
    {
        ResultsHandler? Results() => Scenes.Find<ResultsHandler>();
        ReachMoment(moment, victim);

        pair.Kill(victim);
        var survivor = 1 - victim;
        // Between rounds the survivor is either still in an arena, which counts the leaving as a win, or passing on to
        // the next, which has nobody to wait for and goes back to the menu.
        pair.Until(() => InScene(survivor, "Menu") || pair.Use(survivor).Shows("Player left") && Results() is { shockwaveStopped: true },
            seconds: 20);
        if (Scenes.ActiveName == "Menu")
        {
            Assert.Equal("fade", moment);
            return;
        }
        var results = Results()!;
        Assert.Equal((true, moment == "results" && survivor == 1), (results.otherLeft, results.lose));
        Assert.True(results.nextButton!.Interactable && results.mainBut!.Interactable);
        // Past the rewards, the next match is a new search.
        pair.Until(() => results.claimButton!.IsUsable, seconds: 20);
        pair.Use(survivor).Click(results.claimButton!.Owner.Name);
        pair.Frames(120);
        pair.Use(survivor).Click(results.nextButton.Owner.Name);
        pair.Until(() => InScene(survivor, "Load"), seconds: 10);
    }

    [Fact]
    public void An_arena_that_the_room_loads_after_the_opponent_has_gone_gives_the_win_at_once()
    {
        pair.Kill(1);
        pair.Use(0);
        Net.LoadScene(Brawlvane.Combat.Arenas.CityRooftops);
        pair.Until(() => pair.Master.Shows("Player left") && Scenes.Find<ResultsHandler>() is { otherLeft: true, lose: false });
    }

    [Theory]
    [InlineData("countdown")]
    [InlineData("fight")]
    [InlineData("fade")]
    [InlineData("results")]
    public void When_the_server_dies_both_players_go_back_to_the_menu(string moment)
    {
        ReachMoment(moment, 1);
        pair.KillServer();
        pair.Until(() => InScene(0, "Menu") && InScene(1, "Menu"), seconds: 20);
    }

    /// <summary>Plays on until the moment comes: for "fade", until the given player is passing between rounds.</summary>
    private void ReachMoment(string moment, int player)
    {
        ResultsHandler? Results() => Scenes.Find<ResultsHandler>();
        switch (moment)
        {
            case "countdown":
                pair.Until(() => pair.Both(() => Scenes.Find<MultiplayerManager>() is { p1Loaded: true, p2Loaded: true }));
                Assert.True(pair.Both(() => Results() is { startTimer: false }));
                break;
            case "fight":
                pair.Until(() => pair.Both(() => Results() is { startTimer: true }));
                break;
            case "fade":
                WinARound();
                pair.Until(() => InScene(player, FaderToLevel.multiReset), seconds: 20);
                break;
            case "results":
                WinARound();
                WinARound();
                pair.Until(() => pair.Both(() => Results() is { gameOver: true, shockwaveStopped: true }), seconds: 30);
                break;
        }

    }

    private bool InScene(int player, string scene)
    {
        pair.Use(player);
        return Scenes.ActiveName == scene;
    }

    /// <summary>The master knocks the guest out and both wait until the next round stands or the match is over.</summary>
    private void WinARound()
    {
        pair.Until(() => pair.Both(() => Scenes.Find<ResultsHandler>() is { startTimer: true }), seconds: 20);
        pair.Use(1);
        var guests = Person.Player.LocalPlayerInstance!.Require<NetworkView>().Id;
        pair.Use(0);
        Flopnik.HealthSystem.Health.DeliverHit(NetworkView.Find(guests)!.Owner.FindChild("Head")!, null, null, 500, 0);
        pair.Until(() => pair.Both(() => Scenes.Find<ResultsHandler>() is { gameOver: true }));
    }
}
