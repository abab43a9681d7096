using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;

namespace Brawlvane.Combat;

// A volley: its effects, its projectiles and how each is set up. Every client fires the same volley from the same seed.
public sealed partial class GunController
{
    /// <summary>How long a shell falls before its clink, in seconds.</summary>
    private const float ShellFallSeconds = 0.35f;

    private Action? clink;

    /// <summary>The camera that this gun's volleys kick.</summary>
    private FightCameraRig? rig;

    /// <summary>Seconds between two volleys, with the holder's upgrade.</summary>
    private float FireRate => asset.fireRate + (upgrades?.rate ?? 0);

    /// <summary>The holder's trigger pulls as they reach this client, which may come no faster than the gun fires.</summary>
    private readonly TriggerPace pulls = new();

    /// <summary>The burst under way, if any.</summary>
    private Routine? burst;

    /// <summary>
    /// The least time between two pulls on the holder's own client: a volley's fire rate, or a whole burst and its pause.
    /// </summary>
    private float PullInterval => asset.shootType == GunObject.type.noCooldown
        ? FireRate
        : (BurstVolleys - 1) * FireRate + CooldownTime;

    private int BurstVolleys => asset.shotsToCooldown + (int)MathF.Floor(upgrades?.extraShot ?? 0);

    private float CooldownTime => asset.cooldownTime + (upgrades?.cooldown ?? 0);

    /// <summary>
    /// A trigger pull in a room, which only the client that plays the holder may send, and no faster than the gun could
    /// fire there.
    /// </summary>
    [RemoteCall(SentBy.Anyone)]
    public void Fire(Vector2 aim, int seed)
    {
        if (SentByHolder() && pulls.Admit(PullInterval))
            PullTrigger(aim, seed);
    }

    /// <summary>
    /// A trigger pull: one volley, or a burst and its pause. A pull that comes while a burst of this client still pauses
    /// was made after the holder's own pause, which ended sooner there, so it starts the next burst.
    /// </summary>
    public void PullTrigger(Vector2 aim, int seed)
    {
        if (asset.shootType == GunObject.type.noCooldown)
        {
            Shell();
            Flash();
            Bullet(aim, seed);
        }
        else if (Owner.ActiveInScene)
        {
            StopRoutine(burst);
            burst = StartRoutine(Burst());
        }
    }

    /// <summary>One volley, on every client that runs it.</summary>
    [RemoteCall(SentBy.Master)]
    public void Bullet(Vector2 aim, int seed)
    {
        AudioManager.instance?.PlayOneShotShootMixer(shootAudio);
        if (_hasImpulse && IsOwnFighter())
            Kick(aim);
        volleyRandom = new Random(seed);
        if (gp is { hasGun: true } && aim != default)
            rb.AddImpulse(-Vector2.Normalize(aim) * recoil, shootPoint.Position);
        breath?.PlayEffectDragonGun();
        if (Owner.ActiveInScene)
            StartRoutine(Volley(aim));
    }

    /// <summary>The holder's player feels a volley: the view kicks back from the aim and the device buzzes.</summary>
    private void Kick(Vector2 aim)
    {
        if (aim != default && (rig is null || rig.IsDestroyed))
            rig = Scenes.Find<FightCameraRig>();
        if (aim != default)
            rig?.Impulse(-Vector2.Normalize(aim) * impulse);
        if (PlayerGlobalSettings.Instance.vibro)
            AndroidVibration.Vibrate(30);
    }

    /// <summary>Sets up a projectile of the room's, which only the master draws from the pool.</summary>
    [RemoteCall(SentBy.Master)]
    public void SetBulletPropsNet(int id, Vector2 aim)
    {
        if (NetworkView.Find(id)?.Owner.Get<CollisionEffectsController>() is { } projectile)
            SetBulletProps(projectile, aim);
    }

