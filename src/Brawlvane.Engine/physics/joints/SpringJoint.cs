using SolverJoints = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Brawlvane.Engine.Physics;

/// <summary>A spring that draws two anchors toward a resting distance.</summary>
public sealed class SpringJoint : LengthJoint
{
    /// <summary>Swings a second: higher is stiffer, but 0 is rigid.</summary>
    public float Frequency { get; set => Change(ref field, value); } = 1;

    /// <summary>0 swings for ever; 1 settles without overshooting.</summary>
    public float Damping { get; set => Change(ref field, value); }

    private protected override void Soften(SolverJoints.DistanceJoint rod) =>
        (rod.Frequency, rod.DampingRatio) = (Frequency, Damping);
}
