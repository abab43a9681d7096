using Brawlvane.Engine.Animation;
using Brawlvane.Engine.Audio;
using Brawlvane.Engine.Network;
using Flopnik.Upgrades;

namespace Brawlvane.Combat;

/// <summary>The ten guns' templates and the pool rows that an arena keeps for them.</summary>
public static class Guns
{
    /// <summary>Copies of each gun that an arena makes at its start.</summary>
    private const int CopiesInPool = 2;

    /// <summary>A free gun is this much lighter than a fighter's forearm, so that hands swing it and not the other way.</summary>
    private const float GunMass = 0.4f;

    /// <summary>The pictures are drawn this much larger than the places in the looks below, which were measured before.</summary>
    private const float ArtScale = 1.35f;

    /// <summary>How far past its outline a gun can be taken, in world units.</summary>
    private const float PickUpMargin = 0.3f;

    /// <summary>How much harder a volley kicks the camera than the gun, in world units a second for each unit of recoil.</summary>
    private const float ViewKick = 5;

    /// <summary>A free gun further than this from the master's, in world units, jumps there: a reused one was elsewhere.</summary>
    private const float SyncJump = 2;

    /// <summary>A held gun is drawn over its fighter's chest and under the front arm, whose fist grips it.</summary>
    private const int HeldOrder = 25;

    /// <summary>Every kind of gun, in the order of the drop tables.</summary>
    public static readonly WeaponType[] All =
    [
        WeaponType.Pistol, WeaponType.MachineGun, WeaponType.ShotGun, WeaponType.LaserGun, WeaponType.AcidGun,
        WeaponType.FlareGun, WeaponType.SawGun, WeaponType.GrenadeLauncher, WeaponType.CrabGun, WeaponType.DragonGun,
    ];

    /// <summary>How a gun looks and where its parts are, in world units from its body, muzzle to the right.</summary>
    private sealed record Look(
        string Art, string Name, bool TwoHanded, Vector2 Muzzle, Vector2 Shell, Vector2 BoxCentre, Vector2 BoxSize, Color Glow,
        float Recoil);

    private static readonly Dictionary<WeaponType, Look> looks = new()
    {
        [WeaponType.Pistol] = new("pistol", "Pistol", false, new(0.96f, 0.23f), new(0.13f, 0.42f), new(0.21f, -0.04f),
            new(1.5f, 0.9f), Color.Hex("#FFC24A"), 0.5f),
        [WeaponType.MachineGun] = new("machine-gun", "MachineGun", true, new(1.92f, 0.19f), new(0.2f, 0.36f),
            new(0.5f, 0f), new(2.8f, 0.6f), Color.Hex("#A6E36B"), 0.3f),
        [WeaponType.ShotGun] = new("shotgun", "ShotGun", true, new(1.58f, 0.3f), new(-0.05f, 0.34f),
            new(0.27f, 0.05f), new(2.6f, 0.6f), Color.Hex("#FF7A66"), 1.4f),
        [WeaponType.LaserGun] = new("laser", "LaserGun", true, new(1.56f, 0.14f), new(0.2f, 0.38f),
            new(0.38f, 0.1f), new(2.3f, 0.5f), Color.Hex("#6FE8FF"), 0.15f),
        [WeaponType.AcidGun] = new("acid", "AcidGun", true, new(1.46f, 0.1f), new(0.2f, 0.3f),
            new(0.34f, 0.2f), new(2.2f, 0.8f), Color.Hex("#B6F25A"), 0.3f),
        [WeaponType.FlareGun] = new("flare", "FlareGun", false, new(1.16f, 0.26f), new(0f, 0.42f),
            new(0.31f, 0.07f), new(1.63f, 1.04f), Color.Hex("#FF7A93"), 0.8f),
        [WeaponType.SawGun] = new("saw", "SawGun", false, new(0.9f, 0.14f), new(0f, 0.3f),
            new(0.45f, 0.1f), new(1.8f, 1f), Color.Hex("#FFE070"), 0.6f),
        [WeaponType.GrenadeLauncher] = new("grenade", "GrenadeLauncher", true, new(1.52f, 0.28f), new(0.2f, 0.3f),
            new(0.34f, 0.1f), new(2.3f, 0.7f), Color.Hex("#5FE0C8"), 1.2f),
        [WeaponType.CrabGun] = new("crab", "CrabGun", true, new(1.5f, 0.26f), new(0.2f, 0.4f),
            new(0.33f, 0.2f), new(2.3f, 0.9f), Color.Hex("#FF9A6B"), 1.0f),
        [WeaponType.DragonGun] = new("dragon", "DragonGun", true, new(1.6f, 0.3f), new(0.2f, 0.36f),
            new(0.38f, 0.2f), new(2.4f, 0.9f), Color.Hex("#E59AF5"), 0.7f),
    };

    private static readonly Dictionary<WeaponType, Template> templates =
        All.ToDictionary(type => type, type => new Template(looks[type].Name, () => Build(type)));

    /// <summary>The gun of a kind, lying free and glowing when switched on.</summary>
    public static Template Template(WeaponType type) => templates[type];

    /// <summary>A row for each gun, for the arena's pool. Online the guns are the room's, so that both players see each one.</summary>
    public static List<ObjectPoolItem> PoolRows() =>
    [
        .. All.Select(type => new ObjectPoolItem { pooledObject = Template(type), pooledAmount = CopiesInPool, hasNetView = true }),
    ];

    /// <summary>The kind's tuning, shared by every gun of the kind, with its projectile and shell.</summary>
    public static GunObject Asset(WeaponType type)
    {
        var asset = LevelSettings.Current.upgradeSettings.GetUpgradeSettings(type).properties.gunAsset;
        asset.bullet ??= Projectiles.Bullet(type);
        asset.shellPrefab ??= Effects.ShellOf(type);
        return asset;
    }

