/*
 * Makes the saves fail in the middle of a fight and checks that the notice waits for the results
 * screen. The arena is opened first and the data folder spoiled only once the fight runs, so the
 * match starts normally; MatchGame then plays it to the end.
 */
using Brawlvane.Combat;
using Brawlvane.Match;
using Flopnik.Settings;

namespace Brawlvane.Game.Tests;

public sealed class SaveFailureTests
{
    [Fact]
    public void A_save_that_fails_in_a_fight_leaves_the_fight_in_sight_and_is_told_once_on_the_results()
    {
        using var match = new MatchGame();
        var game = match.Game;
        game.Open(Arenas.CityRooftops);
        game.Until(() => StaticSettings.IsGameStarted && Scenes.Find<ResultsHandler>() is not null, seconds: 20);
        Directory.Delete(App.DataFolder, recursive: true);
        // With a file in its place the folder cannot be created, so later saves have nowhere to
        // go.
        File.WriteAllText(App.DataFolder, "a file where the folder should be");

        for (var save = 0; save < 3; save++)
        {
            PlayerGlobalSettings.Instance.points++;
            PlayerGlobalSettings.Instance.SaveToDefaultPath();
            game.Seconds(0.5f);
            Assert.False(game.Shows("SaveError"));
        }

        match.WinThisMatch();
        Assert.True(game.Shows("SaveError"));
        game.Click("DismissSaveError");
        // This save fails as well, but the notice has been given once and must stay away.
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
        game.Frames();
        Assert.False(game.Shows("SaveError"));
    }
}
