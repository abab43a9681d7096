namespace Brawlvane.Combat;

/// <summary>A projectile that explodes.</summary>
public sealed class ExplosionCon : Component
{
    // TODO: derive from CollisionEffectsController, run the fuse and explode.
    /// <summary>The fuse in seconds, before upgrades.</summary>
    public float timeToExplosion;
}