    /// <summary>Launches one projectile from the muzzle along the aim, with the holder's upgrades and its own spread.</summary>
    public void SetBulletProps(CollisionEffectsController projectile, Vector2 aim)
    {
        var body = projectile.Owner.Transform;
        (body.Position, body.Rotation) = (shootPoint.Position, Maths.Angle(aim));
        projectile.Owner.Active = true;

        projectile.shootedUnit = gp?.user ?? gp?.Owner.Get<Flopnik.Targets.Target>();
        projectile.extraDamage = upgrades?.damage ?? 0;
        projectile.targetTransform = gp?.otherTarget;
        projectile.lifeTimeMod = upgrades?.bulletLifeTime ?? 0;
        projectile.crabSpeedMod = upgrades?.crabSpeed ?? 0;
        SetBulletLayer(projectile);
        SetIgnoreCollision(projectile.Owner.Get<Shape>());

        var half = asset.halfSpreadAngle + (upgrades?.spread ?? 0) * 0.5f;
        body.Rotation += half * (volleyRandom.NextSingle() * 2 - 1);

        if (asset.bulletType == GunObject.btype.line)
        {
            if (projectile.Owner.Get<LineDrawer>() is { } beam)
            {
                beam.lineForce = asset.lineForce;
                beam.DrawLine(projectile.Owner.Layer);
            }
        }
        else if (projectile.Owner.Get<RigidBody>() is { } flying)
        {
            flying.Velocity = body.Right * (asset.bulletSpeed + (upgrades?.distance ?? 0));
        }
    }

    /// <summary>Gives the projectile the bullet layer of its holder's side, so that it passes through its own side.</summary>
    public void SetBulletLayer(CollisionEffectsController projectile)
    {
        // A blast that hurts everyone keeps the layer it was made with.
        if (gp is null || projectile is ExplosionCon { explodeAllBodies: true })
            return;
        var layers = Settings.layerMask;
        var holderLayer = gp.Owner.Layer;
        int? layer = holderLayer == layers.bodyLayer ? layers.playerBulletLayer
            : holderLayer == layers.enemyBodyLayer ? layers.enemyBulletLayer
            : holderLayer == layers.secondBodyLayer ? layers.secondPlayerBulletLayer
            : holderLayer == layers.secondEnemyBodyLayer ? layers.secondEnemyBulletLayer
            : null;
        if (layer is not { } side)
            return;
        foreach (var part in projectile.Owner.Tree())
            part.Layer = side;
    }

    /// <summary>
    /// A shot passes through the shield that its own holder wears: the pickup shield's bubble, else a hero's bubble. The
    /// pair is forgotten when the shot is put away, since switching a shape off clears what it ignores.
    /// </summary>
    public void SetIgnoreCollision(Shape? projectileShape)
    {
        if (projectileShape is null || gp?.Owner.Get<Health>() is not { } holder)
            return;
        var specials = holder.Owner.Get<SpecialsCon>();
        var shield = holder.hashedShield is { IsDestroyed: false } ? holder.hashedShieldCol
            : specials?.runvaldShield is { IsDestroyed: false } runvald ? runvald.col
            : specials?.valkoraShield is { IsDestroyed: false } valkora ? valkora.col
            : null;
        if (shield is { IsDestroyed: false })
            projectileShape.Ignore(shield);
    }

    /// <summary>Throws out a shell at the shell position, which clinks as it lands.</summary>
    public void Shell()
    {
        if (asset.shellPrefab is not { } shell || shellPosition is null)
            return;
        if (ObjectPooler.instance?.GetPooledObject(shell, shellPosition.Position, shellPosition.Rotation) is not { } copy)
            return;
        copy.Active = true;
        CallAfter(ShellFallSeconds, clink ??= Clink);
    }

    private void Clink()
    {
        if (PlayerGlobalSettings.Instance.sound && AudioManager.instance is { } speakers)
            speakers.PlayOneShotEffectsMixer(speakers.audioFiles.shellAudio);
    }

