/*
 * Lets PoolRow hand out projectiles as their CollisionEffectsController, while the row switches,
 * parents and places the scene object that owns the component.
 */
using Brawlvane.Combat;

namespace Brawlvane.Core;

/// <summary>A pooled projectile.</summary>
public sealed class BulletsPoolItem() : PoolRow<CollisionEffectsController>(amount: 20)
{
    /// <summary>Its root carries a <see cref="CollisionEffectsController"/>.</summary>
    public Template? pooledBullet;

    public readonly List<CollisionEffectsController> pooledBullets = [];

    internal override Template? Template => pooledBullet;

    private protected override List<CollisionEffectsController> LocalCopies => pooledBullets;

    private protected override SceneObject ObjectOf(CollisionEffectsController copy) => copy.Owner;

    /// <summary>
    /// Looked up once, as a copy joins a list, so taking it again later needs no component search.
    /// </summary>
    private protected override CollisionEffectsController HandleOf(SceneObject copy) =>
        copy.Require<CollisionEffectsController>();
}