    /// <summary>Builds a gun dormant, as the pool keeps it.</summary>
    public static SceneObject Build(WeaponType type)
    {
        var look = Scaled(looks[type]);
        var asset = Asset(type);
        var gun = new SceneObject(look.Name) { Layer = Layers.Gun, Tag = look.TwoHanded ? "twoHandGun" : "" };
        // A little heavier on the grip side: nothing balances on a round end, and it comes to rest lying on a side.
        var body = gun.Add(new RigidBody { Mass = GunMass, GravityScale = 3, AngularDrag = 2 });
        var grip = new SceneObject("MassPoint", gun) { Transform = { LocalPosition = look.BoxCentre - new Vector2(0, look.BoxSize.Y * 0.1f) } };
        gun.Add(new PointOfMass { massPoint = grip.Transform, rb = body });
        // The pick-up trigger must come first: holders and fighters look for it as the gun's shape. It reaches past the
        // solid outline, so that a foot that meets the gun takes it instead of kicking it away.
        var trigger = gun.Add(new CircleShape { Radius = look.BoxSize.Length() / 2 + PickUpMargin, Offset = look.BoxCentre, IsTrigger = true });
        // Round ends, so that a gun that lands on one topples over instead of standing on it.
        var solid = gun.Add(new CapsuleShape { Size = look.BoxSize, Offset = look.BoxCentre, Friction = 0.8f });
        // The chest joint, which the holder connects and switches on.
        if (look.TwoHanded)
            gun.Add(new DistanceJoint { Enabled = false });
        else
            gun.Add(new SpringJoint { Enabled = false, Frequency = 6, Damping = 0.7f });
        var sprite = gun.Add(new SpriteRenderer { sprite = Art.Get($"guns/guns#{look.Art}"), sortingOrder = HeldOrder });
        // Online a free gun lies where the master's lies; a held one follows its holder's hands instead.
        gun.Add<NetworkView>().Observed.Add(gun.Add(new BodySynchroniser { teleportDistance = SyncJump }));
        // A gun that winds up hums while the trigger is held before its first shot.
        if (asset.shootDelayTime > 0)
            gun.Add(new AudioSource { Clip = AudioClip.Get("guns/wind-up"), Loop = true });

        // The aim line, which the gun's aim controller shapes, shows and draws.
        new SceneObject("AimLine", gun).Add(new LineRenderer { sprite = Art.Get(LevelSettings.Current.aimSettings.material), Enabled = false });
        var muzzle = new SceneObject("ShootPoint", gun) { Transform = { LocalPosition = look.Muzzle } };
        var shell = new SceneObject("ShellPosition", gun) { Transform = { LocalPosition = look.Shell, LocalRotation = 100 } };
        if (type == WeaponType.DragonGun)
            gun.Add(new GunsAnimationEvent { systemsForDragonGun = [Breath(muzzle)] });
        gun.Add(new GunController
        {
            asset = asset,
            shootPoint = muzzle.Transform,
            shellPosition = shell.Transform,
            solid = solid,
            col = trigger,
            rb = body,
            rend = sprite,
            notTakenEffect = Glow(gun, look),
            flashPrefab = Effects.MuzzleFlash(type),
            isFlashChild = false,
            rotateFlash = true,
            recoil = look.Recoil,
            impulse = look.Recoil * ViewKick,
        });
        return gun;
    }

    private static Look Scaled(Look look) => look with
    {
        Muzzle = look.Muzzle * ArtScale,
        Shell = look.Shell * ArtScale,
        BoxCentre = look.BoxCentre * ArtScale,
        BoxSize = look.BoxSize * ArtScale,
    };

    /// <summary>Embers and smoke that curl out of the dragon's mouth after each shot.</summary>
    private static ParticleEmitter Breath(SceneObject muzzle)
    {
        var mouth = new SceneObject("Breath", muzzle);
        var embers = mouth.Add(new ParticleEmitter
        {
            sprite = Art.Get("fx/particles#glow"),
            blend = Blend.Additive,
            playOnEnable = false,
            duration = 0.3f,
            burst = 3,
            rate = 14,
            direction = new(60, 120),
            speed = new(1, 2.5f),
            lifetime = new(0.3f, 0.6f),
            size = new(0.25f, 0.45f),
            color = Color.Hex("#FF9A3A"),
            sizeOverLife = Curve.Through(1, 0.2f),
            sortingOrder = HeldOrder + 1,
        });
        new SceneObject("Smoke", mouth).Add(new ParticleEmitter
        {
            sprite = Art.Get("fx/particles#puff"),
            playOnEnable = false,
            duration = 0.3f,
            rate = 10,
            direction = new(70, 110),
            speed = new(0.8f, 1.6f),
            lifetime = new(0.5f, 0.8f),
            size = new(0.3f, 0.5f),
            color = Color.Hex("#D9D2E6").WithAlpha(0.6f),
            sizeOverLife = Curve.Through(0.5f, 1.4f),
            alphaOverLife = Curve.Through(1, 0),
            sortingOrder = HeldOrder - 1,
        });
        return embers;
    }

    /// <summary>The shine of a gun that lies free: a soft halo and a few twinkles.</summary>
    private static ParticleEmitter Glow(SceneObject gun, Look look)
    {
        var reach = look.BoxSize.X;
        var shine = new ItemShine(Art.Get("guns/guns#glow"), look.Glow with { A = 0.7f }, new(reach * 1.2f, reach * 1.5f), 5,
            Color.Hex("#FFE45C"), 3.5f, new(reach * 0.5f, 0.4f));
        return shine.On(gun, look.BoxCentre, HeldOrder);
    }
}
