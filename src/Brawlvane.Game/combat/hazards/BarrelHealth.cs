using Flopnik.HealthSystem;

namespace Flopnik.Obstacle;

/// <summary>An explosive barrel: a moment after it is broken it blasts everything around it, and then its parent goes.</summary>
public sealed class BarrelHealth : ObjectHealth
{
    /// <summary>Seconds from the break to the blast; the barrel stays in sight until then.</summary>
    public const float FuseSeconds = 0.75f;

    /// <summary>Seconds from the blast shape going off to the barrel's parent going.</summary>
    public const float VanishSeconds = 0.3f;

    /// <summary>The blast: its radius is the blast's.</summary>
    public CircleShape? explosionCol;

    /// <summary>Seconds that the blast shape stays on.</summary>
    public float explosionTime = 0.3f;

    /// <summary>Damage to each thing in the blast, with no fall-off.</summary>
    public float damage = 40;

    public readonly List<IDamageable> objToDamage = [];

    protected override void AwakeVirtual() => explosionCol?.Enabled = false;

    protected override void DeathCustom() => CallAfter(FuseSeconds, Explosion);

    public void Explosion()
    {
        ShowDeathEffect();
        AudioManager.PlayEffect(files => files.barrelExplosion);
        explosionCol?.Enabled = true;
        objToDamage.Clear();
        var centre = explosionCol?.Transform.Position ?? Transform.Position;
        // Every overlap counts, so that a fighter whose limbs fill the blast cannot shield another one behind it.
        foreach (var shape in Sense.CircleAll(centre, explosionCol?.Radius ?? 0, LayerMask.All))
        {
            var damageable = shape.Owner.Get<IDamageable>()
                ?? (Bodies.Contains(shape.Owner.Layer) ? shape.Owner.Parent?.Get<IDamageable>() : null);
            if (damageable is not null && !objToDamage.Contains(damageable))
                objToDamage.Add(damageable);
        }
        foreach (var damageable in objToDamage)
            ApplyDamage(damageable);
        CallAfter(explosionTime, DisableCollider);
    }

    /// <summary>A hit with no shooter and no contact; only fighters' hits are tallied by the referee.</summary>
    public void ApplyDamage(IDamageable damageable)
    {
        if (damageable is not Component { IsDestroyed: false } hurt)
            return;
        if (hurt.Owner == Owner || !Bodies.Contains(hurt.Owner.Layer) || GetHDM() is null)
        {
            // Obstacles, the barrel itself among them, only lose health, on every client alike.
            damageable.TakeDamage(damage, null, 0);
            return;
        }
        Health.DeliverHit(hurt.Owner, null, null, damage, 0, hurtsOwner: true);
    }

    public void DisableCollider()
    {
        explosionCol?.Enabled = false;
        CallAfter(VanishSeconds, DisableGo);
    }

    public void DisableGo() => (Owner.Parent ?? Owner).Active = false;

    private static LayerMask Bodies => LevelSettings.Current.layerMask.bodyLayerMask;
}
