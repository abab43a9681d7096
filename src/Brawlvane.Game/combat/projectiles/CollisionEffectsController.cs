using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Combat;

/// <summary>
/// The component on every projectile and trap part that does damage. A contact shows the effect for the kind of surface
/// struck, plays its sound and hands the hit to whatever can be hurt there. Copies are pooled, so every activation starts clean.
/// </summary>
public class CollisionEffectsController : Component
{
    public ImpactEffectsList effectsList = new();

    /// <summary>Seconds after a delivered hit before it can hurt again; 0 or less: once an activation.</summary>
    public float damageCooldown;

    /// <summary>Seconds after activation before it can hurt at all.</summary>
    public float startDamageDelay;

    /// <summary>The fighter that fired it; none for traps.</summary>
    public Target? shootedUnit;

    /// <summary>It hurts its own shooter too.</summary>
    public bool noTarget;

    public HealthDamageManager? hdm;

    /// <summary>Whether a contact may deliver a hit now.</summary>
    public bool canDamage = true;

    public NetworkView? netView;
    public GunAudioFiles? audioData;
    public TurretAudioFiles? turretAudioData;
    public TrapAudioFiles? trapAudioData;

    /// <summary>The shooter's damage upgrade, added to the list's damage.</summary>
    public float extraDamage;

    public RigidBody? rb;
    public LineDrawer? ld;
    public Shape? col;

    /// <summary>The shooter's opponents, for projectiles that home in.</summary>
    public Health[]? targetTransform;

    /// <summary>The shooter's life-time upgrade in seconds; it lengthens life and fuse.</summary>
    public float lifeTimeMod;

    /// <summary>The shooter's crab-speed upgrade, in world units a second.</summary>
    public float crabSpeedMod;

    /// <summary>Itself, on an explosive projectile.</summary>
    public ExplosionCon? explosionCon;

    /// <summary>The thorns' hurt sound of this object is playing.</summary>
    public bool isPlaying;

    private const string MirrorTag = "mirrorShield";

    private Action? allowDamage;

    private static LayerSetup Layers => LevelSettings.Current.layerMask;

    protected override void OnCreate()
    {
        rb = Owner.Get<RigidBody>();
        ld = Owner.Get<LineDrawer>();
        col = Owner.Get<Shape>();
        netView = Owner.Get<NetworkView>();
        hdm = Scenes.Find<HealthDamageManager>();
        if (!effectsList.playAudio || AudioManager.instance?.audioFiles is not { } files)
            return;
        switch (effectsList.damagebleType)
        {
            case DamagebleType.Gun: audioData = files.GetAudioByEnum(effectsList.type); break;
            case DamagebleType.Turret: turretAudioData = files.GetTurretAudioByEnum(effectsList.type); break;
            case DamagebleType.Traps: trapAudioData = files.GetTrapAudioByEnum(effectsList.trapsType); break;
        }
    }

    protected override void OnEnable()
    {
        (shootedUnit, noTarget, extraDamage, lifeTimeMod, crabSpeedMod, canDamage) = (null, false, 0, 0, 0, true);
        col?.Enabled = true;
        EnableVirtual();
        if (startDamageDelay > 0)
        {
            canDamage = false;
            CallAfter(startDamageDelay, allowDamage ??= AllowDamage);
        }
    }

    protected override void OnDisable()
    {
        targetTransform = null;
        col?.Enabled = false;
        StopAllRoutines();
        CancelCalls();
    }

    protected override void OnContactBegin(Contact contact) => Touch(contact);

    /// <summary>A touch of this projectile's shape; a beam reports the bodies its edge lies across here too.</summary>
    public void Touch(Contact contact)
    {
        if (!MirrorBounce(contact))
            CollisionVirtual(contact);
    }

    /// <summary>Runs at every activation, after the reset and before the launcher sets the shot up.</summary>
    protected virtual void EnableVirtual() { }

    /// <summary>The thorns' hurt sound: once a physics step, however many fighters they prick.</summary>
    public virtual void PlayWithDelayMethod()
    {
        if (!isPlaying)
            StartRoutine(ThornsSound());
    }

    protected virtual void CollisionVirtual(Contact other)
    {
        if (canDamage)
            ApplyDamage(other);
    }

    /// <summary>The effect and the sound of the surface struck, then the hit.</summary>
    public void ApplyDamage(Contact other)
    {
        SelectAudioEffect(other);
        Hit(other.Other, other);
    }

