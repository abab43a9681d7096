namespace Brawlvane.Engine.Physics;

// Carries poses between the transform and the simulation, both ways.
public sealed partial class RigidBody
{
    /// <summary>Differences between what was shown and what is read back below this are rounding noise.</summary>
    private const float Noise = 1e-4f;

    private Pose previous, shown;
    private Vector2 shownLocalPosition;
    private bool queued, fresh, dragged, carriesChildren;

    internal Pose Pose { get; private set; }

    /// <summary>How many ancestors the object has. Parents are posed before their children.</summary>
    internal int Depth { get; private set; }

    internal int Id { get; private set; }

    /// <summary>Scales and mirrors local points into the frame of <see cref="Pose"/>.</summary>
    internal Matrix3x2 Stretch { get; private set; }

    private PhysicsWorld World => field ??= PhysicsWorld.Current;

    private Pose SyncedPose
    {
        get
        {
            World.Sync();
            return IsRunning ? Pose : Pose.Of(Transform);
        }
    }

    protected override void OnEnable()
    {
        if (Id == 0)
            Id = World.NextId();
        fresh = true;
        Transform.IsWatched = true;
        OnPlaced();
        foreach (var shape in Owner.GetAllInChildren<Shape>())
            shape.Queue();
        Wake();
    }

    protected override void OnDisable()
    {
        foreach (var shape in shapes)
            shape.Refilter();
        LeaveSolver();

        // A pooled object must not come back with the motion of its last use.
        (velocity, spin, force, torque, movingTo, turningTo) = (default, 0, default, 0, null, null);
    }

    private protected override void OnPlaced()
    {
        if (World.IsPosing)
        {
            // An ancestor's body took the transform along; it is put back when this body's turn comes.
            dragged = true;
            if (solver is null)
                _ = Solver;
            return;
        }

        // The game placed the body: a move that it asked for earlier in the step would carry it off from the new place.
        if (movingTo is not null && Vector2.DistanceSquared(Transform.Position, shown.Position) > Noise * Noise)
            movingTo = null;

        var depth = 0;
        for (var node = Owner.Parent; node is not null; node = node.Parent)
            depth++;
        if (depth != Depth)
            World.Reorder();
        Depth = depth;
        if (!queued)
            World.Queue(this);
        queued = true;
    }

    /// <summary>Takes over whichever of place and angle the game has changed on the transform.</summary>
    internal void Sync()
    {
        queued = false;
        if (!IsRunning)
            return;

        Stretch = Pose.Between(Transform, Transform);
        var now = Pose.Of(Transform);
        var shift = now.Position - shown.Position;
        var moved = fresh || shift.Length() > Noise;
        var turned = fresh || MathF.Abs(Units.ShortestTurn(now.Angle - shown.Angle)) > Noise;

        // The transform trails the simulation, so a rider that snapped to it on each move of its platform could never walk.
        var riding = !fresh && Transform.LocalPosition == shownLocalPosition && !IsUnderPlacedBody();
        if (moved && riding)
            (Pose, previous) = (new(Pose.Position + shift, Pose.Angle), new(previous.Position + shift, previous.Angle));
        else if (moved)
            (Pose, previous) = (Pose with { Position = now.Position }, previous with { Position = now.Position });
        if (turned)
            (Pose, previous) = (Pose with { Angle = now.Angle }, previous with { Angle = now.Angle });

        carriesChildren = moved && !riding && Kind == BodyKind.Dynamic;
        (shown, shownLocalPosition, fresh) = (now, Transform.LocalPosition, false);
        if (!moved && !turned)
            return;
        if (solver is not null)
            PhysicsWorld.Teleport(solver, Pose);
        wakeWanted = true;
    }

    internal void EndSync() => carriesChildren = false;

    /// <summary>Writes the pose that lies <paramref name="share"/> of the way through the last step to the transform.</summary>
    internal void Show(float share)
    {
        var pose = share < 1 && previous != Pose ? Pose.Lerp(previous, Pose, share) : Pose;
        if (pose == shown && !dragged)
            return;
        Transform.Place(pose.Position, float.RadiansToDegrees(Units.ShortestTurn(pose.Angle)));
        (shown, shownLocalPosition, dragged) = (pose, Transform.LocalPosition, false);
    }

    private bool IsUnderPlacedBody()
    {
        for (var node = Owner.Parent; node is not null; node = node.Parent)
        {
            if (node.Get<RigidBody>() is { carriesChildren: true })
                return true;
        }

        return false;
    }
}
