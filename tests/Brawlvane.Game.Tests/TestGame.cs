namespace Brawlvane.Game.Tests;

/// <summary>The real game without a window, played through the real input path.</summary>
public sealed partial class TestGame(string? home = null, int seed = 1, string language = "en", Uri? server = null)
    : HeadlessRun(BrawlvaneGame.Catalog(), home, seed, language, server)
{
    /// <summary>Starts the game as the desktop does, and returns once the boot scene stands.</summary>
    public static TestGame Boot(string? home = null, string language = "en")
    {
        var game = new TestGame(home, language: language);
        BrawlvaneGame.Start(game.Runtime);
        game.Frames();
        return game;
    }

    /// <summary>
    /// Runs frames until a condition holds, giving what answers from other threads, such as the backend, real time to do
    /// so; throws when it has not held within the real time given.
    /// </summary>
    public void UntilAnswered(
        Func<bool> condition,
        float realSeconds = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Runtime.MakeCurrent();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds)
                throw new TimeoutException($"Waited {realSeconds} real seconds in \"{Scenes.ActiveName}\" for: {what}");
            Thread.Sleep(1);
            Frames();
        }
    }
}
