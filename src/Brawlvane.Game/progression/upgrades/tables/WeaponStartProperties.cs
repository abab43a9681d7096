using Brawlvane.Combat;

namespace Flopnik.Upgrades;

/// <summary>Where a gun's values before upgrades are read.</summary>
public sealed class WeaponStartProperties
{
    public GunObject gunAsset = new();
    public ImpactEffectsList bulletImpactAsset = new();

    // TODO: take these three from the gun's projectile template. Until then life time and crab speed start from 0.
    public ExplosionCon? explosion;
    public BulletDestroy? bulletDestroy;
    public CrabController? crab;
}
