using Flopnik.HealthSystem;

namespace Brawlvane.Match;

/// <summary>
/// An invisible wall kept at the left edge of a lesson's view, so that the player cannot walk out of it: set once at
/// the start, or, for the view that follows two fighters, every frame until the watched one falls. No lesson needs one:
/// their walls and blocks keep the player in the framed part of the arena.
/// </summary>
public sealed class TutorColliderSetter : Component
{
    /// <summary>The framing whose view's edge this keeps.</summary>
    public required Combat.FightCameraRig cam;
    public bool forTwo;
    public Health? health;

    protected override void OnStart()
    {
        if (!forTwo)
            Place();
    }

    protected override void OnFrame()
    {
        if (!forTwo)
            return;
        if (health is { health: <= 0 })
        {
            Owner.Active = false;
            return;
        }
        Place();
    }

    private void Place() =>
        Transform.Position = new(cam.Transform.Position.X - Screen.Aspect * cam.cam.size, Transform.Position.Y);
}
