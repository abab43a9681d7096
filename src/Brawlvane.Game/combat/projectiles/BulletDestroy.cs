namespace Brawlvane.Combat;

/// <summary>Puts a projectile away when its time is up.</summary>
public sealed class BulletDestroy : Component
{
    // TODO: count the time down and put the projectile away.
    /// <summary>Seconds that the projectile lives, before upgrades.</summary>
    public float lifeTime;
}
