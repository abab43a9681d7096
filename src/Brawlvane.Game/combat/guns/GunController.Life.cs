using ArtificialIntelligence;
using ArtificialIntelligence.Events;
using Brawlvane.Engine.Network;
using Flopnik.Targets;
using Flopnik.Upgrades;

namespace Brawlvane.Combat;

// The gun's life apart from firing: lying free with its glow, being taken, knocked out, fading and falling out.
public sealed partial class GunController
{
    /// <summary>Seconds that a free gun takes to fade out.</summary>
    private const float FadeSeconds = 0.2f;

    /// <summary>Seconds after a knock-out before a fighter can even touch the gun.</summary>
    private const float UntouchableSeconds = 0.2f;

    /// <summary>Free guns fall harder than the world's gravity, so that they land quickly where they were dropped.</summary>
    private const float FreeGravity = 3;

    /// <summary>Back to lying free: glowing, white, fading later, with no holder.</summary>
    public void ResetState()
    {
        canShoot = true;
        pulls.Reset();
        rb.IsKinematic = false;
        disableGunEffect?.onCallback = false;
        rend.Enabled = true;
        gp = null;
        attached = false;
        netView?.Synchronised = true;
        SetAim(false);
        solid?.Enabled = true;

        notTakenEffect?.Play();
        StopDisableGun();
        if (disableAfterSpawn && Owner.ActiveInScene)
            disableGun = StartRoutine(Fade());

        Owner.SetParent(null);
        Transform.LocalScale = Vector2.One;
        rb.GravityScale = FreeGravity;
        if (source is not null)
        {
            source.Volume = 0;
            source.Stop();
        }
        Enabled = true;
        time = asset.fireRate;
        shootDelay = 0;
    }

    /// <summary>Shows or hides the aim line; while it is shown, the line itself follows whether the holder aims.</summary>
    public void SetAim(bool b)
    {
        if (_isaimNull || aim is null)
            return;
        if (_islineNotNull && aim.line!.Enabled != b)
            aim.line.Enabled = b;
        if (aim.Enabled != b)
            aim.Enabled = b;
    }

    /// <summary>Calls off the fade: the gun stays, in full colour.</summary>
    public void StopDisableGun()
    {
        StopRoutine(disableGun);
        disableGun = null;
        disableGunEffect?.onCallback = false;
        foreach (var sprite in renderers)
            sprite.color = Color.White;
    }

    public void DisableNotTakenEffect() => notTakenEffect?.Stop();

    /// <summary>Takes the gun for the fighter that touched it, on this client alone.</summary>
    public void CollisionControl(Shape other)
    {
        if (TakerOf(other.Owner) is { } taker)
            Take(taker, isLocalTaker: taker.Owner.Get<Bot>() is null);
    }

    /// <summary>Takes the gun for the fighter of the view, on every client; the toucher's owner sends it.</summary>
    [RemoteCall(SentBy.Anyone)]
    public void CollisionControlNetwork(int id)
    {
        if (NetworkView.Find(id) is not { } view || view.OwnerActor != Net.Sender || !Takes(view.Owner.Get<GunPosition>()))
            return;
        Take(view.Owner.Get<GunPosition>()!, GlobalController.IsLocal(view.OwnerActor), viaRoom: true);
    }

    /// <summary>A fighter whose hammer is out cannot take a gun.</summary>
    public bool IsJestraHammer(GunPosition holder) => holder.jestraHammer is { IsDestroyed: false, Active: true };

    /// <summary>Loads the taker's upgrades: the local player's, or the opponent's.</summary>
    public void SetUpgrades(int id) => upgrades = UpgradesData.Instance.GetUpgradeData(asset.weaponType, GlobalController.IsLocal(id));

    /// <summary>A punch knocked the gun out of the hand; half as hard when two holders let go of it.</summary>
    public void SetAfterPunchState(bool release)
    {
        AfterPunchDrop();
        ResetState();
        canBeTaken = false;
        col.Enabled = false;
        var force = Settings.dropGunForce;
        rb.AddImpulse(new Vector2(Rng.Range(-force.X, force.X), force.Y) * (release ? 0.5f : 1));
        StartRoutine(TakeableAgain());
    }

