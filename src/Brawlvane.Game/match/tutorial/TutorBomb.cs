using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>A lesson's bomb that hangs still and harmless, then after its delay falls and starts its fuse.</summary>
public sealed class TutorBomb : Component
{
    /// <summary>Game seconds before it falls.</summary>
    public float delay = 3;
    public required RigidBody rb;
    public required Bomb bomb;

    protected override void OnStart()
    {
        // The fuse starts as the bomb wakes; it starts afresh when the bomb is let go.
        bomb.StopAllRoutines();
        bomb.Enabled = false;
        rb.IsKinematic = true;
        rb.Velocity = default;
        rb.AngularVelocity = 0;
        CallAfter(delay, Release);
    }

    private void Release()
    {
        rb.IsKinematic = false;
        bomb.Enabled = true;
    }
}
