/*
 * Copies the constants of Layers into instance fields, as bit masks for tests against several
 * layers and as plain numbers for a single one; LevelSettings hands them out and keeps them out of
 * its JSON.
 */
namespace Brawlvane.Core;

/// <summary>The layers and masks that fighters, guns and bots test against.</summary>
public sealed class LayerSetup
{
    /// <summary>
    /// Lists the same four bodies as Layers.Sides, but is not derived from it, so a new side must
    /// be added in both.
    /// </summary>
    public readonly LayerMask bodyLayerMask =
        LayerMask.Of(Layers.Body, Layers.EnemyBody, Layers.SecondBody, Layers.SecondEnemyBody);
    /// <summary>
    /// A layer number, not a mask: 31 read as bits would mean layers 0 to 4.
    /// </summary>
    public readonly int bodyLayer = Layers.Body;
    public readonly int enemyBodyLayer = Layers.EnemyBody;
    public readonly int secondBodyLayer = Layers.SecondBody;
    public readonly int secondEnemyBodyLayer = Layers.SecondEnemyBody;

    /// <summary>
    /// The four sides' bullets plus the turret's, which belongs to no side.
    /// </summary>
    public readonly LayerMask bulletsLayerMask = LayerMask.Of(
        Layers.PlayerBullet, Layers.EnemyBullet, Layers.SecondPlayerBullet, Layers.SecondEnemyBullet, Layers.TurretBullet);
    public readonly int playerBulletLayer = Layers.PlayerBullet;
    public readonly int enemyBulletLayer = Layers.EnemyBullet;
    public readonly int secondPlayerBulletLayer = Layers.SecondPlayerBullet;
    public readonly int secondEnemyBulletLayer = Layers.SecondEnemyBullet;
    public readonly int turretBulletLayer = Layers.TurretBullet;
    /// <summary>
    /// In none of the masks here, so a test for the bubble has to name this layer itself.
    /// </summary>
    public readonly int shieldLayer = Layers.Shield;

    /// <summary>What fighters can stand on.</summary>
    public readonly LayerMask walkableLayer = LayerMask.Of(Layers.Ground, Layers.Obstacle);
}
