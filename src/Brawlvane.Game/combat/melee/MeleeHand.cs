namespace Brawlvane.Combat;

/// <summary>One arm that punches: its two hinges, the fist's body and the fist's hit box.</summary>
public sealed class MeleeHand
{
    /// <summary>The world angle, in degrees, to which a punching pose turns the forearm for the normal facing: up and forward.</summary>
    public const float GuardAngle = 136.4f;

    public HingeJoint? shoulder;
    public HingeJoint? elbow;
    public RigidBody? knuckle;
    public Knuckle? punchCon;

    public void SetNormalPosition(float elbowMin, float elbowMax, float shoulderMin, float shoulderMax) =>
        Pose(GuardAngle, elbowMin, elbowMax, shoulderMin, shoulderMax);

    public void SetFlippedPosition(float elbowMin, float elbowMax, float shoulderMin, float shoulderMax) =>
        Pose(-GuardAngle, elbowMin, elbowMax, shoulderMin, shoulderMax);

    public static void SetMotor(HingeJoint? joint, float speed, float force)
    {
        if (joint is null)
            return;
        (joint.MotorSpeed, joint.MotorTorque) = (speed, force);
        EnableMotor(joint, true);
    }

    public static void SetLimits(HingeJoint? joint, float min, float max)
    {
        if (joint is null)
            return;
        joint.Limits = (min, max);
        EnableLimit(joint, true);
    }

    public static void EnableMotor(HingeJoint? joint, bool b)
    {
        if (joint is not null && joint.UseMotor != b)
            joint.UseMotor = b;
    }

    public static void EnableLimit(HingeJoint? joint, bool b)
    {
        if (joint is not null && joint.UseLimits != b)
            joint.UseLimits = b;
    }

    private void Pose(float forearm, float elbowMin, float elbowMax, float shoulderMin, float shoulderMax)
    {
        knuckle?.Rotation = forearm;
        SetLimits(elbow, elbowMin, elbowMax);
        SetLimits(shoulder, shoulderMin, shoulderMax);
    }
}
