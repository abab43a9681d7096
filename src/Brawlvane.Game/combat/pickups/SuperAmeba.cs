using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;
using Flopnik.Targets;
using Managers;

namespace Flopnik.Boosts;

/// <summary>
/// The homing creature of the amoeba boost: it pushes itself toward an opponent of its taker, feels its way past scenery
/// with three short rays, and bursts when it touches a fighter, is shot down or runs out of time. The blast reaches only
/// the prey's side and is credited to nobody.
/// </summary>
public sealed class SuperAmeba : Health
{
    /// <summary>The push that the blast hands its victims.</summary>
    private const float BlastDeathForce = 250;

    /// <summary>The prey is sought only once the amoeba is this far from the world's origin, where the pool parks it.</summary>
    private const float ParkedReach = 0.1f;

    public Target[] targets = [];
    public required RigidBody rb;
    public required CircleShape trigger;
    public LayerMask mask = LayerMask.Of(Layers.Ground, Layers.Obstacle);
    public ParticleEmitter? exp;
    public Target? pickupedTarget;
    public Target? currentAim;
    public bool isExplouded;
    public float explosionTime = 0.3f;
    public required CircleShape explosionCol;
    public LayerMask layerToExplode;
    public HealthDamageManager? hdm;
    public BoostData data = new();

    /// <summary>Length of each sensor ray, in world units.</summary>
    public float sensorLength = 1;

    /// <summary>The creature's picture, which is hidden at the blast.</summary>
    public SpriteRenderer? picture;

    public void StartHunting(Target? pickedTarget, float speed, float workTime, float health)
    {
        if (pickedTarget is not { IsDestroyed: false })
        {
            Owner.Active = false;
            return;
        }
        (this.health, alive) = (health, true);
        PreEnableMethod();
        pickupedTarget = pickedTarget;
        currentAim = Array.Find(targets, target => target != pickedTarget);
        if (currentAim is null)
        {
            Owner.Active = false;
            return;
        }
        layerToExplode = LayerMask.Of(currentAim.Owner.Layer);
        // Its taker's layer, which its side's fighters never meet.
        Owner.Layer = pickedTarget.Owner.Layer;
        Owner.SetParent(null);
        Owner.Active = true;
        if (picture is not null)
            picture.Enabled = true;
        StartRoutine(Hunting(currentAim, speed, workTime));
    }

    public void PreEnableMethod()
    {
        targets = [.. Scenes.FindAll<Target>()];
        (pickupedTarget, currentAim, isExplouded) = (null, null, false);
        hdm = Scenes.Find<HealthDamageManager>();
        explosionCol.Enabled = false;
    }

    protected override void OnDisable()
    {
        (pickupedTarget, currentAim) = (null, null);
        CancelCalls();
    }

    // Online the amoeba has no view to take hits through: every client applies them to its own copy.
    public override void TakeDamage(float damageTaken, Contact? col, float deathForce) => Hurt(damageTaken);

    public override void TakeDamageNetwork(float damageTaken, Vector2 hitPoint, Vector2 normal, float deathForce, int bodyRBid) =>
        Hurt(damageTaken);

    public override void OnValidate() => trigger.IsTrigger = true;

    private void Hurt(float damage)
    {
        if (!alive)
            return;
        TakeDamageBase(damage);
        if (health <= 0)
        {
            alive = false;
            Exp();
        }
    }

    public void Death() => Exp();

    public void Exp()
    {
        if (isExplouded)
            return;
        exp?.Play();
        AudioManager.PlayEffect(static files => files.amoebaBlast);
        Explosion();
    }

    public void Explosion()
    {
        isExplouded = true;
        explosionCol.Enabled = true;
        if (picture is not null)
            picture.Enabled = false;
        rb.Velocity = Vector2.Zero;
        List<IDamageable> struck = [];
        foreach (var shape in Sense.CircleAll(explosionCol.Transform.Position, explosionCol.Radius, layerToExplode))
        {
            if (shape.Owner.GetInParent<IDamageable>() is { } damageable && damageable != this && !struck.Contains(damageable))
                struck.Add(damageable);
        }
        foreach (var damageable in struck)
            ApplyDamageByExplosion(damageable);
        CallAfter(explosionTime, DisableCollider);
    }

    public void ApplyDamageByExplosion(IDamageable damageable)
    {
        if (damageable is not Component { IsDestroyed: false } hurt || damageable.CurrentHealthUser() is null)
            return;
        // Credited to nobody: the referee's rule for such hits decides who gets the kill.
        Health.DeliverHit(hurt.Owner, null, null, data.amebaDamage, BlastDeathForce, hurtsOwner: true);
    }

    public void DisableCollider()
    {
        isExplouded = false;
        explosionCol.Enabled = false;
        Owner.Active = false;
    }

    protected override void OnTriggerEnter(Shape other)
    {
        if (alive && LevelSettings.Current.layerMask.bodyLayerMask.Contains(other.Owner.Layer))
            Exp();
    }

    private IEnumerable<Wait> Hunting(Target target, float speed, float workTime)
    {
        for (var elapsed = 0f; elapsed <= workTime + 1;)
        {
            if (!isExplouded)
            {
                var step = speed * Time.StepLength;
                if (rb.Position.Length() > ParkedReach)
                    UseSensors(step);
                var direction = GetDirection(target.Transform.Position);
                rb.AddForce(direction * step);
                rb.TurnTo(MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI);
            }
            yield return Wait.PhysicsStep;
            elapsed += Time.StepLength;
            if (elapsed >= workTime && !isExplouded)
            {
                Exp();
                yield break;
            }
        }
    }

    private void UseSensors(float step)
    {
        var ahead = Maths.Direction(rb.Rotation);
        var up = new Vector2(-ahead.Y, ahead.X);
        foreach (var ray in (Vector2[])[(ahead + up) / 2, ahead, (ahead - up) / 2])
        {
            if (Sense.Ray(rb.Position, ray.Normalized(), sensorLength, mask, out var hit, triggers: false))
                MoveFrom(hit, step);
        }
    }

    /// <summary>A ray touched scenery: a further push toward the prey, with a lift off the surface, carries it past.</summary>
    private void MoveFrom(RayHit hit, float step)
    {
        if (currentAim is not { IsDestroyed: false } aim)
            return;
        rb.AddForce((GetDirection(aim.Transform.Position) + hit.Normal * 0.5f) * step);
    }

    public Vector2 GetDirection(Vector2 target) => (target - rb.Position).Normalized();
}
