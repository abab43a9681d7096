namespace Brawlvane.Combat;

/// <summary>A platform that twists on its pivot from the start, for as long as it is told to; once stopped it stays still.</summary>
public sealed class TorsionPlatform : Component
{
    public enum TorsionDirection
    {
        positive = 0,
        negative = 1,
    }

    public bool isTorsion = true;
    public TorsionDirection torsionDirectionType = TorsionDirection.negative;

    /// <summary>Degrees a second.</summary>
    public float torsionSpeed = 30;

    public RigidBody? rb;

    protected override void OnCreate() => rb = Owner.Get<RigidBody>();

    protected override void OnStart() => StartRoutine(Twist());

    private IEnumerable<Wait> Twist()
    {
        while (isTorsion && rb is not null)
        {
            var step = torsionSpeed * Time.StepLength;
            rb.TurnTo(rb.Rotation + (torsionDirectionType == TorsionDirection.positive ? step : -step));
            yield return Wait.PhysicsStep;
        }
    }
}
