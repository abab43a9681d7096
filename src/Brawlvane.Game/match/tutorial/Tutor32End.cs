/*
 * Looks up the scene's results handler at start, logs step 25 on each home press while
 * Tutorial_3.2 is active, and unhooks from that same handler on destruction.
 */
namespace Brawlvane.Match;

/// <summary>Reports the player going home from the last lesson's results.</summary>
public sealed class Tutor32End : Component
{
    private ResultsHandler? results;

    protected override void OnStart()
    {
        results = Scenes.Find<ResultsHandler>();
        results?.HomePressed += Home;
    }

    protected override void OnDestroy() => results?.HomePressed -= Home;

    private static void Home()
    {
        if (Scenes.ActiveName == "Tutorial_3.2")
            EventsController.instance?.LogTutorialStep(25);
    }
}
