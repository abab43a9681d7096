namespace Brawlvane.Core;

/// <summary>Reports what players do to the analytics, attribution and social services.</summary>
public sealed class EventsController : Component
{
    // TODO: the analytics hub and its events; until then a tutorial step goes only to the log.
    public static EventsController? instance => null;

    public void LogTutorialStep(int tutorialStep) =>
        GameDebug.LogRed("Analytics tutorual: log step #" + tutorialStep, ShowDebug: true);

    // TODO: report these three once the hub exists.
    public void StoryLevelStart(string levelName) { }

    /// <summary>A change of the coin balance, signed.</summary>
    public void IncrementCoins(int coins) { }

    /// <summary>A change of the soul balance, signed.</summary>
    public void IncrementSouls(int souls) { }

    /// <summary>A rewarded video that failed to show, with the ad network's code and text.</summary>
    public void LogAdsError(int code, string description) { }
}
