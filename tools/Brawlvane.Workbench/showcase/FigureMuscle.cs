using Brawlvane.Engine.Physics;

namespace Brawlvane.Workbench;

/// <summary>Drives a hinge's motor toward a pose that sways as if breathing.</summary>
internal sealed class FigureMuscle : Component
{
    /// <summary>The rate at which the gap to the pose closes, per second.</summary>
    private const float Eagerness = 10;

    /// <summary>Seconds for one breath.</summary>
    private const float Period = 1.6f;

    public required HingeJoint hinge;
    /// <summary>The pose's angle and its swing to either side, in degrees.</summary>
    public float rest, sway;

    protected override void OnPhysicsStep() =>
        hinge.MotorSpeed = (rest + sway * MathF.Sin(Time.Now / Period * MathF.Tau) - hinge.Angle) * Eagerness;
}
