using ArtificialIntelligence;
using ArtificialIntelligence.Events;
using Brawlvane.Engine.Audio;
using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;
using Flopnik.Upgrades;

namespace Brawlvane.Combat;

/// <summary>
/// A gun: it lies in the arena until a fighter touches it, is then held by that fighter's <see cref="GunPosition"/>, and
/// fires while its holder aims. It has no ammunition; only its rate, its bursts and their pause hold it back.
/// </summary>
public sealed partial class GunController : Component
{
    /// <summary>A free gun fades out and goes back to the pool after a while.</summary>
    public bool disableAfterSpawn = true;

    public GunObject asset = new();

    /// <summary>The muzzle: where projectiles, flash and aim line start.</summary>
    public required Transform shootPoint;

    /// <summary>Where shells are thrown out.</summary>
    public Transform? shellPosition;

    /// <summary>The glow of a gun that lies free.</summary>
    public ParticleEmitter? notTakenEffect;

    /// <summary>The holder; none while the gun lies free.</summary>
    public GunPosition? gp;

    /// <summary>Seconds since the last trigger pull.</summary>
    public float time;

    /// <summary>The muzzle flash: a part of the gun, or, with <see cref="isFlashChild"/> off, a pooled effect.</summary>
    public ParticleEmitter? flash;

    /// <summary>The pooled flash, shown at the muzzle, when the gun has no flash of its own.</summary>
    public Template? flashPrefab;

    /// <summary>The flash is turned with the gun.</summary>
    public bool rotateFlash;

    public rotType rotationType;
    public bool isFlashChild = true;

    /// <summary>False while a burst and the pause after it run.</summary>
    public bool canShoot = true;

    /// <summary>The first shape: the trigger that a fighter touches to take the gun.</summary>
    public Shape col = null!;

    /// <summary>The solid shape that the gun lies on; it is off while the gun is held.</summary>
    public Shape? solid;

    public RigidBody rb = null!;
    public NetworkView? netView;

    /// <summary>The flash whose particles are turned; when none, <see cref="flash"/>.</summary>
    public ParticleEmitter? flashParticleToRotate;

    public ParticleEmitter? flashMain;

    /// <summary>The turned flash's own start rotation, in degrees.</summary>
    public float flashStartRot;

    public AudioClip? shootAudio;

    /// <summary>The kick of a volley against the aim, at the muzzle: an impulse, in mass times world units a second.</summary>
    public float recoil;

    /// <summary>How hard each volley kicks the camera of the holder's player, in world units a second; 0 for not at all.</summary>
    public float impulse;

    /// <summary>A fighter may take the gun.</summary>
    public bool canBeTaken = true;

    /// <summary>What the holder's upgrades add to this kind of gun; without them the gun does not fire.</summary>
    public WeaponUpgradeData? upgrades;

    /// <summary>Wind-up gathered while the trigger is held, in seconds.</summary>
    public float shootDelay;

    public SpriteRenderer rend = null!;
    public SpriteRenderer[] renderers = [];
    public Routine? disableGun;
    public DisableGunEffect? disableGunEffect;

    /// <summary>Plays the wind-up sound.</summary>
    public AudioSource? source;

    /// <summary>The aim line, which the gun gives itself at its creation.</summary>
    public AimController? aim;

    private bool _isSourceNull, _hasFlash, _isaimNull, _islineNotNull, _hasImpulse;

    /// <summary>The puffs that the dragon gun gives off as it fires; other guns have none.</summary>
    private GunsAnimationEvent? breath;

    /// <summary>The holder has attached the gun since the take; online that may come a few frames after it.</summary>
    private bool attached;

    /// <summary>The generator of the latest volley. A volley's spread comes from its seed alone, so every client draws the same.</summary>
    private Random volleyRandom = new(0);

    /// <summary>Raised when a fighter takes the gun.</summary>
    public event Action GunTaken = delegate { };

    /// <summary>Raised when a punch knocks the gun out of the hand.</summary>
    public event Action AfterPunchDrop = delegate { };