    protected override void OnTriggerEnter(Shape other)
    {
        if (!rend.Enabled)
            return;
        var layers = Settings.layerMask;
        var layer = other.Owner.Layer;
        if (layers.walkableLayer.Contains(layer) || layer == Owner.Layer)
            EventManager.OnSpawnGun(this);
        if (!layers.bodyLayerMask.Contains(layer) || gp is not null || !canBeTaken)
            return;

        // A touch that cannot become a take, such as a corpse's, leaves the gun as it was.
        if (RoomView is not { } gunView)
        {
            if (TakerOf(other.Owner) is not { } taker)
                return;
            Touched();
            Take(taker, isLocalTaker: taker.Owner.Get<Bot>() is null);
        }
        else if (TakerOf(other.Owner) is { } taker)
        {
            Touched();
            if (taker.Owner.Get<NetworkView>() is { IsMine: true } view)
                gunView.Call(nameof(CollisionControlNetwork), view.Id);
        }
    }

    private void Touched()
    {
        EventManager.OnRaisedGun(this);
        SetAim(true);
        DisableNotTakenEffect();
    }

    /// <summary>The fighter that a body part belongs to, when it can take a gun now.</summary>
    private GunPosition? TakerOf(SceneObject part) => part.GetInParent<GunPosition>() is { } holder && Takes(holder)
        ? holder
        : null;

    private bool Takes(GunPosition? holder) => holder is { IsRunning: true } && !IsJestraHammer(holder);

    /// <summary>In a room every client runs the take, and the taker's player has every client's holder attach the gun.</summary>
    private void Take(GunPosition taker, bool isLocalTaker, bool viaRoom = false)
    {
        GunTaken();
        StopDisableGun();
        DisableNotTakenEffect();
        canBeTaken = false;
        col.Enabled = false;
        solid?.Enabled = false;
        upgrades = UpgradesData.Instance.GetUpgradeData(asset.weaponType, isLocalTaker);
        gp = taker;
        // Held, the gun hangs from its holder's hands on each client, which the holder's own streams already place.
        netView?.Synchronised = false;
        if (!viaRoom)
            taker.GetGun(rb);
        else if (taker.Owner.Get<NetworkView>() is { IsMine: true } fighter && RoomView is { } gunView)
            fighter.Call(nameof(GunPosition.GetGun), gunView.Id);
        if (RoomView is null && taker.Owner.Get<Target>() is { } target)
            EventManager.OnTargetGetGun(this, target);
    }

    /// <summary>The holder let go of the gun at its death, or is gone: the gun falls, cannot be taken, and fades later.</summary>
    private void Dropped()
    {
        (gp, attached) = (null, false);
        netView?.Synchronised = true;
        SetAim(false);
        solid?.Enabled = true;
        Owner.Get<Joint>()?.Enabled = false;
        rb.IsKinematic = false;
        rb.GravityScale = FreeGravity;
        if (disableAfterSpawn && disableGun is null)
            disableGun = StartRoutine(Fade());
    }

    private IEnumerable<Wait> TakeableAgain()
    {
        yield return Wait.Seconds(UntouchableSeconds);
        col.Enabled = true;
        yield return Wait.Seconds(Settings.takeCooldown);
        canBeTaken = true;
    }

    /// <summary>A free gun lies for a while, then fades out and goes back to the pool.</summary>
    private IEnumerable<Wait> Fade()
    {
        disableGunEffect?.onCallback = true;
        yield return Wait.Seconds(Settings.disableGunTime);
        canBeTaken = false;
        rb.Velocity = default;
        rb.IsKinematic = true;
        col.Enabled = false;
        solid?.Enabled = false;
        DisableNotTakenEffect();
        for (var t = 0f; t < 1;)
        {
            t = MathF.Min(1, t + Time.Delta / FadeSeconds);
            foreach (var sprite in renderers)
                sprite.color = Color.White with { A = 1 - t };
            yield return Wait.Frame;
        }
        disableGun = null;
        // A glow that still shines puts the gun away when it dies out; one that went out at a take never would.
        if (notTakenEffect is not { IsPlaying: true })
            Owner.Active = false;
    }
}
