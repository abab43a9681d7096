using Brawlvane.Combat;
using Flopnik.HealthSystem;
using Flopnik.Targets;

namespace Brawlvane.Game.Tests;

/// <summary>
/// A shooting range: a floor, a wall at x = 10, the arena's pool of projectiles and effects, and stand-ins for fighters. The
/// shots are launched as a gun launches them: taken from the pool, switched on, then given their bonuses and speed.
/// </summary>
public sealed class Range : IDisposable
{
    public const float WallX = 10;

    public Range()
    {
        Run.Runtime.MakeCurrent();
        Layers.Install(LayerTable.Current);
        Run.Open(() =>
        {
            Scenery("Floor", new(0, -1), new(200, 2));
            Scenery("Wall", new(WallX + 0.5f, 10), new(1, 20));
            var pool = new SceneObject("Pool");
            var (bullets, objects) = Projectiles.PoolRows();
            pool.Add(new ObjectPooler
            {
                pooledObjectParent = pool,
                BulletParent = pool,
                itemsToPool = [.. objects],
                BulletsToPool = [.. bullets],
            });
        });
    }

    public HeadlessRun Run { get; } = new();

    public static ObjectPooler Pool => ObjectPooler.instance!;

    /// <summary>A fighter's stand-in: a chest box with a head on it, on the opponent's body layer, that gravity leaves alone.</summary>
    public static Health Dummy(Vector2 at, int layer = Layers.EnemyBody)
    {
        var chest = new SceneObject("Dummy") { Layer = layer, Transform = { Position = at } };
        chest.Add(new RigidBody { GravityScale = 0, FreezeRotation = true, Mass = 20 });
        chest.Add(new BoxShape { Size = new(1.2f, 2.4f) });
        var head = new SceneObject("Head", chest) { Layer = layer, Transform = { LocalPosition = new(0, 1.8f) } };
        head.Add(new RigidBody { GravityScale = 0, FreezeRotation = true });
        head.Add(new CircleShape { Radius = 0.6f });
        var health = chest.Add(new Health());
        health.current = chest.Add(new Target { type = TargetType.Bot });
        chest.Wake();
        return health;
    }

    public static SceneObject Scenery(string name, Vector2 at, Vector2 size, string tag = "")
    {
        var wall = new SceneObject(name) { Layer = Layers.Ground, Tag = tag, Transform = { Position = at } };
        wall.Add(new BoxShape { Size = size });
        wall.Wake();
        return wall;
    }

    /// <summary>Launches a gun's projectile from a point along a direction.</summary>
    public static CollisionEffectsController Shoot(WeaponType type, Vector2 from, Vector2 direction, float speed,
        float lifeTimeMod = 0, Health[]? targets = null)
    {
        var (shot, _) = Pool.GetPooledBullet(Projectiles.Bullet(type), from, direction.Angle());
        shot!.Owner.Active = true;
        (shot.lifeTimeMod, shot.targetTransform) = (lifeTimeMod, targets);
        shot.Owner.Layer = Layers.PlayerBullet;
        shot.Owner.Require<RigidBody>().Velocity = direction.Normalized() * speed;
        return shot;
    }

    /// <summary>The effects of that kind that are showing now.</summary>
    public static List<SceneObject> Showing(Template effect) =>
        [.. Pool.itemsToPool.Single(row => row.pooledObject == effect).pooledObjects.Where(copy => copy.ActiveInScene)];

    public void Dispose() => Run.Dispose();
}
