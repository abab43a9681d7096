using nkast.Aether.Physics2D.Dynamics;
using SolverJoints = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Brawlvane.Engine.Physics;

/// <summary>A joint that acts along the line between its anchors.</summary>
public abstract class LengthJoint : Joint
{
    /// <summary>The solver loses the rod's direction below this length, in world units.</summary>
    private const float Shortest = 0.02f;

    private float? given;
    private float found;

    /// <summary>The resting length in world units. Until set, it is the anchors' gap when first connected.</summary>
    public float Distance
    {
        get => given ?? found;
        set => Change(ref given, value);
    }

    private protected override void Measure(float gap, float angle) => found = gap;

    private protected override SolverJoints.Joint Create(Body other, Body own) =>
        new SolverJoints.DistanceJoint(other, own, default, default);

    private protected override void Tune(SolverJoints.Joint joint, Vector2 otherAnchor, Vector2 ownAnchor)
    {
        var rod = (SolverJoints.DistanceJoint)joint;
        (rod.LocalAnchorA, rod.LocalAnchorB) = (otherAnchor.ToSolver(), ownAnchor.ToSolver());
        rod.Length = MathF.Max(Distance, Shortest) * Units.Length;
        Soften(rod);
    }

    private protected virtual void Soften(SolverJoints.DistanceJoint rod) { }
}
