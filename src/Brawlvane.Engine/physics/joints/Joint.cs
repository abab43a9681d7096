using nkast.Aether.Physics2D.Dynamics;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Brawlvane.Engine.Physics;

/// <summary>
/// Ties the body on its object to another body, or to the world. It acts while it and both bodies run, and can be switched,
/// retuned and reconnected at any time. Anchors are in local units, so they mirror with their objects.
/// </summary>
public abstract class Joint : Component
{
    private SolverJoint? solver;
    private RigidBody? joinedBody, joinedOther;
    private Vector2? givenAnchor, foundAnchor;
    private Vector2 lastOwn, lastOther;
    private bool tuned, measured;

    /// <summary>The other body; none means the world.</summary>
    public RigidBody? Connected
    {
        get;
        set
        {
            if (field == value)
                return;
            Disconnect();
            (field, foundAnchor, measured) = (value, null, false);
        }
    }

    /// <summary>The joint's point on its own body.</summary>
    public Vector2 Anchor { get; set => Change(ref field, value); }

    /// <summary>
    /// The joint's point on the connected body, or in the world without one. Until set, it is where a hinge's
    /// <see cref="Anchor"/> lies when first connected, and the connected body's origin for other joints.
    /// </summary>
    public Vector2 ConnectedAnchor
    {
        get => givenAnchor ?? foundAnchor ?? default;
        set => Change(ref givenAnchor, value);
    }

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool CollideConnected
    {
        get;
        set
        {
            if (field != value)
                Disconnect();
            field = value;
        }
    }

    /// <summary>The force above which the joint gives way and switches itself off.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>The torque above which it does.</summary>
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>The body on the joint's own object.</summary>
    public RigidBody Body =>
        field ??= Owner.Get<RigidBody>() ?? throw new InvalidOperationException($"The joint on {Owner.Name} has no body.");

    private PhysicsWorld World => field ??= PhysicsWorld.Current;

    protected sealed override void OnEnable()
    {
        _ = Body;
        World.Joints.Add(this);
    }

    protected sealed override void OnDisable()
    {
        Disconnect();
        World.Joints.Remove(this);
    }

    internal void BeforeStep()
    {
        if (!Body.IsRunning || Connected is { IsRunning: false } || Connected == Body)
            return;
        var ground = Connected?.Solver ?? World.Ground;
        if (!measured && PinsAnchorsTogether)
        {
            var point = Transform.TransformPoint(Anchor);
            foundAnchor = Connected?.Transform.InverseTransformPoint(point) ?? point;
        }

        var own = OnBody(Body, Anchor);
        var other = Connected is null ? ConnectedAnchor : OnBody(Connected, ConnectedAnchor);
        if (!measured)
        {
            var pose = Connected?.Pose ?? default;
            var gap = Vector2.Distance(Vector2.Transform(own, Body.Pose.ToWorld), Vector2.Transform(other, pose.ToWorld));
            Measure(gap, Body.Pose.Angle - pose.Angle);
            measured = true;
        }

        if (solver is null)
            Connect(ground);
        if (!tuned || Vector2.DistanceSquared(own, lastOwn) + Vector2.DistanceSquared(other, lastOther) > 1e-7f)
        {
            (tuned, lastOwn, lastOther) = (true, own, other);
            Tune(solver!, other, own);
            WakeBodies();
        }

        Prepare(solver!);
    }

    internal bool IsOverloaded(float step) => solver is not null
        && (solver.GetReactionForce(1 / step).ToWorld().Length() > BreakForce
            || MathF.Abs(solver.GetReactionTorque(1 / step)) / Units.Area > BreakTorque);

    internal void Disconnect()
    {
        if (solver is null)
            return;
        World.Solver.Remove(solver);
        WakeBodies();
        joinedBody!.Joints.Remove(this);
        joinedOther?.Joints.Remove(this);
        (solver, joinedBody, joinedOther) = (null, null, null);
    }

    private protected virtual bool PinsAnchorsTogether => false;

    /// <summary>Notes the resting state when a body is first connected: the anchors' gap, and the angle in radians.</summary>
    private protected abstract void Measure(float gap, float angle);

    private protected abstract SolverJoint Create(Body other, Body own);

    /// <summary>Copies the settings to the solver. The anchors are in world units along each body's axes.</summary>
    private protected abstract void Tune(SolverJoint joint, Vector2 otherAnchor, Vector2 ownAnchor);

    private protected virtual void Prepare(SolverJoint joint) { }

    private protected void Change<T>(ref T field, T value)
    {
        tuned &= EqualityComparer<T>.Default.Equals(field, value);
        field = value;
    }

    private static Vector2 OnBody(RigidBody body, Vector2 anchor) => Vector2.Transform(anchor, body.Stretch);

    private void Connect(Body other)
    {
        solver = Create(other, Body.Solver);
        solver.CollideConnected = CollideConnected;
        World.Solver.Add(solver);
        (joinedBody, joinedOther, tuned) = (Body, Connected, false);
        joinedBody.Joints.Add(this);
        joinedOther?.Joints.Add(this);
    }

    private void WakeBodies()
    {
        joinedBody?.Wake();
        joinedOther?.Wake();
    }
}