    /// <summary>Shows the muzzle flash, turned with the gun.</summary>
    public void Flash()
    {
        if (gp is not { hasGun: true } || !_hasFlash)
            return;
        if (!isFlashChild || flash is null)
        {
            if (flashPrefab is null || ObjectPooler.instance?.GetPooledObject(flashPrefab, shootPoint.Position) is not { } copy)
                return;
            // A mirrored gun points its muzzle against its right axis, and the flash faces where the muzzle does.
            if (rotateFlash)
                copy.Transform.Rotation = Transform.Rotation + (Transform.Scale.X < 0 ? 180 : 0);
            copy.Active = true;
            return;
        }
        if (rotateFlash && flashMain is not null)
        {
            var z = Transform.Rotation;
            var mirrored = Transform.Scale.X < 0;
            var start = (rotationType, mirrored) switch
            {
                (rotType.type2, false) => flashStartRot + z,
                (rotType.type2 or rotType.type3, true) => 180 - flashStartRot + z,
                (_, false) => -z,
                (_, true) => 180 - z,
            };
            flashMain.rotation = start;
        }
        if (flash.IsPlaying)
        {
            flash.Stop();
            flash.Clear();
        }
        flash.Play();
    }

    /// <summary>The wind-up sound: it swells while the trigger is held before the first shot and fades when let go.</summary>
    public void AudioControl(bool enable)
    {
        if (_isSourceNull || source is null)
            return;
        if (!PlayerGlobalSettings.Instance.sound)
        {
            if (source.Volume != 0)
                source.Volume = 0;
            return;
        }
        if (enable && shootDelay <= asset.shootDelayTime + 0.03f)
        {
            source.Pitch = 1;
            if (!source.IsPlaying)
                source.Play();
            source.Volume += asset.shootDelayTime > 0 ? Step / asset.shootDelayTime : 1;
        }
        else if (enable)
        {
            if (source.IsPlaying)
                source.Stop();
        }
        else
        {
            if (source.Volume > 0 && !source.IsPlaying)
                source.Play();
            source.Pitch = 0.7f;
            source.Volume -= Step;
            if (source.Volume <= 0 && source.IsPlaying)
                source.Stop();
        }
    }

    /// <summary>The projectiles of one volley, a frame apart, all along the same aim and each with its own spread.</summary>
    private IEnumerable<Wait> Volley(Vector2 aim)
    {
        var count = asset.burstAmount + (int)MathF.Ceiling(upgrades?.extraBurst ?? 0);
        for (var i = 0; i < count; i++)
        {
            if (asset.bullet is not { } template || ObjectPooler.instance is not { } pool)
                yield break;
            var (projectile, fromRoom) = pool.GetPooledBullet(template, shootPoint.Position, Maths.Angle(aim));
            if (projectile is null)
                yield break;
            if (fromRoom && RoomView is { } gunView && projectile.Owner.Get<NetworkView>() is { } view)
                gunView.Call(nameof(SetBulletPropsNet), view.Id, aim);
            else
                SetBulletProps(projectile, aim);
            yield return Wait.Frame;
        }
    }

    /// <summary>A burst of volleys a fire rate apart, then the pause. Online the master paces the volleys for everyone.</summary>
    private IEnumerable<Wait> Burst()
    {
        canShoot = false;
        var count = BurstVolleys;
        for (var i = 0; i < count; i++)
        {
            if (gp is not { IsDestroyed: false } holder || holder.gunRB != rb)
            {
                canShoot = true;
                yield break;
            }
            Shell();
            Flash();
            var seed = Rng.Range(0, 1000);
            if (RoomView is not { } view)
                Bullet(holder.joystick, seed);
            else if (Net.IsMaster)
                view.Call(nameof(Bullet), holder.joystick, seed);
            if (i < count - 1)
                yield return Wait.Seconds(FireRate);
        }
        if (asset.weaponType == WeaponType.LaserGun)
            AudioManager.instance?.PlayOneShotEffectsMixer(AudioManager.instance.audioFiles.laserOverload);
        yield return Wait.Seconds(CooldownTime);
        canShoot = true;
    }

    /// <summary>
    /// The holder is the fighter that this device plays: online the one it owns, offline the local player, which the
    /// practice target and the bots are not.
    /// </summary>
    private bool IsOwnFighter() => gp is { } holder && !HeldByBot
        && (Net.InRoom ? holder.Owner.Get<NetworkView>() is { IsMine: true } : holder.Owner == Person.Player.LocalPlayerInstance);

    /// <summary>Online, only the client that plays the holder may pull its trigger.</summary>
    private bool SentByHolder() =>
        gp?.Owner.Get<NetworkView>() is { } view && view.OwnerActor == Net.Sender;
}
