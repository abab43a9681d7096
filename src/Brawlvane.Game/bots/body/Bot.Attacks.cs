using ArtificialIntelligence.Commands;
using Brawlvane.Combat;
using Flopnik.Settings;
using Flopnik.Targets;

namespace ArtificialIntelligence;

// Shooting and punching: each physics step of a walk the bot checks whether it may, then aims by its stick.
public partial class Bot
{
    /// <summary>The most that the aim strays on either axis, as a share of the aim's length.</summary>
    public float targetShootingOffset;
    public GunController? botGun;
    public Routine? fireRoutine, meleeRoutine;

    // A walking bot asks to strike every physics step, so it keeps its two commands.
    private FireCommand? fire;
    private MeleeCommand? punch;

    private Data.AIEasy Record => commander.assetManager.asset;

    /// <summary>Shoots with a gun in hand, punches without.</summary>
    private void Attack()
    {
        if (IsBotHasGun())
            CommandFire(gunPos);
        else
            CommandMelee(gunPos);
    }

    public void CommandFire(GunPosition gunPosition)
    {
        if (alive && MayAct)
        {
            if (fire is null)
                fire = new(this, commander.targetForCombat, FireCallback, FalseFireCallback);
            else
                fire.Ask(commander.targetForCombat);
        }
    }

    public void CommandMelee(GunPosition gunPosition)
    {
        if (alive && MayAct && Record.canAttackMelee)
        {
            if (punch is null)
                punch = new(this, commander.targetForCombat, MeleeCallback, FalseMeleeCallback);
            else
                punch.Ask(commander.targetForCombat);
        }
    }

    private void FireCallback(Target target, GunPosition gunPosition)
    {
        if (fireRoutine is not { IsRunning: true })
            fireRoutine = StartRoutine(AimFireOffset(target, gunPosition));
    }

    private void FalseFireCallback() => gunPos.BotJoystick(Vector2.Zero);

    private void MeleeCallback(Target target, GunPosition gunPosition)
    {
        if (meleeRoutine is not { IsRunning: true } && alive)
            meleeRoutine = StartRoutine(AimMeleeOffset(target, gunPosition));
    }

    private void FalseMeleeCallback() => gunPos.BotJoystick(Vector2.Zero);

    /// <summary>The gun in hand, also before the news of taking it has come.</summary>
    private GunController? HeldGun => gunPos.gunRB is { IsDestroyed: false } held ? held.Owner.Get<GunController>() : botGun;

    /// <summary>
    /// Waits out the gun's pace or the record's, whichever is longer, then aims with the record's noise. The stick is held
    /// through the gun's shoot delay, since a gun that winds up fires nothing for a shorter touch.
    /// </summary>
    private IEnumerable<Wait> AimFireOffset(Target target, GunPosition gunPosition)
    {
        var gun = HeldGun;
        var rate = gun?.asset.fireRate ?? 0;
        var aimRate = Record.aimRateInSeconds;
        yield return Wait.Seconds(aimRate == 0 || aimRate < rate ? rate : aimRate);
        if (!alive || target.IsDestroyed || HeldGun is not { } held)
        {
            fireRoutine = null;
            yield break;
        }
        if (commander.MoreThenTenGames())
            targetShootingOffset = Record.targetShootingOffset;
        var noise = targetShootingOffset;
        gunPosition.BotJoystick(sight.NormalizedDirection(target.Transform)
            + new Vector2(Rng.Range(-noise, noise), Rng.Range(-noise, noise)));
        yield return Wait.PhysicsStep;
        if (held.asset.shootDelayTime > 0)
            yield return Wait.Seconds(held.asset.shootDelayTime + Time.StepLength);
        switch (held.asset.weaponType)
        {
            case WeaponType.LaserGun:
                yield return Wait.Until(() => held.IsDestroyed || held.canShoot);
                gunPosition.BotJoystick(Vector2.Zero);
                break;
            case WeaponType.MachineGun:
                yield return Wait.Frame;
                break;
            default:
                gunPosition.BotJoystick(Vector2.Zero);
                yield return Wait.Frame;
                break;
        }
        fireRoutine = null;
    }

    /// <summary>Aims the fists at the target and leaves them there, so that they go on punching until told otherwise.</summary>
    private IEnumerable<Wait> AimMeleeOffset(Target target, GunPosition gunPosition)
    {
        var rate = Record.meleePunchRate;
        yield return rate == 0 ? Wait.PhysicsStep : Wait.Seconds(rate);
        if (alive && !target.IsDestroyed)
            gunPosition.BotJoystick(sight.NormalizedDirection(target.Transform));
        meleeRoutine = null;
    }
}
