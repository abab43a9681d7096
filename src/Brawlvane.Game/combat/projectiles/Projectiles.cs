namespace Brawlvane.Combat;

/// <summary>
/// The projectile of every gun, as pooled templates: a root that carries the body, the hit and the disable policy, and a
/// picture child. Each flies along its x axis. Damage comes from the gun's tuning, everything else from the projectile's.
/// </summary>
public static partial class Projectiles
{
    /// <summary>Projectiles are drawn over fighters and under effects.</summary>
    public const int SortingLayer = 5;

    private static readonly Template pistol = new("Bullet", () => Slug(WeaponType.Pistol, "bullet", Color.Hex("#FFD84D"), 0.32f, scale: 2));
    private static readonly Template machineGun =
        new("MachineGunBullet", () => Slug(WeaponType.MachineGun, "bullet", Color.Hex("#FFC23D"), 0.26f, scale: 1.7f));
    private static readonly Template pellet = new("Pellet", () => Slug(WeaponType.ShotGun, "pellet", Color.Hex("#FFE89A"), 0.24f, scale: 2));
    private static readonly Template beam = new("Beam", Beam);
    private static readonly Template acid = new("AcidBlob", AcidBlob);
    private static readonly Template flare = new("Flare", Flare);
    private static readonly Template saw = new("SawBlade", SawBlade);
    private static readonly Template grenade = new("Grenade", Grenade);
    private static readonly Template crab = new("Crab", Crab);
    private static readonly Template dragon = new("DragonBullet", Dragon);

    /// <summary>What a gun of that kind fires.</summary>
    public static Template Bullet(WeaponType type) => type switch
    {
        WeaponType.Pistol => pistol,
        WeaponType.MachineGun => machineGun,
        WeaponType.ShotGun => pellet,
        WeaponType.LaserGun => beam,
        WeaponType.AcidGun => acid,
        WeaponType.FlareGun => flare,
        WeaponType.SawGun => saw,
        WeaponType.GrenadeLauncher => grenade,
        WeaponType.CrabGun => crab,
        WeaponType.DragonGun => dragon,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no gun of that kind fires anything"),
    };

    /// <summary>The pool rows of every projectile and effect, for the arena's pool.</summary>
    public static (BulletsPoolItem[] Bullets, ObjectPoolItem[] Objects) PoolRows() =>
    (
        [
            Row(pistol, 12), Row(machineGun, 24), Row(pellet, 25), Row(beam, 10), Row(acid, 15),
            Row(flare, 6), Row(saw, 6), Row(grenade, 6), Row(crab, 5), Row(dragon, 6),
        ],
        [.. Effects.All.Concat(SpecialEffects.All).Select(effect => new ObjectPoolItem
        {
            pooledObject = effect,
            pooledAmount = effect == Effects.WallSparks ? 24 : 6,
            isEffect = true,
        })]
    );

    private static BulletsPoolItem Row(Template template, int amount) => new() { pooledBullet = template, pooledAmount = amount };

    /// <summary>The damage of one hit, as the gun's tuning gives it.</summary>
    private static float Damage(WeaponType type) =>
        LevelSettings.Current.upgradeSettings.GetUpgradeSettings(type).properties.bulletImpactAsset.damage;

    private static ImpactEffectsList Impacts(WeaponType type, Template wall, Template body) => new()
    {
        damage = Damage(type),
        deathForce = ProjectileTuning.Of(type).deathForce,
        wallImpact = wall,
        bodyImpact = body,
        makeBodyChild = body == Effects.BodyHit,
        type = type,
        damagebleType = DamagebleType.Gun,
    };

    /// <summary>A flying root with its body, round outline and trail, on the player's bullet layer until the gun sets it.</summary>
    private static SceneObject Flying(string name, WeaponType type, Color trail, float trailWidth)
    {
        var tuning = ProjectileTuning.Of(type);
        var root = new SceneObject(name) { Layer = Layers.PlayerBullet };
        root.Add(new RigidBody
        {
            GravityScale = tuning.gravityScale,
            Continuous = true,
            Mass = 0.05f,
            AngularDrag = 0,
            FreezeRotation = true,
        });
        root.Add(new CircleShape { Radius = tuning.radius, Friction = 0.2f, Bounce = tuning.bounce });
        root.Add(new TrailRenderer
        {
            sprite = Art.Get("fx/effects#trail"),
            seconds = tuning.trailSeconds,
            startWidth = trailWidth,
            endWidth = 0,
            startColor = trail,
            endColor = trail.WithAlpha(0),
            sortingLayer = SortingLayer,
        });
        return root;
    }

    private static SpriteRenderer Picture(SceneObject root, string sprite, float scale = 1)
    {
        var picture = new SceneObject("Picture", root) { Transform = { LocalScale = new(scale) } };
        return picture.Add(new SpriteRenderer { sprite = Art.Get($"fx/projectiles#{sprite}"), sortingLayer = SortingLayer, sortingOrder = 1 });
    }

    private static BulletDestroy Policy(SceneObject root, WeaponType type, BulletDestroy.disableType policy, float delay = 0) =>
        root.Add(new BulletDestroy { type = policy, lifeTime = ProjectileTuning.Of(type).lifeTime, delay = delay, Order = 1 });

    /// <summary>A straight, fast shot that is put away at its first touch.</summary>
    private static SceneObject Slug(WeaponType type, string sprite, Color trail, float trailWidth, float scale = 1)
    {
        var root = Flying(sprite, type, trail, trailWidth);
        Picture(root, sprite, scale);
        var impacts = Impacts(type, Effects.WallSparks, Effects.BodyHit);
        impacts.obstacleImpact = Effects.Splinters;
        root.Add(new CollisionEffectsController { effectsList = impacts });
        Policy(root, type, BulletDestroy.disableType.lifeTimeAndCollision);
        return root;
    }
}
