using Brawlvane.Combat;

namespace Flopnik.Upgrades;

/// <summary>Where a gun's values before upgrades are read.</summary>
public sealed class WeaponStartProperties
{
    public GunObject gunAsset = new();
    public ImpactEffectsList bulletImpactAsset = new();

    /// <summary>Set for a projectile that bursts; filled by <see cref="ReadProjectile"/>.</summary>
    public ExplosionCon? explosion;

    /// <summary>Set for a projectile with a life time; filled by <see cref="ReadProjectile"/>.</summary>
    public BulletDestroy? bulletDestroy;

    /// <summary>Set for a walking grenade; filled by <see cref="ReadProjectile"/>.</summary>
    public CrabController? crab;

    private bool projectileRead;

    /// <summary>
    /// Copies the values before upgrades of what the gun fires from its template, once. It can't happen while the
    /// tables are read, since building a projectile reads the tables.
    /// </summary>
    public void ReadProjectile(WeaponType type)
    {
        if (projectileRead)
            return;
        projectileRead = true;

        var copy = Projectiles.Bullet(type).Build();
        if (copy.Get<BulletDestroy>() is { } life)
            bulletDestroy = new() { lifeTime = life.lifeTime };
        if (copy.Get<ExplosionCon>() is { } blast)
            explosion = new() { timeToExplosion = blast.timeToExplosion };
        if (copy.Get<CrabController>() is { } walker)
            crab = new() { horSpeed = walker.horSpeed };
        copy.Destroy();
    }
}
