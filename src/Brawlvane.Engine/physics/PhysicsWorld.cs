using nkast.Aether.Physics2D.Dynamics;

namespace Brawlvane.Engine.Physics;

/// <summary>Steps the bodies of one running game, and keeps them and the scene's transforms in agreement.</summary>
public sealed class PhysicsWorld : RuntimeSystem
{
    private readonly List<RigidBody> bodies = [], placedBodies = [];
    private readonly List<Shape> changedShapes = [];
    private readonly TouchBook touches;
    private readonly ImpactSweeps sweeps;
    private readonly Piece circleProbe = Piece.Circle(default, 0);
    private readonly Piece boxProbe = Piece.Polygon(Matrix3x2.Identity, new(-1, -1), new(1, -1), new(1, 1), new(-1, 1));

    /// <summary>Twice the usual effort: a fighter is a long chain of light limbs on a heavy chest.</summary>
    private SolverIterations iterations = new()
    {
        VelocityIterations = 16,
        PositionIterations = 6,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };

    private int lastId;
    private bool ordered;
    private long solverTicks, solverBytes;

    public PhysicsWorld()
    {
        PhysicsWarmup.Start();
        touches = new(Index);
        sweeps = new(Solver);
        Ground = Solver.CreateBody();
        Solver.ContactManager.ContactFilter = static (a, b) => ((Shape)a.Tag).Meets((Shape)b.Tag);
        Solver.ContactManager.BeginContact = touches.NoteImpact;
        Layers = Runtime.Current.Services.TryResolve<LayerTable>() ?? new();
        Layers.Changed += () =>
        {
            foreach (var shape in Index.Running.OrderBy(shape => shape.Id))
                shape.Refilter();
        };
    }

    public static PhysicsWorld Current => Runtime.Current.System<PhysicsWorld>();

    /// <summary>World units a second, each second.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>The wall-clock time spent inside the physics library's own steps so far.</summary>
    public TimeSpan SolverTime => global::System.Diagnostics.Stopwatch.GetElapsedTime(0, solverTicks);

    /// <summary>What the physics library's own steps have allocated so far, in bytes.</summary>
    public long SolverBytes => solverBytes;

    /// <summary>The table bound among the runtime's services, or else one in which all layers meet.</summary>
    public LayerTable Layers { get; }

    internal World Solver { get; } = new(new PairFinder()) { Gravity = default };

    /// <summary>What joints without a connected body hold on to.</summary>
    internal Body Ground { get; }

    internal ShapeIndex Index { get; } = new();

    internal List<Joint> Joints { get; } = [];

    /// <summary>True while physics itself writes transforms, which is no placing by the game.</summary>
    internal bool IsPosing { get; private set; }

    /// <summary>Puts the transforms where the bodies truly are, for the components' physics hooks.</summary>
    protected internal override void OnBeforePhysicsStep() => Show(1);

    protected internal override void OnPhysicsStep()
    {
        var step = Time.StepLength;
        if (step <= 0)
            return;

        Sync();
        foreach (var joint in Joints)
            joint.BeforeStep();
        foreach (var body in bodies)
            body.BeforeStep(step, Gravity);
        var (solverStart, bytesBefore) = (global::System.Diagnostics.Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        Solver.Step(step, ref iterations);
        sweeps.Run(step, iterations.TOIVelocityIterations, iterations.TOIPositionIterations);
        solverTicks += global::System.Diagnostics.Stopwatch.GetTimestamp() - solverStart;
        solverBytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        foreach (var body in bodies)
            body.AfterStep();
        for (var i = Joints.Count - 1; i >= 0; i--)
        {
            if (Joints[i].IsOverloaded(step))
                Joints[i].Enabled = false;
        }

        Show(1);
        DeliverTouches();
    }

    protected internal override void OnAfterPhysicsSteps() => Show(Time.StepBlend);

    /// <summary>Applies what the game has changed since the last call. It costs nothing when that is nothing.</summary>
    internal void Sync()
    {
        if (placedBodies.Count > 0)
        {
            placedBodies.Sort(ParentsFirst);
            foreach (var body in placedBodies)
                body.Sync();
            foreach (var body in placedBodies)
                body.EndSync();
            placedBodies.Clear();
        }

        foreach (var shape in changedShapes)
            shape.Sync();
        changedShapes.Clear();
    }

    internal int NextId() => ++lastId;

    internal void Queue(RigidBody body) => placedBodies.Add(body);

    internal void Queue(Shape shape) => changedShapes.Add(shape);

    internal void Add(RigidBody body)
    {
        bodies.Add(body);
        Reorder();
    }

    internal void Remove(RigidBody body) => bodies.Remove(body);

    /// <summary>
    /// Takes a fixture off its body. The broad phase keeps what a freed node held until the node is used again, which
    /// would hold the fixture's whole scene for matches, so that is cleared first.
    /// </summary>
    internal void Remove(Fixture fixture)
    {
        var (broadPhase, nothing) = (Solver.ContactManager.BroadPhase, default(FixtureProxy));
        for (var i = 0; i < fixture.ProxyCount; i++)
            broadPhase.SetProxy(fixture.Proxies[i].ProxyId, ref nothing);
        fixture.Body?.Remove(fixture);
    }

    internal void Reorder() => ordered = false;

    internal Piece CircleProbe(float radius)
    {
        circleProbe.Radius = radius;
        return circleProbe;
    }

    /// <summary>An unturned box between two corners, placed in the world as a box shape there would place its corners.</summary>
    internal Piece BoxProbe(Vector2 min, Vector2 max)
    {
        var corners = boxProbe.Points;
        (corners[0], corners[1], corners[2], corners[3]) = (min, new(max.X, min.Y), max, new(min.X, max.Y));
        return boxProbe;
    }

    /// <summary>Moves a solver's body at once, and wakes what rested on it.</summary>
    internal static void Teleport(Body body, Pose pose)
    {
        if (body.Position == pose.Position.ToSolver() && body.Rotation == pose.Angle)
            return;
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
        body.SetTransform(pose.Position.ToSolver(), pose.Angle);
    }

    private static int ParentsFirst(RigidBody a, RigidBody b) => a.Depth != b.Depth ? a.Depth - b.Depth : a.Id - b.Id;

    private void Show(float share)
    {
        Sync();
        if (!ordered)
            bodies.Sort(ParentsFirst);
        (ordered, IsPosing) = (true, true);

        // The list grows when a moving body drags along a child that had no need of the solver so far.
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Show(share);
        IsPosing = false;
    }

    private void DeliverTouches()
    {
        for (var contact = Solver.ContactList.Next; contact != Solver.ContactList; contact = contact.Next)
        {
            if (contact.IsTouching)
                touches.NoteStillTouching(contact);
        }

        touches.FindOverlaps();
        var step = Index.Step;
        Index.EndStep();
        touches.Deliver(step);
    }
}
