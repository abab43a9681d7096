using Brawlvane.Game;

namespace Brawlvane.Workbench;

/// <summary>Starts the game for the verbs, with the showcase added to its scenes.</summary>
internal static class Games
{
    public const string Showcase = "Showcase";

    public static Catalog Catalog() => BrawlvaneGame.Catalog().AddScene(Showcase, ShowcaseScene.Build);

    /// <summary>Returns once the boot scene stands, and with it the records and services that other scenes need.</summary>
    public static HeadlessRun Boot(string? home = null, int seed = 1, string language = "en")
    {
        var run = new HeadlessRun(Catalog(), home, seed, language);
        BrawlvaneGame.Start(run.Runtime);
        run.Frames(2);
        return run;
    }
}
