using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;

namespace Brawlvane.Combat;

/// <summary>
/// The crab grenade: it lands, walks along floors, walls and ceilings toward the closest opponent, and bursts shortly after
/// it touches a fighter or when its fuse ends.
/// </summary>
public sealed class CrabController : Component
{
    public MovementRayProperties horizontalRayProperties = new(0.1f, 0.3f, 0.6f);
    public MovementRayProperties downRayProperties = new(0.2f, 0.3f, 0.9f);

    /// <summary>What counts as ground and wall.</summary>
    public LayerMask defaultTerrainLayerMask = LayerMask.Of(Layers.Default, Layers.Ground, Layers.Obstacle);

    public ExplosionCon? colCon;
    public RigidBody? rb;

    /// <summary>Walking speed in world units a second, before upgrades.</summary>
    public float horSpeed;

    /// <summary>Shown once the crab stops, for its last moments.</summary>
    public SceneObject? endAnim;

    /// <summary>Shown while it walks.</summary>
    public SceneObject? moveAnim;

    public ProjectileRotation? projectileRotation;
    public bool stopped;

    /// <summary>Senses fighters; on only after the projectile's start delay.</summary>
    public Shape? trigger;

    public TrailRenderer? tr;
    public NetworkView? netView;
    public Ref<Health> closestTarget;

    /// <summary>Seconds between the touch of a fighter and the blast.</summary>
    private const float FuseOnTouch = 0.4f;

    /// <summary>Seconds before the fuse ends at which the crab stops and shows its last moments.</summary>
    private const float StopBeforeBlast = 0.35f;

    protected override void OnCreate()
    {
        colCon = Owner.Get<ExplosionCon>();
        rb ??= Owner.Get<RigidBody>();
        projectileRotation = Owner.GetInChildren<ProjectileRotation>(includeInactive: true);
        tr = Owner.GetInChildren<TrailRenderer>(includeInactive: true);
        netView = Owner.Get<NetworkView>();
    }

    protected override void OnEnable()
    {
        tr?.Clear();
        trigger?.Enabled = false;
        endAnim?.Active = false;
        moveAnim?.Active = true;
        projectileRotation?.Enabled = true;
        (stopped, closestTarget) = (false, null);
        StartRoutine(StopInTime());
        CallAfter(colCon?.startDamageDelay ?? 0, () => trigger?.Enabled = true);
    }

    protected override void OnDisable() => tr?.Clear();

    protected override void OnPhysicsStep()
    {
        if (rb is null)
            return;
        var turn = (horSpeed + (colCon?.crabSpeedMod ?? 0)) * 3;
        if (DoubleRaycastDown(downRayProperties, out var left, out var right))
        {
            PositionOnTerrain(left, right, turn);
            projectileRotation?.Enabled = false;
        }
        else if (projectileRotation is { Enabled: true })
        {
            if (RightRay().IsHit || LeftRay().IsHit)
                projectileRotation.Enabled = false;
        }
        else
        {
            // Stuck on its side or its back: it turns its feet to the surface that it touches, or else to the floor.
            var surface = RightRay() is { IsHit: true } ahead ? ahead : LeftRay();
            var upright = surface.IsHit ? surface.Normal.Angle() - 90 : 0;
            rb.TurnTo(rb.Rotation + Math.Clamp(Maths.DeltaAngle(rb.Rotation, upright), -turn, turn));
            if (surface.IsHit)
                rb.Velocity = -surface.Normal;
        }
    }

    protected override void OnTriggerEnter(Shape other)
    {
        if (!Mine || !CollisionEffectsController.CheckBody(other.Owner))
            return;
        if (Shared)
            netView!.Call(nameof(ShowDeathAndExplode));
        else
            ShowDeathAndExplode();
    }

    /// <summary>A crab of the room's, which the master steers and blows up for everyone; any other is this client's own.</summary>
    private bool Shared => Net.InRoom && netView is { Id: not 0 };

    /// <summary>Whether this client steers the crab: its own copy, or the room's one on the master.</summary>
    private bool Mine => !Shared || Net.IsMaster;

