using nkast.Aether.Physics2D.Dynamics;
using SolverJoints = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Brawlvane.Engine.Physics;

/// <summary>
/// A pin that two bodies turn around. Its angle is the own body's turn against the connected one, in degrees
/// counter-clockwise from the pose in which they were first connected. Mirroring does not swap the limits.
/// </summary>
public sealed class HingeJoint : Joint
{
    private float restAngle;

    public bool UseLimits { get; set => Change(ref field, value); }

    /// <summary>The two ends of the allowed angles. They may come in either order.</summary>
    public (float Min, float Max) Limits { get; set => Change(ref field, value); }

    public bool UseMotor { get; set => Change(ref field, value); }

    /// <summary>The speed that the motor strives for, in degrees a second.</summary>
    public float MotorSpeed { get; set => Change(ref field, value); }

    /// <summary>The most torque that the motor spends.</summary>
    public float MotorTorque { get; set => Change(ref field, value); } = 10_000;

    /// <summary>The present angle, within half a turn of zero.</summary>
    public float Angle =>
        MathF.IEEERemainder(Body.Rotation - (Connected?.Rotation ?? 0) - float.RadiansToDegrees(restAngle), 360);

    private protected override bool PinsAnchorsTogether => true;

    /// <summary>Sets the limits and switches them on.</summary>
    public void SetLimits(float min, float max) => (Limits, UseLimits) = ((min, max), true);

    private protected override void Measure(float gap, float angle) => restAngle = angle;

    private protected override SolverJoints.Joint Create(Body other, Body own) =>
        new SolverJoints.RevoluteJoint(other, own, default, default, false) { ReferenceAngle = restAngle };

    private protected override void Tune(SolverJoints.Joint joint, Vector2 otherAnchor, Vector2 ownAnchor)
    {
        var hinge = (SolverJoints.RevoluteJoint)joint;
        (hinge.LocalAnchorA, hinge.LocalAnchorB) = (otherAnchor.ToSolver(), ownAnchor.ToSolver());
        float a = float.DegreesToRadians(Limits.Min), b = float.DegreesToRadians(Limits.Max);
        hinge.SetLimits(MathF.Min(a, b), MathF.Max(a, b));
        (hinge.LimitEnabled, hinge.MotorEnabled) = (UseLimits, UseMotor);
        (hinge.MotorSpeed, hinge.MaxMotorTorque) = (float.DegreesToRadians(MotorSpeed), MotorTorque * Units.Area);
    }

    /// <summary>Forgets whole turns, which limits would otherwise unwind with a jerk after a free spin or a placing.</summary>
    private protected override void Prepare(SolverJoints.Joint joint)
    {
        var hinge = (SolverJoints.RevoluteJoint)joint;
        var turns = MathF.Round((hinge.JointAngle - (hinge.LowerLimit + hinge.UpperLimit) / 2) / MathF.Tau);
        if (UseLimits && turns != 0)
            hinge.ReferenceAngle += turns * MathF.Tau;
    }
}