    /// <summary>The hit without contact, for a projectile that a mirror sends back at a body.</summary>
    public void ApplyDamageMirror(RigidBody other) => Hit(other.Owner, null);

    /// <summary>Shows a pooled copy of an effect where the projectile struck, or where it is.</summary>
    public void GetEffect(Template? template, Contact? other, bool rotate, bool flip, bool makeChild, bool atPosition)
    {
        if (template is null || ObjectPooler.instance?.GetPooledObject(template) is not { } effect)
            return;
        if (atPosition || other is null)
        {
            effect.Transform.Position = Transform.Position;
        }
        else
        {
            effect.Transform.Position = other.Value.Point;
            if (rotate)
            {
                var normal = flip ? -other.Value.Normal : other.Value.Normal;
                effect.Transform.Right = normal;
                effect.Get<RotateTextureSheet>()?.normal = normal;
            }
        }
        if (other is { } touched && makeChild)
            effect.SetParent(touched.Other);
        effect.Active = true;
    }

    public void SelectAudioEffect(Contact other)
    {
        if (CheckBody(other.Other))
            BodyEffectAudio(other);
        else if (other.Other.Tag is "obstacle" or "trampoline")
            ObstacleEffectAudio(other);
        else
            WallEffectAudio(other);
    }

    public void BodyEffectAudio(Contact other)
    {
        var list = effectsList;
        GetEffect(list.bodyImpact, other, list.bodyImpactRotate, list.flipBodyImpactEffect, list.makeBodyChild, false);
        switch (list.damagebleType)
        {
            case DamagebleType.Gun: Play(audioData?.bodyImpactAudio); break;
            case DamagebleType.Turret: Play(turretAudioData?.bodyImpactAudio); break;
            case DamagebleType.Traps when list.trapsType == TrapsType.Thorns: PlayWithDelayMethod(); break;
        }
    }

    public void ObstacleEffectAudio(Contact other)
    {
        var list = effectsList;
        if (list.obstacleImpact is not null)
            GetEffect(list.obstacleImpact, other, list.obstacleImpactRotate, false, list.makeObstacleChild, false);
        else
            GetEffect(list.wallImpact, other, list.wallImpactRotate, false, list.makeWallChild, false);
        if (WeaponSounds is { } sounds)
            Play(sounds.obstacleImpactAudio ?? sounds.wallImpactAudio);
    }

    public void WallEffectAudio(Contact other)
    {
        GetEffect(effectsList.wallImpact, other, effectsList.wallImpactRotate, false, effectsList.makeWallChild, false);
        Play(WeaponSounds?.wallImpactAudio);
    }

    /// <summary>Whether the object is a part of a fighter's body.</summary>
    public static bool CheckBody(SceneObject go) => Layers.bodyLayerMask.Contains(go.Layer);

    private WeaponAudioFiles? WeaponSounds => effectsList.damagebleType switch
    {
        DamagebleType.Gun => audioData,
        DamagebleType.Turret => turretAudioData,
        _ => null,
    };

    private static void Play(Engine.Audio.AudioClip? clip)
    {
        if (clip is not null)
            AudioManager.instance?.PlayOneShotEffectsMixer(clip);
    }

    /// <summary>A mirror shield turns the projectile away along its normal, and the touch goes no further.</summary>
    private bool MirrorBounce(Contact contact)
    {
        if (contact.Other.Layer != Layers.shieldLayer || contact.Other.Tag != MirrorTag)
            return false;
        if (rb is { IsKinematic: false })
        {
            rb.Velocity = contact.Normal * contact.RelativeVelocity.Length();
            rb.AngularVelocity = 0;
        }
        return true;
    }

    private void Hit(SceneObject touched, Contact? contact)
    {
        // Scenery only shows the effect, and the projectile stays able to hurt.
        if (touched.GetInParent<IDamageable>() is null)
            return;
        Health.DeliverHit(touched, contact, shootedUnit, effectsList.damage + extraDamage, effectsList.deathForce, noTarget);
        canDamage = false;
        if (damageCooldown > 0)
            CallAfter(damageCooldown, allowDamage ??= AllowDamage);
    }

    private void AllowDamage() => canDamage = true;

    private IEnumerable<Wait> ThornsSound()
    {
        var manager = AudioManager.instance;
        isPlaying = true;
        manager?.isThornsPlaying = true;
        if (trapAudioData?.damageClip is { } clip)
            manager?.PlayOneShotTrapEffectsMixer(clip);
        yield return Wait.PhysicsStep;
        isPlaying = false;
        manager?.isThornsPlaying = false;
    }
}
