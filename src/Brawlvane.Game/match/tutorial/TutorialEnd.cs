/*
 * Polls the watched health each frame and, at zero or below, logs the scene's step (18 or 23) and
 * declares the win. The end flag keeps later frames from repeating this; without a constructed
 * results handler, one is looked up at that moment.
 */
using Flopnik.HealthSystem;

namespace Brawlvane.Match;

/// <summary>On the last lessons' opponent: its fall wins the lesson.</summary>
public sealed class TutorialEnd : Component
{
    public Health? health;
    public bool end;
    public ResultsHandler? results;

    public void Construct(ResultsHandler results) => this.results = results;

    protected override void OnStart() => health ??= Owner.Get<Health>();

    protected override void OnFrame()
    {
        if (end || health is not { health: <= 0 })
            return;
        if (Scenes.ActiveName == "Tutorial_3.1")
            EventsController.instance?.LogTutorialStep(18);
        else if (Scenes.ActiveName == "Tutorial_3.2")
            EventsController.instance?.LogTutorialStep(23);
        end = true;
        (results ?? Scenes.Find<ResultsHandler>())?.YouWin(false);
    }
}
