using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;

namespace Brawlvane.Combat;

/// <summary>Corsavo's volleys: small bolts of his own, one at a time, at the closest opponent, for as long as he lives.</summary>
public sealed class CorsavoBonus : Component
{
    /// <summary>The bolts a Corsavo owns; a shot is skipped while all of them fly.</summary>
    private const int Bolts = 4;

    /// <summary>Bolts start within this distance of the body, in world units.</summary>
    private const float SpawnRadius = 2;

    private static readonly Color BoltTrail = Color.Hex("#FFB02E");

    public float bulletScale = 0.65f;
    public required GunPosition gun;
    public required Transform body;
    public CollisionEffectsController[] bullets = [];
    public SpecialsCon? specials;
    public bool isCorsavo;

    /// <summary>Seconds since the last shot.</summary>
    public float time;
    public NetworkView? pView;
    public Transform? aimTarget;
    public bool startShoot;

    private static SpecialSetup Setup => LevelSettings.Current.specials;

    /// <summary>He fires only while his fighter lives.</summary>
    private bool Alive => specials?.health is { alive: true, health: > 0 };

    protected override void OnStart()
    {
        if (specials?.specialType != SpecialType.Corsavo)
            return;
        isCorsavo = true;
        if (bullets.Length == 0)
            bullets = [.. Enumerable.Range(0, Bolts).Select(_ => Bolt())];
        SetBulletLayers();
        pView = Owner.Get<NetworkView>();
        CallAfter(Setup.corsavoStartDelay, StartShoot);
    }

    protected override void OnDestroy()
    {
        foreach (var bullet in bullets)
        {
            if (!bullet.IsDestroyed)
                bullet.Owner.Destroy();
        }
    }

    public void StartShoot() => startShoot = true;

    protected override void OnFrame()
    {
        if (Net.InRoom && pView is { IsMine: false })
            return;
        if (!isCorsavo || gun.otherTarget is null || !startShoot || !Alive)
            return;
        time += Time.Delta;
        if (time < Setup.corsavoShootDelay)
            return;
        var spawnPoint = Maths.Direction(Rng.Range(0f, 360f)) * MathF.Sqrt(Rng.Value);
        if (Net.InRoom && pView is not null)
            pView.Call(nameof(CorsavoShoot), spawnPoint);
        else
            CorsavoShoot(spawnPoint);
        time = 0;
    }

    /// <summary>The shots as they reach this client, which may come no faster than his own client takes them.</summary>
    private readonly TriggerPace shots = new();

    [RemoteCall(SentBy.Owner)]
    public void CorsavoShoot(Vector2 spawnPoint)
    {
        if (!Alive || !shots.Admit(Setup.corsavoShootDelay) || ClosestTarget() is not { } target)
            return;
        AudioManager.PlayEffect(static files => files.corsavoShootAudio);
        if (GetBullet() is { } bullet)
            SetBulletProps(bullet, target.Position - body.Position, spawnPoint);
    }

    /// <summary>The first bolt at rest, taken off whatever it hangs on.</summary>
    public CollisionEffectsController? GetBullet()
    {
        var free = Array.Find(bullets, bullet => !bullet.IsDestroyed && !bullet.Owner.Active);
        free?.Owner.SetParent(null);
        return free;
    }

    /// <summary>The current target, changed only for a living opponent that is strictly closer.</summary>
    public Transform? ClosestTarget()
    {
        if (gun.otherTarget is not { Length: > 0 } others)
            return aimTarget;
        if (aimTarget is null || aimTarget.Owner.IsDestroyed)
            aimTarget = others[0].Transform;
        var best = Vector2.DistanceSquared(aimTarget.Position, Transform.Position);
        foreach (var other in others)
        {
            if (other.IsDestroyed || !other.alive)
                continue;
            var distance = Vector2.DistanceSquared(other.Transform.Position, Transform.Position);
            if (distance < best)
                (aimTarget, best) = (other.Transform, distance);
        }
        return aimTarget;
    }

    public void SetBulletProps(CollisionEffectsController bullet, Vector2 direction, Vector2 spawnPoint)
    {
        var heading = direction == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(direction);
        var bolt = bullet.Owner;
        // The point comes from the owner's device: it stays within the unit circle whatever was sent.
        if (spawnPoint.LengthSquared() > 1)
            spawnPoint = Vector2.Normalize(spawnPoint);
        bolt.Transform.Position = body.Position + SpawnRadius * spawnPoint;
        bolt.Transform.Rotation = heading.Angle();
        bolt.Transform.LocalScale = new(bulletScale);
        bolt.Active = true;
        (bullet.shootedUnit, bullet.targetTransform) = (gun.user, gun.otherTarget);
        bolt.Get<RigidBody>()?.Velocity = heading * Setup.corsavoShootSpeed;
    }

    /// <summary>Bolts fly on their fighter's side, which does not meet itself, so they pass through their own body.</summary>
    public void SetBulletLayers()
    {
        foreach (var bullet in bullets)
        {
            foreach (var part in bullet.Owner.Tree())
                part.Layer = body.Owner.Layer;
            bullet.Owner.Active = false;
        }
    }

    /// <summary>A pistol's shot, drawn as Corsavo's own bolt.</summary>
    private static CollisionEffectsController Bolt()
    {
        var bolt = Projectiles.Bullet(WeaponType.Pistol).Build();
        bolt.Name = "CorsavoBolt";
        if (bolt.FindChild("Picture")?.Get<SpriteRenderer>() is { } picture)
            picture.sprite = Art.Get("specials/specials#bolt");
        if (bolt.Get<TrailRenderer>() is { } trail)
            (trail.startColor, trail.endColor) = (BoltTrail, BoltTrail.WithAlpha(0));
        bolt.Active = false;
        bolt.Wake();
        return bolt.Require<CollisionEffectsController>();
    }
}
