using nkast.Aether.Physics2D.Dynamics;
using SolverShapes = nkast.Aether.Physics2D.Collision.Shapes;

namespace Brawlvane.Engine.Physics;

// Keeps the shape's pieces, its place in the shape index and its fixtures in line with the scene.
public abstract partial class Shape
{
    /// <summary>Changes of the shape's place on its body below this are rounding noise.</summary>
    private const float Tolerance = 1e-3f;

    /// <summary>The solver can't make a fixture of a sliver; in square world units.</summary>
    private const float SmallestArea = 1e-4f;

    private readonly List<Piece> pieces = [];
    private readonly List<Fixture> fixtures = [];
    private Matrix3x2 toFrame;
    private Body? scenery;
    private bool queued, reshaped = true, refiltered;

    internal List<Piece> Pieces => pieces;

    /// <summary>The body and layer as of the last sync.</summary>
    internal RigidBody? Carrier { get; private set; }

    internal int Layer { get; private set; }

    /// <summary>Changes whenever the shape is switched on or off, which ends its touches.</summary>
    internal int Life { get; private set; }

    /// <summary>The order in which shapes first ran, which makes events and probes repeatable.</summary>
    internal int Id { get; private set; }

    internal Vector2 Min, Max;
    internal int Proxy = -1, TriggerProxy = -1;

    /// <summary>The number of the step that must look at this shape's overlaps again.</summary>
    internal long StirredStep = -1;

    private PhysicsWorld World => field ??= PhysicsWorld.Current;

    protected sealed override void OnEnable()
    {
        if (Id == 0)
            Id = World.NextId();
        Life++;
        World.Index.Running.Add(this);
        Transform.IsWatched = true;
        Refilter();
    }

    protected sealed override void OnDisable()
    {
        Life++;
        ForgetIgnored();
        RemoveFixtures();
        JoinBody(null);
        World.Index.Remove(this);
    }

    protected sealed override void OnLayerChanged() => Refilter();

    private protected sealed override void OnPlaced()
    {
        if (!World.IsPosing)
            Queue();
    }

    private protected void Reshape()
    {
        reshaped = true;
        Queue();
    }

    /// <summary>Makes the solver decide afresh what the shape meets.</summary>
    internal void Refilter()
    {
        refiltered = true;
        Queue();
    }

    internal void Queue()
    {
        if (queued || !IsRunning)
            return;
        queued = true;
        World.Queue(this);
    }

    internal void Sync()
    {
        queued = false;
        if (!IsRunning)
            return;

        var body = FindBody();
        var rebuild = Outline(body) | refiltered | body != Carrier;
        (Layer, refiltered) = (Owner.Layer, false);
        if (rebuild)
        {
            RemoveFixtures();
            JoinBody(body);
            if (!IsTrigger)
                AddFixtures(body?.Solver ?? (scenery = World.Solver.CreateBody()));
        }

        var pose = body?.Pose ?? Pose.Of(Transform);
        if (scenery is not null)
            PhysicsWorld.Teleport(scenery, pose);
        Follow(pose.ToWorld);
    }

    /// <summary>Moves the pieces with their frame.</summary>
    internal void Follow(in Matrix3x2 toWorld)
    {
        var was = Min;
        Place(toWorld);
        World.Index.Update(this, Min - was);
    }

    private void Place(in Matrix3x2 toWorld)
    {
        (Min, Max) = (new(float.MaxValue), new(float.MinValue));
        foreach (var piece in pieces)
            piece.Place(toWorld, ref Min, ref Max);
    }

    private void Outline()
    {
        Outline(null);
        Place(Pose.Of(Transform).ToWorld);
    }

    /// <summary>Remakes the pieces if the shape or its place on the body changed, and tells whether it did.</summary>
    private bool Outline(RigidBody? body)
    {
        var now = Matrix3x2.CreateTranslation(Offset) * Pose.Between(Transform, body?.Transform ?? Transform);
        var change = now - toFrame;
        var largest = Vector2.Max(Vector2.Max(Vector2.Abs(change.X), Vector2.Abs(change.Y)), Vector2.Abs(change.Z));
        if (!reshaped && largest is { X: < Tolerance, Y: < Tolerance })
            return false;

        (toFrame, reshaped) = (now, false);
        pieces.Clear();
        AddPieces(pieces, now);
        pieces.RemoveAll(piece => piece.Local.Length == 2
            ? Vector2.DistanceSquared(piece.Local[0], piece.Local[1]) < SmallestArea
            : !(piece.Measure().Area >= SmallestArea));
        return true;
    }

    private void JoinBody(RigidBody? body)
    {
        Carrier?.Detach(this);
        Carrier = body;
        body?.Attach(this);
    }

    private void AddFixtures(Body body)
    {
        foreach (var piece in pieces)
        {
            SolverShapes.Shape outline = piece.Local switch
            {
                [var centre] => new SolverShapes.CircleShape(piece.Radius * Units.Length, 0) { Position = centre.ToSolver() },
                [var from, var to] => new SolverShapes.EdgeShape(from.ToSolver(), to.ToSolver()),
                _ => new SolverShapes.PolygonShape(new(piece.Local.Select(Units.ToSolver)), 0),
            };
            var fixture = new Fixture(outline) { Tag = this, Friction = Friction, Restitution = Bounce };
            body.Add(fixture);
            fixtures.Add(fixture);
        }
    }

    private void RemoveFixtures()
    {
        foreach (var fixture in fixtures)
            World.Remove(fixture);
        fixtures.Clear();
        if (scenery is not null)
            World.Solver.Remove(scenery);
        scenery = null;
    }
}
