using Flopnik.HealthSystem;

namespace Brawlvane.Match;

/// <summary>
/// Ends a lesson once the fighter it watches has fallen and lain in this zone for a while: each body part inside counts
/// its physics steps toward the time.
/// </summary>
public sealed class SkipTrigger : Component
{
    public Health? health;
    public required BoxShape colToEnable;

    /// <summary>Physics seconds of body parts in the zone that end the lesson.</summary>
    public float fixedTimeToSkip = 1.5f;
    public float time;
    public bool skip;
    public ResultsHandler? results;

    public void Construct(ResultsHandler results) => this.results = results;

    protected override void OnStart() => colToEnable.Enabled = false;

    protected override void OnFrame()
    {
        if (!colToEnable.Enabled && health is { health: <= 0 })
            colToEnable.Enabled = true;
    }

    protected override void OnTriggerStay(Shape other)
    {
        if (skip || other.Owner.Layer != Layers.EnemyBody)
            return;
        time += Time.StepLength;
        if (time < fixedTimeToSkip)
            return;
        skip = true;
        foreach (var tramp in Scenes.FindAll<TrampTutor>())
            tramp.StopAllRoutines();
        Time.Scale = 1;
        results?.YouWin(false);
    }
}
