using Brawlvane.Engine.Animation;

namespace Person.Helpers;

/// <summary>Swings the legs while a fighter walks, by a force at each knee that rises and falls with the leg's clock.</summary>
public sealed class LegsAnimation
{
    public Leg rightLeg = new(), leftLeg = new();

    /// <summary>The push at the knee over one step of a leg, from -1 (back) to 1 (forward).</summary>
    public Curve forceCurve = new(new(0, 0, 6.3f), new(0.25f, 1), new(0.5f, 0, -6.3f), new(0.75f, -1), new(1, 0, 6.3f))
    {
        Loops = true,
    };

    /// <summary>Force at the knee at the top of the curve.</summary>
    public float force = 80;

    /// <summary>Leg steps a second.</summary>
    public float timeMod = 3;

    /// <summary>Facing left: the push is mirrored.</summary>
    public bool flip;

    /// <summary>The hips and knees, which hold still while the body stands and swing free while it walks or flies.</summary>
    public HingeJoint[] braces = [];

    /// <summary>The rate at which a braced joint closes its gap to the standing pose, per second.</summary>
    public float braceEagerness = 30;

    /// <summary>
    /// Holds or frees the hips and knees. A held joint is driven toward a straight leg standing plumb, whatever the chest's
    /// lean, so that the chest can right itself over its feet; it gives only under more torque than its motor's.
    /// </summary>
    public void Brace(bool on)
    {
        foreach (var joint in braces)
        {
            joint.UseMotor = on;
            if (!on)
                continue;
            // A hip turns its thigh against the chest, a knee its thigh against the shin.
            var target = joint.Connected is { } other && other.Owner.Parent is null ? -other.Rotation : 0;
            joint.MotorSpeed = Maths.DeltaAngle(joint.Angle, target) * braceEagerness;
        }
    }

    public void InitializeLegs()
    {
        rightLeg.animTime = rightLeg.startTime;
        leftLeg.animTime = leftLeg.startTime;
    }

    /// <summary>One physics step of walking.</summary>
    public void MoveLegs()
    {
        var step = Time.StepLength * timeMod;
        rightLeg.animTime += step;
        leftLeg.animTime += step;
        Push(rightLeg);
        Push(leftLeg);
    }

    public void FlipLegs(bool flipped) => flip = flipped;

    private void Push(Leg leg)
    {
        if (leg.rb is not { } rb || leg.knee is not { } knee)
            return;
        var axis = rb.Transform.Right * (flip ? -1 : 1);
        rb.AddForce(axis * forceCurve.Evaluate(leg.animTime) * force, knee.Position);
    }
}

/// <summary>One leg of <see cref="LegsAnimation"/>: its thigh, the knee where it is pushed, and its clock.</summary>
public sealed class Leg
{
    public RigidBody? rb;
    public Transform? knee;

    /// <summary>Where in its step the leg starts, so that the two legs swing in turn.</summary>
    public float startTime;
    public float animTime;
}
