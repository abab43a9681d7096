using nkast.Aether.Physics2D.Dynamics;

namespace Brawlvane.Engine.Physics;

// Between steps the component holds the truth; the solver's body is filled in before a step and read after it.
public sealed partial class RigidBody
{
    private readonly List<Shape> shapes = [];
    private Body? solver;
    private Vector2 centre, shapeCentre;
    private float inertia = 1;
    private bool weighed, configured, wakeWanted;

    /// <summary>Inertia for each unit of mass.</summary>
    private float spread = 1;

    /// <summary>The joints that now act on the body, from either end.</summary>
    internal List<Joint> Joints { get; } = [];

    /// <summary>
    /// The solver's body, made on first need. The thousands of still triggers of a path grid never get one, so a step
    /// doesn't visit them.
    /// </summary>
    internal Body Solver
    {
        get
        {
            if (solver is not null)
                return solver;
            solver = World.Solver.CreateBody(Pose.Position.ToSolver(), Pose.Angle);
            configured = false;
            World.Add(this);
            return solver;
        }
    }

    internal void Attach(Shape shape)
    {
        shapes.Add(shape);
        (weighed, configured, wakeWanted) = (false, false, true);
    }

    internal void Detach(Shape shape)
    {
        shapes.Remove(shape);
        (weighed, configured) = (false, false);
    }

    /// <summary>Brings the solver's body in line with kind, mass and the other settings.</summary>
    private void Configure()
    {
        if (configured || solver is null)
            return;
        configured = true;
        var type = Kind == BodyKind.Static ? BodyType.Static
            : Kind == BodyKind.Kinematic || Frozen ? BodyType.Kinematic : BodyType.Dynamic;
        if (solver.BodyType != type)
        {
            solver.BodyType = type;
            FollowWithShapes();
        }

        (solver.FixedRotation, solver.IsBullet) = (FreezeRotation, Continuous);
        (solver.LinearDamping, solver.AngularDamping) = (Drag, AngularDrag);
        if (type != BodyType.Dynamic)
            return;

        Weigh();
        (solver.Mass, solver.LocalCenter) = (Mass, centre.ToSolver());
        solver.Inertia = (inertia + Mass * centre.LengthSquared()) * Units.Area;
    }

    internal void BeforeStep(float step, Vector2 gravity)
    {
        Configure();
        previous = Pose;
        var body = solver!;
        if (wakeWanted)
            body.Awake = true;
        wakeWanted = false;
        if (!body.Awake || Kind == BodyKind.Static)
            return;

        if (FreezeRotation && Kind == BodyKind.Dynamic)
            spin = 0;
        if (Frozen)
            (movingTo, turningTo) = (null, null);
        var travel = movingTo is { } target ? (target - Pose.Position) * (1 / step + DragIfDynamic) : velocity;
        body.LinearVelocity = travel.ToSolver();
        body.AngularVelocity = turningTo is { } angle ? Units.ShortestTurn(angle - Pose.Angle) / step : spin;
        if (movingTo is null)
            body.ApplyForce((force + gravity * (GravityScale * Mass)).ToSolver());
        if (turningTo is null)
            body.ApplyTorque(torque * Units.Area);
    }

    internal void AfterStep()
    {
        var body = solver!;
        if (movingTo is null)
            velocity = body.LinearVelocity.ToWorld();
        if (turningTo is null)
            spin = body.AngularVelocity;
        (force, torque, movingTo, turningTo) = (default, 0, null, null);
        if (Kind == BodyKind.Static)
            return;
        Pose = new(body.Position.ToWorld(), body.Rotation);
        if (Pose != previous)
            FollowWithShapes();
    }

    private float DragIfDynamic => Kind == BodyKind.Dynamic ? Drag : 0;

    private void FollowWithShapes()
    {
        var toWorld = Pose.ToWorld;
        foreach (var shape in shapes)
            shape.Follow(toWorld);
    }

    /// <summary>Spreads the mass evenly over the solid shapes, to find its centre and the inertia about that.</summary>
    private void Weigh()
    {
        if (weighed)
            return;
        weighed = true;
        float area = 0, moment = 0;
        var sum = Vector2.Zero;
        foreach (var shape in shapes)
        {
            if (shape.IsTrigger)
                continue;
            foreach (var piece in shape.Pieces)
            {
                var part = piece.Measure();
                (area, sum, moment) = (area + part.Area, sum + part.Centre * part.Area, moment + part.Moment);
            }
        }

        // A gun whose shape is switched off in the hand must go on swinging as it did.
        if (area > 0)
            (shapeCentre, spread) = (sum / area, MathF.Max(moment / area - (sum / area).LengthSquared(), 1e-3f));
        (centre, inertia) = (centreOverride ?? shapeCentre, Mass * spread);
    }

    private void LeaveSolver()
    {
        while (Joints.Count > 0)
            Joints[^1].Disconnect();
        if (solver is null)
            return;
        while (solver.FixtureList.Count > 0)
            World.Remove(solver.FixtureList[^1]);
        World.Solver.Remove(solver);
        World.Remove(this);
        solver = null;
    }
}
