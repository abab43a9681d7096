namespace Brawlvane.Engine.Physics;

/// <summary>
/// Hands its object's place to physics. Setting the transform, or an ancestor's, places the body; a body nested under another
/// otherwise moves on its own. Disabling it takes it and its joints out of the simulation. All can be changed live.
/// </summary>
public sealed partial class RigidBody : Component
{
    private Vector2 velocity, force;
    private float spin, torque;
    private Vector2? centreOverride, movingTo;
    private float? turningTo;

    public BodyKind Kind { get; set => Change(ref field, value); }

    public bool IsKinematic
    {
        get => Kind == BodyKind.Kinematic;
        set => Kind = value ? BodyKind.Kinematic : BodyKind.Dynamic;
    }

    public float Mass { get; set => Change(ref field, MathF.Max(value, 1e-4f)); } = 1;

    /// <summary>The multiple of <see cref="PhysicsWorld.Gravity"/> that pulls the body.</summary>
    public float GravityScale { get; set => Change(ref field, value); } = 1;

    /// <summary>The rate at which speed fades, per second.</summary>
    public float Drag { get; set => Change(ref field, value); }

    /// <summary>The rate at which spin fades, per second.</summary>
    public float AngularDrag { get; set => Change(ref field, value); } = 0.05f;

    public bool FreezeRotation { get; set => Change(ref field, value); }

    /// <summary>Holds both place and angle, whatever hits the body.</summary>
    public bool Frozen { get; set => Change(ref field, value); }

    /// <summary>Sweeps the body against other dynamic bodies, for bullets. Scenery is always swept against.</summary>
    public bool Continuous { get; set => Change(ref field, value); }

    /// <summary>World units a second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => Change(ref velocity, CanMove ? value : default, remass: false);
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(spin);
        set => Change(ref spin, CanMove ? float.DegreesToRadians(value) : 0, remass: false);
    }

    /// <summary>The simulated place, which the transform trails by up to a step during frames.</summary>
    public Vector2 Position
    {
        get => SyncedPose.Position;
        set => Transform.Position = value;
    }

    /// <summary>The simulated angle in degrees; it counts whole turns.</summary>
    public float Rotation
    {
        get => float.RadiansToDegrees(SyncedPose.Angle);
        set => Transform.Rotation = value;
    }

    /// <summary>From the body's origin along its axes, in world units. Until set, it is the centre of the solid shapes.</summary>
    public Vector2 CentreOfMass
    {
        get
        {
            World.Sync();
            Weigh();
            return centre;
        }
        set => Change(ref centreOverride, value);
    }

    public Vector2 WorldCentreOfMass => Vector2.Transform(CentreOfMass, SyncedPose.ToWorld);

    public bool IsSleeping => !wakeWanted && solver is { Awake: false };

    public void Wake()
    {
        wakeWanted = true;
        if (solver is null && IsRunning && (Kind == BodyKind.Dynamic || IsOnTheMove))
            _ = Solver;
    }

    /// <summary>Stops the body until something touches or pushes it.</summary>
    public void Sleep()
    {
        (velocity, spin, force, torque, wakeWanted) = (default, 0, default, 0, false);
        World.Sync();
        wakeWanted = false;
        solver?.Awake = false;
    }

    /// <summary>Pushes the centre of mass throughout the next step.</summary>
    public void AddForce(Vector2 amount)
    {
        if (TakesPush(amount))
            force += amount;
    }

    /// <summary>Pushes at a world point throughout the next step.</summary>
    public void AddForce(Vector2 amount, Vector2 point)
    {
        AddForce(amount);
        AddTorque(Units.Cross(point - WorldCentreOfMass, amount));
    }

    /// <summary>Turns the body counter-clockwise throughout the next step; force times world units.</summary>
    public void AddTorque(float amount)
    {
        if (TakesPush(new(amount)))
            torque += amount;
    }

    /// <summary>Changes the velocity at once, by the amount over the mass.</summary>
    public void AddImpulse(Vector2 amount)
    {
        if (TakesPush(amount))
            velocity += amount / Mass;
    }

    public void AddImpulse(Vector2 amount, Vector2 point)
    {
        AddImpulse(amount);
        AddAngularImpulse(Units.Cross(point - WorldCentreOfMass, amount));
    }

    public void AddAngularImpulse(float amount)
    {
        if (!TakesPush(new(amount)) || FreezeRotation)
            return;
        World.Sync();
        Weigh();
        spin += amount / inertia;
    }

    /// <summary>Travels to a world point during the next step, pushing and carrying what it touches.</summary>
    public void MoveTo(Vector2 position)
    {
        movingTo = position;
        Wake();
    }

    /// <summary>Turns to an angle in degrees during the next step, the short way round.</summary>
    public void TurnTo(float degrees)
    {
        turningTo = float.DegreesToRadians(degrees);
        Wake();
    }

    private bool CanMove => Kind != BodyKind.Static && !Frozen;

    private bool IsOnTheMove => velocity != default || spin != 0 || movingTo is not null || turningTo is not null;

    private bool TakesPush(Vector2 amount)
    {
        if (Kind != BodyKind.Dynamic || Frozen || amount == default)
            return false;
        Wake();
        return true;
    }

    private void Change<T>(ref T field, T value, bool remass = true)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (!CanMove)
            (velocity, spin) = (default, 0);
        if (remass)
            (weighed, configured) = (false, false);
        Wake();
    }
}
