/*
 * Wins a bot match through MatchGame, claims the reward, shares from the results screen, and
 * checks the text file that this leaves in LocalShare's folder.
 */
namespace Brawlvane.Game.Tests;

public sealed class ResultsShareTests
{
    [Fact]
    public void Sharing_a_won_match_saves_a_win_line_with_the_store_link()
    {
        using var match = new MatchGame();
        match.WinToTheClaims();
        var game = match.Game;
        game.Click("Claim");
        game.Until(() => game.Shows("Share"));

        game.Click("Share");
        Assert.True(game.Shows("SHARED"));
        var text = File.ReadAllText(Assert.Single(Directory.GetFiles(LocalShare.Folder, "*.txt")));
        var settings = LevelSettings.Current;
        // Several win lines are configured, so a start with whichever of them was picked will do.
        Assert.Contains(settings.notifications.shareWinText, line => text.StartsWith(line, StringComparison.Ordinal));
        Assert.EndsWith(" " + settings.facebookPostLink, text);

        game.Click("DismissShare");
        Assert.True(game.Shows("Next"));
    }
}