    [RemoteCall(SentBy.Master)]
    public void ShowDeathAndExplode()
    {
        if (!Owner.ActiveInScene)
            return;
        DeathAnim();
        CallAfter(FuseOnTouch, () =>
        {
            if (colCon is { explosionCol.Enabled: false } or { explosionCol: null, exploded: false })
                colCon.ExplosionWithEffect();
        });
    }

    /// <summary>Both ground feelers; the wall feeler ahead stands in for the one on its side, so that the crab climbs.</summary>
    public bool DoubleRaycastDown(MovementRayProperties rays, out RayHit left, out RayHit right)
    {
        var (position, up, side) = (rb!.Position, Transform.Up, Transform.Right);
        Sense.Ray(position + up * rays.originOffsetY + side * rays.distanceFromCenter, -up, rays.rayLength,
            defaultTerrainLayerMask, out left, triggers: false);
        Sense.Ray(position + up * rays.originOffsetY - side * rays.distanceFromCenter, -up, rays.rayLength,
            defaultTerrainLayerMask, out right, triggers: false);
        if (rb.Velocity != Vector2.Zero)
        {
            if (Vector2.Dot(rb.Velocity.Normalized(), side) < 0)
            {
                if (LeftRay() is { IsHit: true } wall)
                    left = wall;
            }
            else if (RightRay() is { IsHit: true } wall)
            {
                right = wall;
            }
        }
        return left.IsHit && right.IsHit;
    }

    public RayHit LeftRay() => WallRay(-1);

    public RayHit RightRay() => WallRay(1);

    /// <summary>Turns the crab toward the surface under it, by at most <paramref name="maxRotationDegrees"/>, and walks on.</summary>
    public void PositionOnTerrain(RayHit left, RayHit right, float maxRotationDegrees)
    {
        var normal = ((left.Normal + right.Normal) / 2).Normalized();
        if (normal != Vector2.Zero)
        {
            var turn = Maths.DeltaAngle(rb!.Rotation, normal.Angle() - 90);
            rb.TurnTo(rb.Rotation + Math.Clamp(turn, -maxRotationDegrees, maxRotationDegrees));
        }
        if (!stopped)
            Movement();
    }

    /// <summary>Along the surface toward the target, pressed into it at one unit a second.</summary>
    public void Movement()
    {
        if (!Mine || rb is null)
            return;
        var speed = horSpeed + (colCon?.crabSpeedMod ?? 0);
        if (ClosestTarget() is { } target && target.Transform.Position.X < rb.Position.X)
            speed = -speed;
        if (Vector2.Dot(Transform.Up, Vector2.UnitY) <= 0)
            speed = -speed;
        rb.Velocity = Transform.Right * speed - Transform.Up;
    }

    public void DeathAnim()
    {
        stopped = true;
        endAnim?.Active = true;
        moveAnim?.Active = false;
    }

    public void DisableRotation() => projectileRotation?.Enabled = false;

    public Health? ClosestTarget() => Homing.ClosestTarget(ref closestTarget, colCon?.targetTransform, Transform.Position);

    public static float SqrDist(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    private RayHit WallRay(int side)
    {
        var rays = horizontalRayProperties;
        var (position, up, right) = (rb!.Position, Transform.Up, Transform.Right * side);
        Sense.Ray(position + up * rays.originOffsetY + right * rays.distanceFromCenter, right, rays.rayLength,
            defaultTerrainLayerMask, out var hit, triggers: false);
        return hit;
    }

    private IEnumerable<Wait> StopInTime()
    {
        // Counted step by step, since the launcher adds its fuse bonus only after switching the crab on.
        for (var age = 0f; age < (colCon?.timeToExplosion ?? 0) + (colCon?.lifeTimeMod ?? 0) - StopBeforeBlast;
            age += Time.StepLength)
            yield return Wait.PhysicsStep;
        DeathAnim();
    }
}

/// <summary>Two feelers of the crab: how far up its axis they start, how far out to each side, and how long they reach.</summary>
public readonly record struct MovementRayProperties(float originOffsetY, float distanceFromCenter, float rayLength);
