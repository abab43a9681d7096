namespace Brawlvane.Game.Tests;

/// <summary>The real game without a window, played through the real input path.</summary>
public sealed partial class TestGame(string? home = null, int seed = 1, string language = "en")
    : HeadlessRun(BrawlvaneGame.Catalog(), home, seed, language)
{
    /// <summary>Starts the game as the desktop does, and returns once the boot scene stands.</summary>
    public static TestGame Boot(string? home = null, string language = "en")
    {
        var game = new TestGame(home, language: language);
        BrawlvaneGame.Start(game.Runtime);
        game.Frames();
        return game;
    }
}
