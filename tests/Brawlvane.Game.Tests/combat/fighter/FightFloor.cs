/*
 * Builds the scene that fighter tests share and hands out fighters and guns inside it. The
 * constructor opens the run with layers, an object pool and static scenery, and both factory
 * methods rely on that having happened. Fighter and Gun first make this floor's runtime current,
 * so objects land in this scene even if another was in use. Disposing the floor ends the run.
 */
using Brawlvane.Combat;
using Brawlvane.Progression;
using Person;

namespace Brawlvane.Game.Tests.Combat;

/// <summary>A bare arena: a floor whose top is at height 0 between two walls that can be wall-jumped, and fighters on it.</summary>
public sealed class FightFloor : IDisposable
{
    public const float HalfWidth = 40;

    public FightFloor()
    {
        Run.Open(() =>
        {
            Layers.Install(LayerTable.Current);
            var pool = new SceneObject("Pool");
            var (bullets, effects) = Projectiles.PoolRows();
            pool.Add(new ObjectPooler
            {
                pooledObjectParent = new SceneObject("Objects", pool),
                BulletParent = new SceneObject("Bullets", pool),
                itemsToPool =
                [
                    .. Guns.PoolRows(), .. Pickups.PoolRows(), .. effects,
                ],
                BulletsToPool = [.. bullets],
            });
            // Centred at -1 and 2 high, so its top is at 0; 90 wide, so it reaches 5 past both
            // wall faces.
            Scenery("Floor", new(0, -1), new(2 * HalfWidth + 10, 2), "");
            // Centred 1 beyond HalfWidth and 2 wide, so the inner face is exactly at -40.
            Scenery("LeftWall", new(-HalfWidth - 1, 10), new(2, 24), ChildCollisionTag);
            Scenery("RightWall", new(HalfWidth + 1, 10), new(2, 24), ChildCollisionTag);
        });
    }

    private const string ChildCollisionTag = Person.Helpers.ChildCollision.platSide;

    public HeadlessRun Run { get; } = new();

    /// <summary>A fighter standing at <paramref name="x"/>, its controls off so that the test steers it.</summary>
    public Player Fighter(float x, HeroType hero = HeroType.Man, int layer = Layers.Body)
    {
        Run.Runtime.MakeCurrent();
        var body = HeroRig.Build(hero);
        HeroRig.SetLayer(body, layer);
        body.Transform.Position = new(x, 4);
        // The layer and position are set before the wake, and the player is looked up after it.
        body.Wake();
        var fighter = body.Require<Player>();
        fighter.inputManager.Enabled = false;
        Run.Frames();
        return fighter;
    }

    /// <summary>A gun of the kind, switched on at a place.</summary>
    public GunController Gun(WeaponType type, Vector2 at)
    {
        Run.Runtime.MakeCurrent();
        // Needs the pool that the constructor added to the scene.
        var gun = ObjectPooler.instance!.GetPooledObject(Guns.Template(type), at)!;
        gun.Active = true;
        return gun.Require<GunController>();
    }

    public void Dispose() => Run.Dispose();

    private static void Scenery(string name, Vector2 at, Vector2 size, string tag)
    {
        var thing = new SceneObject(name) { Transform = { Position = at }, Layer = Layers.Ground, Tag = tag };
        thing.Add(new RigidBody { Kind = BodyKind.Static });
        thing.Add(new BoxShape { Size = size, Friction = 0.8f });
    }
}