    /// <summary>How a flash that is a part of the gun turns its particles.</summary>
#pragma warning disable CS8981 // The names are all lower case, which the compiler would rather keep for keywords.
    public enum rotType
    {
        type1 = 0,
        type2 = 1,
        type3 = 2,
    }
#pragma warning restore CS8981

    private float Step => Time.StepLength;

    private LevelSettings Settings => LevelSettings.Current;

    /// <summary>The holder is a computer-controlled fighter.</summary>
    private bool HeldByBot => gp is { } holder && holder.Owner.Get<Bot>() is not null;

    protected override void OnCreate()
    {
        source = Owner.Get<AudioSource>();
        _isSourceNull = source is null;
        source?.Volume = 0;
        rend = Owner.Require<SpriteRenderer>();
        renderers = [.. Owner.GetAllInChildren<SpriteRenderer>(includeInactive: true)];
        col = Owner.Require<Shape>();
        rb = Owner.Require<RigidBody>();
        netView = Owner.Get<NetworkView>();
        breath = Owner.Get<GunsAnimationEvent>();
        if (notTakenEffect is not null)
            disableGunEffect = notTakenEffect.Owner.Add(new DisableGunEffect { gun = Owner, glow = notTakenEffect });

        aim = AimController.On(this);
        (_isaimNull, _islineNotNull) = (aim is null, aim?.line is not null);

        flashMain = flashParticleToRotate ?? flash;
        if (flashMain is not null)
            flashStartRot = flashMain.rotation.Min;
        _hasFlash = flash is not null || flashPrefab is not null;
        _hasImpulse = impulse > 0;
        shootAudio = AudioManager.instance?.audioFiles.GetAudioByEnum(asset.weaponType)?.shootAudio;
    }

    protected override void OnEnable()
    {
        upgrades = null;
        ResetState();
        col.Enabled = true;
        canBeTaken = true;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        StopDisableGun();
        SetAim(false);
    }

    /// <summary>The trigger, pulled while the holder aims.</summary>
    protected override void OnPhysicsStep()
    {
        if (gp is not { } holder)
            return;
        // A holder that let go of the gun, or that is gone altogether, leaves it to fall and fade; so does one that fell
        // before it had the gun in its hands, in the step of the take or while its attach was on its way.
        if (holder.IsDestroyed || holder.gunRB != rb)
        {
            if (attached || holder.IsDestroyed || !holder.IsRunning)
                Dropped();
            return;
        }
        attached = true;
        SetAim(rend.Enabled);
        if (!rend.Enabled || (Net.InRoom && !HeldByBot && holder.Owner.Get<NetworkView>() is { IsMine: false }))
            return;

        time += Step;
        var aim = holder.joystick;
        if (upgrades is { } bonus && HolderMayFire(holder) && time >= asset.fireRate + bonus.rate && aim != default
            && canShoot)
        {
            shootDelay += Step;
            AudioControl(true);
            if (shootDelay <= asset.shootDelayTime)
                return;
            var seed = Rng.Range(0, 1000);
            if (!HeldByBot && RoomView is { } view)
                view.Call(nameof(Fire), aim, seed);
            else
                PullTrigger(aim, seed);
            time = 0;
        }
        if (aim == default)
        {
            AudioControl(false);
            shootDelay = 0;
        }
    }

    /// <summary>Puts a gun away that fell out of the arena.</summary>
    protected override void OnFrame()
    {
        if (Transform.Position.Y >= -30)
            return;
        Owner.Active = false;
        EventManager.OnRaisedGun(this);
    }

    /// <summary>The gun's view while it is one of the room's; a gun of this client's own acts for itself alone.</summary>
    private NetworkView? RoomView => Net.InRoom && netView is { Id: not 0 } view ? view : null;

    private bool HolderMayFire(GunPosition holder) =>
        holder.IsRunning && holder.hasGun && holder.Owner.Get<Health>() is not { alive: false };
}
