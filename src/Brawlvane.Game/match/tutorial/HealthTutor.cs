using Flopnik.HealthSystem;

namespace Brawlvane.Match;

/// <summary>
/// On the fighter that a lesson asks the player to beat: at its fall the view turns to it, the arrow that pointed at
/// it goes, the next one shows and the wall in the way sinks.
/// </summary>
public sealed class HealthTutor : Component
{
    public SceneObject? thisArrow, nextArrow, followCam, deathCam;
    public TutorialWallAnim? wall;
    public Health? player;
    public bool dead;

    protected override void OnStart() => player ??= Owner.Get<Health>();

    protected override void OnFrame()
    {
        if (dead || player is not { health: <= 0 })
            return;
        EventsController.instance?.LogTutorialStep(Scenes.ActiveName == "Tutorial 1" ? 4 : 8);
        Switch();
        wall?.move = true;
        dead = true;
    }

    /// <summary>A fighter put away at the end of a lesson leaves the view on where it stood.</summary>
    protected override void OnDisable() => Switch();

    private void Switch()
    {
        Set(followCam, false);
        Set(deathCam, true);
        Set(thisArrow, false);
        Set(nextArrow, true);
    }

    private static void Set(SceneObject? node, bool on)
    {
        if (node is { IsDestroyed: false })
            node.Active = on;
    }
}
