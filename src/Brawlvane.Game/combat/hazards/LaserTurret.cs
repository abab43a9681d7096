using Brawlvane.Combat;
using Brawlvane.Engine.Network;

namespace Flopnik.Guns.Laser;

/// <summary>
/// A fixed laser that rests and fires in turn for as long as the arena runs, the countdown included. The beam is a
/// pooled projectile with no shooter, so it hurts everybody. Online the master keeps the rhythm.
/// </summary>
public sealed class LaserTurret : Component
{
    /// <summary>Seconds of each beam.</summary>
    public float timeShooting = 1;

    /// <summary>Seconds of rest before each beam.</summary>
    public float timeRest = 2;

    public required Template bulletPrefab;

    /// <summary>The push that the beam gives what steps into it.</summary>
    public float lineForce = 20;

    /// <summary>The beam starts here and runs along its up axis.</summary>
    public required Transform shootPoint;

    public LaserLine? line;
    public NetworkView? netView;

    protected override void OnStart()
    {
        netView = Owner.Get<NetworkView>();
        Shoot();
    }

    /// <summary>Starts the next rest, here or on the master.</summary>
    public void Shoot()
    {
        if (!Net.InRoom || Net.IsMaster)
            StartRoutine(Rest());
    }

    private IEnumerable<Wait> Rest()
    {
        for (var t = 0f; t < timeRest; t += Time.Delta)
            yield return Wait.Frame;
        if (!Net.InRoom)
            ShootMethod();
        else
            netView?.Call(nameof(ShootMethod));
    }

    [RemoteCall(SentBy.Master)]
    public void ShootMethod()
    {
        if (ObjectPooler.instance?.GetPooledBullet(bulletPrefab, shootPoint.Position).bullet is not { } beam)
            return;
        if (AudioManager.instance is { IsDestroyed: false } audio)
            audio.PlayOneShotShootMixer(audio.audioFiles.GetTurretAudioByEnum(WeaponType.LaserGun)?.shootAudio);
        beam.Owner.SetParent(shootPoint.Owner);
        beam.Transform.Right = Vector2.Normalize(shootPoint.Up);
        beam.Owner.Active = true;
        beam.rb?.Velocity = Vector2.Zero;
        line = beam.Owner.Get<LaserLine>();
        if (line is null)
            return;
        (line.turret, line.timeShooting, line.lineForce) = (this, timeShooting, lineForce);
        line.DrawLaser();
    }
}
