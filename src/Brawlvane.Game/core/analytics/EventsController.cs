namespace Brawlvane.Core;

/// <summary>Reports what players do to the analytics, attribution and social services.</summary>
public sealed class EventsController : Component
{
    // TODO: the analytics hub and its events; until then a tutorial step goes only to the log.
    public static EventsController? instance => null;

    public void LogTutorialStep(int tutorialStep) =>
        GameDebug.LogRed("Analytics tutorual: log step #" + tutorialStep, ShowDebug: true);
}
