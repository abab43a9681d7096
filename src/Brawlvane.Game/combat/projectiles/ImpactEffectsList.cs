namespace Brawlvane.Combat;

/// <summary>What a hit by one kind of projectile or trap does: the damage, the push, the effect on each kind of surface and
/// the sound. Shared by every copy and never changed.</summary>
public sealed class ImpactEffectsList
{
    /// <summary>Health taken by one hit, before upgrades.</summary>
    public float damage;

    /// <summary>The push handed to a fighter that the hit kills.</summary>
    public float deathForce;

    /// <summary>Shown where it strikes ground or a wall.</summary>
    public Template? wallImpact;
    public bool makeWallChild;
    public bool wallImpactRotate = true;

    /// <summary>Shown where it strikes a fighter.</summary>
    public Template? bodyImpact;
    public bool makeBodyChild;
    public bool bodyImpactRotate = true;

    /// <summary>Turns the body effect against the normal, so that it sprays out of the far side.</summary>
    public bool flipBodyImpactEffect;

    /// <summary>Shown on crates and trampolines; without one the wall effect serves.</summary>
    public Template? obstacleImpact;
    public bool makeObstacleChild;
    public bool obstacleImpactRotate = true;

    /// <summary>Which sound table serves this impact.</summary>
    public DamagebleType damagebleType;
    public WeaponType type;
    public TrapsType trapsType;

    /// <summary>False: the impact is silent.</summary>
    public bool playAudio = true;
}
