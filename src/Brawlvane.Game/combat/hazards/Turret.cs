using Brawlvane.Engine.Animation;
using Brawlvane.Engine.Audio;
using Brawlvane.Engine.Network;

namespace Brawlvane.Combat;

/// <summary>
/// An arena gun that sweeps its barrel along a curve and fires at everybody: on its own from the fight's start, or once
/// a fighter steps on one of its buttons. Every turret of a scene shares one firing switch. Online the master aims and
/// tells every client when to fire.
/// </summary>
public sealed class Turret : Component, INetObserved
{
    public TurretType type;
    public OnOffButton[] buttons = [];

    /// <summary>Fire only while a button is held down, instead of latching on at the first press.</summary>
    public bool moveWhilePressed;

    /// <summary>Bullets start here and fly along its up axis.</summary>
    public required Transform shootPoint;
    public Transform? shellPosition;

    /// <summary>The part that turns.</summary>
    public Transform? gun;

    /// <summary>Seconds of firing before the sweep starts.</summary>
    public float curveDelay;

    /// <summary>The sweep: its value times <see cref="maxAngle"/> is the barrel's angle in degrees.</summary>
    public Curve curve = new(new CurveKey(0, 0));
    public float maxAngle = 45;
    public float curveSpeed = 1;

    public required Template bulletPrefab;
    public Template? shellPrefab;
    public Template? flash;

    /// <summary>Seconds between shots of a free-shooting turret.</summary>
    public float fireRate = 0.5f;
    public float bulletSpeed = 30;
    public AudioClip? shootAudio;

    public float time;
    public float curveTime;
    public NetworkView? netView;
    public float startZ;
    public int thisFrame;

    /// <summary>The value (not the time) of the curve's last key, by which each repeated pass is shifted.</summary>
    public float completeCurveTime;
    public int completeCurveMod;
    public float mainTime;
    public GameplayBools gpBools = new();
    public bool turretActivation;

    public void Construct(GameplayBools bools) => gpBools = bools;

    protected override void OnStart()
    {
        gun ??= Transform;
        startZ = streamedAngle = gun.LocalRotation;
        netView = Owner.Get<NetworkView>();
        gpBools.turretStartFire = buttons.Length == 0;
        completeCurveTime = curve.Keys[^1].Value;
        if (shootAudio is null && AudioManager.instance?.audioFiles is { } files)
            shootAudio = files.GetTurretAudioByEnum(WeaponType.Pistol)?.shootAudio;
    }

    protected override void OnFrame()
    {
        if (Net.InRoom && !Net.IsMaster && gun is not null)
        {
            // The master's barrel comes in steps, late and unevenly; this one turns after it.
            gun.LocalRotation += Maths.DeltaAngle(gun.LocalRotation, streamedAngle) * Maths.Clamp01(Time.Delta * BarrelFollowing);
            return;
        }
        if (!gpBools.startSpawn || gpBools.turretEnd || (Net.InRoom && !Net.IsMaster))
            return;
        CheckButtons();
        if (gpBools.turretStartFire)
            mainTime += Time.Delta;
        if (mainTime >= curveDelay && gpBools.turretStartFire)
        {
            if (type == TurretType.freeShot)
            {
                curveTime = mainTime - curveDelay;
                if (mainTime >= time)
                {
                    Send();
                    time = mainTime + fireRate;
                }
            }
            else
            {
                FireAtKeys();
            }
        }
        Aim(curveTime);
    }

    public void CheckButtons()
    {
        if (gpBools.turretEnd)
            return;
        var pressed = Array.Exists(buttons, button => button.isOn);
        if (moveWhilePressed)
        {
            gpBools.turretStartFire = pressed;
            if (pressed != turretActivation)
            {
                if (pressed)
                    PlayActivation();
                turretActivation = pressed;
            }
        }
        else if (pressed && !gpBools.turretStartFire)
        {
            PlayActivation();
            gpBools.turretStartFire = true;
        }
    }

    /// <summary>Fires at each key as the sweep reaches it; the last key only starts the next pass.</summary>
    public void FireAtKeys()
    {
        var keys = curve.Keys;
        if (curveTime >= keys[thisFrame].Time)
        {
            curveTime = keys[thisFrame].Time;
            thisFrame++;
            if (thisFrame >= keys.Count)
            {
                thisFrame = 0;
                completeCurveMod++;
                curveTime = 0;
                return;
            }
            Aim(curveTime);
            Send();
        }
        curveTime += Time.Delta;
    }

    /// <summary>Only the master sweeps; the others turn their barrel as it does, so that each shot leaves it the same way.</summary>
    /// <summary>A copy's barrel closes this share of the way to the master's in a second.</summary>
    private const float BarrelFollowing = 20;
    private float streamedAngle;

    public void OnNetSerialize(NetStream stream)
    {
        var angle = gun?.LocalRotation ?? startZ;
        stream.Sync(ref angle);
        if (!stream.IsWriting)
            streamedAngle = angle;
    }

    private void Aim(float at)
    {
        if (gun is not null)
            gun.LocalRotation = startZ + curve.Evaluate(curveSpeed * (at + completeCurveTime * completeCurveMod)) * maxAngle;
    }

    private void Send()
    {
        if (!Net.InRoom)
            Fire();
        else
            netView?.Call(nameof(Fire));
    }

    [RemoteCall(SentBy.Master)]
    public void Fire()
    {
        var pool = ObjectPooler.instance;
        if (shellPrefab is not null && pool?.GetPooledObject(shellPrefab, (shellPosition ?? Transform).Position) is { } shell)
            shell.Active = true;
        if (flash is not null && pool?.GetPooledObject(flash, shootPoint.Position, shootPoint.Rotation + 90) is { } shown)
            shown.Active = true;
        if (AudioManager.instance is { IsDestroyed: false } audio && shootAudio is not null)
            audio.PlayOneShotShootMixer(shootAudio);
        if (pool?.GetPooledBullet(bulletPrefab, shootPoint.Position).bullet is not { } bullet)
            return;
        var up = Vector2.Normalize(shootPoint.Up);
        bullet.Transform.Right = up;
        bullet.Owner.Active = true;
        bullet.noTarget = true;
        bullet.Owner.Layer = LevelSettings.Current.layerMask.turretBulletLayer;
        bullet.rb?.Velocity = up * bulletSpeed;
    }

    private static void PlayActivation()
    {
        if (AudioManager.instance is { IsDestroyed: false } audio)
            audio.PlayOneShotEffectsMixer(audio.audioFiles.activateTurret);
    }
}
