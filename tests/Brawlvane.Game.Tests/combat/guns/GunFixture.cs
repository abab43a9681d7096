using Brawlvane.Combat;
using Flopnik.Targets;

namespace Brawlvane.Game.Tests;

/// <summary>
/// A floor, a pool and a box fighter that can hold a gun, with a plain bullet that notes when and how it was launched.
/// </summary>
public abstract class GunFixture : IDisposable
{
    /// <summary>Where the fixture fighter stands, chest high over the floor.</summary>
    protected static readonly Vector2 stand = new(0, 2);

    protected readonly HeadlessRun run = new();
    protected readonly List<Launch> launched = [];
    protected readonly Template bullet;
    private StepClock? steps;

    protected GunFixture() => bullet = new("TestBullet", () =>
    {
        var shot = new SceneObject("TestBullet");
        shot.Add(new RigidBody { GravityScale = 0 });
        shot.Add(new CircleShape { Radius = 0.1f, IsTrigger = true });
        shot.Add<CollisionEffectsController>();
        shot.Add(new Launch.Ear { heard = launched, clock = () => steps! });
        return shot;
    });

    public void Dispose()
    {
        run.Dispose();
        GC.SuppressFinalize(this);
    }

    protected ObjectPooler Pool => ObjectPooler.instance!;

    /// <summary>Opens the fixture scene with the ten guns' pool rows, and the real projectiles' when asked.</summary>
    protected void Open(Action? more = null, bool projectiles = false) => run.Open(() =>
    {
        var pool = new SceneObject("Pool");
        pool.Add(new ObjectPooler
        {
            pooledObjectParent = new SceneObject("Objects", pool),
            BulletParent = new SceneObject("Bullets", pool),
            itemsToPool = [.. Guns.PoolRows(), .. Projectiles.PoolRows().Objects],
            BulletsToPool =
            [
                new BulletsPoolItem { pooledBullet = bullet, pooledAmount = 12 },
                .. projectiles ? Projectiles.PoolRows().Bullets : [],
            ],
        });
        new SceneObject("Floor") { Layer = Layers.Ground, Transform = { Position = new(0, -1) } }
            .Add(new BoxShape { Size = new(200, 2) });
        steps = new SceneObject("Clock").Add(new StepClock { Order = -1000 });
        more?.Invoke();
    });

    /// <summary>A box fighter of a side, standing with its chest at <paramref name="at"/>.</summary>
    protected static GunPosition Fighter(Vector2 at, int layer = Layers.Body, string name = "Fighter")
    {
        var fighter = new SceneObject(name) { Layer = layer, Transform = { Position = at } };
        fighter.Add(new RigidBody { FreezeRotation = true });
        fighter.Add(new BoxShape { Size = new(1, 4) });
        fighter.Add<Target>();
        return fighter.Add<GunPosition>();
    }

    /// <summary>A gun of the kind, switched on at a place, firing the fixture's bullet with the tuning given.</summary>
    protected GunController Gun(WeaponType type, Vector2 at, GunObject? asset = null)
    {
        var gun = Pool.GetPooledObject(Guns.Template(type), at)!;
        var controller = gun.Require<GunController>();
        controller.asset = asset ?? Copy(Guns.Asset(type));
        controller.asset.bullet = bullet;
        gun.Active = true;
        return controller;
    }

    /// <summary>Opens the scene with a box fighter holding a gun of the kind, aimed.</summary>
    protected (GunPosition holder, GunController gun) Armed(
        WeaponType type, Vector2 aim, Func<GunObject, GunObject>? tune = null, int side = Layers.Body)
    {
        Open();
        var holder = Fighter(stand, side);
        run.Frames();
        var asset = Copy(Guns.Asset(type));
        var gun = Gun(type, stand, tune?.Invoke(asset) ?? asset);
        Hold(gun, holder, aim);
        return (holder, gun);
    }

    /// <summary>Puts a gun in the fighter's hands as a take would, and aims it.</summary>
    protected void Hold(GunController gun, GunPosition holder, Vector2 aim)
    {
        gun.CollisionControl(holder.Owner.Require<BoxShape>());
        Attach(gun, holder);
        holder.BotJoystick(aim);
    }

    /// <summary>What the holder does with a gun that it takes: the box fighter has no hands, so the gun is pinned.</summary>
    protected static void Attach(GunController gun, GunPosition holder)
    {
        (holder.gunRB, holder.hasGun, gun.rb.IsKinematic, gun.rb.Velocity) = (gun.rb, true, true, default);
    }

    protected static GunObject Copy(GunObject asset) => (GunObject)typeof(GunObject)
        .GetMethod("MemberwiseClone", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
        .Invoke(asset, null)!;

    /// <summary>Physics steps since the scene opened.</summary>
    protected int Step => steps!.count;

    /// <summary>The physics step in which each projectile left.</summary>
    protected List<int> Steps() => [.. launched.Select(shot => shot.Step)];

    /// <summary>A projectile's launch: the physics step, the frame and the place, and the projectile itself.</summary>
    public sealed record Launch(int Step, int Frame, Vector2 Place, CollisionEffectsController Projectile)
    {
        public sealed class Ear : Component
        {
            public required List<Launch> heard;
            public required Func<StepClock> clock;
            private bool made;

            /// <summary>The pool wakes each copy once as it makes it; only later wakes are launches.</summary>
            protected override void OnEnable()
            {
                if (made)
                    heard.Add(new(clock().count, Time.FrameCount, Transform.Position, Owner.Require<CollisionEffectsController>()));
                made = true;
            }
        }
    }

    /// <summary>Counts physics steps, ahead of every other component.</summary>
    public sealed class StepClock : Component
    {
        public int count;

        protected override void OnPhysicsStep() => count++;
    }
}
