namespace Brawlvane.Combat;

/// <summary>What a hit by one kind of projectile or trap does.</summary>
public sealed class ImpactEffectsList
{
    // TODO: the push, the effects for each kind of surface and the sound keys, with the projectile that reads them.
    /// <summary>Health taken by one hit, before upgrades.</summary>
    public float damage;
}
