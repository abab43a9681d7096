using Flopnik.HealthSystem;

namespace Brawlvane.Combat;

/// <summary>
/// A projectile that explodes: on its first touch, or, as a timed grenade, when its fuse ends or it touches a fighter.
/// The blast hurts every damageable inside its circle by the same amount and holds the projectile where it burst.
/// </summary>
public class ExplosionCon : CollisionEffectsController
{
    /// <summary>A timed grenade: it bounces off scenery and bursts on its fuse or on a fighter, and then puts itself away.</summary>
    public bool grenadeBodyTime;

    /// <summary>The blast hurts its own shooter too.</summary>
    public bool explodeAllBodies;

    /// <summary>The fuse of a timed grenade, in seconds before upgrades.</summary>
    public float timeToExplosion;

    /// <summary>The blast: its radius is the blast's, and it is on while the blast lasts.</summary>
    public CircleShape? explosionCol;

    /// <summary>Seconds that the blast shape stays on.</summary>
    public float explosionTime = 0.3f;

    public bool exploded;

    /// <summary>The impulse that throws each body in the circle away from the centre; 0 throws nothing.</summary>
    public float blastForce;

    private Routine? fuse;

    protected override void EnableVirtual()
    {
        rb?.Frozen = false;
        explosionCon = this;
        exploded = false;
        explosionCol?.Enabled = false;
        if (grenadeBodyTime)
            fuse = StartRoutine(Fuse());
    }

    protected override void CollisionVirtual(Contact other)
    {
        if (!canDamage || exploded)
            return;
        if (grenadeBodyTime)
        {
            if (!CheckBody(other.Other))
                return;
            StopRoutine(fuse);
            BodyEffectAudio(other);
        }
        else
        {
            SelectAudioEffect(other);
        }
        Explosion();
    }

    /// <summary>The blast where the projectile is, with the body effect and its sound.</summary>
    public void ExplosionWithEffect()
    {
        if (exploded)
            return;
        var list = effectsList;
        GetEffect(list.bodyImpact, null, list.bodyImpactRotate, list.flipBodyImpactEffect, list.makeBodyChild, true);
        if (audioData?.bodyImpactAudio is { } clip)
            Core.AudioManager.instance?.PlayOneShotEffectsMixer(clip);
        Explosion();
    }

    public void Explosion()
    {
        exploded = true;
        explosionCol?.Enabled = true;
        var centre = explosionCol?.Transform.Position ?? Transform.Position;
        var radius = explosionCol?.Radius ?? 0;
        var shapes = Sense.CircleAll(centre, radius, LayerMask.All);
        if (effectsList is { damagebleType: DamagebleType.Traps, trapsType: TrapsType.Bomb })
            PlayWithDelayMethod();

        var struck = new List<IDamageable>();
        foreach (var shape in shapes)
        {
            var damageable = shape.Owner.Get<IDamageable>()
                ?? (CheckBody(shape.Owner) ? shape.Owner.Parent?.Get<IDamageable>() : null);
            if (damageable is not null && !struck.Contains(damageable))
                struck.Add(damageable);
        }
        foreach (var damageable in struck)
            ApplyDamageByExplosion(damageable);
        Throw(shapes, centre, radius);
        StopRB();
        CallAfter(explosionTime, DisableCollider);
    }

    public void ApplyDamageByExplosion(IDamageable damageable)
    {
        if (damageable is Component { IsDestroyed: false } hurt)
        {
            Health.DeliverHit(hurt.Owner, null, shootedUnit, effectsList.damage + extraDamage, effectsList.deathForce,
                explodeAllBodies || noTarget);
        }
    }

    public void StopRB() => rb?.Frozen = true;

    public void DisableCollider()
    {
        explosionCol?.Enabled = false;
        if (grenadeBodyTime)
            Owner.Active = false;
    }

    private void Throw(Shape[] shapes, Vector2 centre, float radius)
    {
        if (blastForce <= 0)
            return;
        var thrown = new HashSet<RigidBody>();
        foreach (var shape in shapes)
        {
            if (shape.Body is not { Kind: BodyKind.Dynamic } body || body == rb || !thrown.Add(body))
                continue;
            var away = body.Position - centre;
            var share = 1 - MathF.Min(away.Length() / MathF.Max(radius, 0.01f), 1);
            body.AddImpulse((away.Normalized() + new Vector2(0, 0.5f)).Normalized() * blastForce * (0.4f + 0.6f * share));
        }
    }

    private IEnumerable<Wait> Fuse()
    {
        // Counted step by step, since the launcher adds its fuse bonus only after switching the grenade on.
        for (var age = 0f; age < timeToExplosion + lifeTimeMod; age += Time.StepLength)
            yield return Wait.PhysicsStep;
        ExplosionWithEffect();
    }
}
