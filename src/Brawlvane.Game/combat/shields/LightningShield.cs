/*
 * Activation stores the push and damage, starts the base class's countdown and records the host's
 * layer as the one to spare. From then on contacts drive it: OnTriggerEnter filters the shape and
 * looks up its fighter, Attack drops the touch while an earlier strike is still pausing, and
 * Strikes lands the hit through AttackMethod before it waits. The attacker field is one gate for
 * all victims, so a second limb touching 0.05 s after the first gets nothing.
 */
using Brawlvane.Combat;
using Flopnik.Boosts;
using Flopnik.Upgrades;

namespace Flopnik.HealthSystem;

/// <summary>A shock bubble: it zaps and pushes a limb of any other fighter that touches it, at most once every tenth of a second.</summary>
public sealed class LightningShield : Shield
{
    /// <summary>Seconds between two strikes, whoever the victims.</summary>
    private const float Pause = 0.1f;

    /// <summary>Turns the attack effect toward the victim.</summary>
    public required SceneObject attackOffsetHolder;
    public float force;
    public float damage;
    public LayerMask mask;
    public Routine? attacker;

    public override void ActivateShield(BoostData data, ShieldUpgradeData? upgradeData, Health health, float workTime)
    {
        force = data.LightningShield.force;
        damage = data.LightningShield.damage + (upgradeData?.damage ?? 0);
        base.ActivateShield(data, upgradeData, health, workTime);
        mask = OwnSide(health);
    }

    /// <summary>
    /// Disabling the bubble stops its routines, so a strike cut off in its pause never clears this
    /// field itself.
    /// </summary>
    protected override void OnEnable() => attacker = null;

    protected override void OnTriggerEnter(Shape other)
    {
        if (mask.Contains(other.Owner.Layer) || other.IsTrigger || other.Owner.Parent is null || other.Body is null)
            return;
        var target = other.Owner.GetInParent<Health>();
        if (target != hostHealth)
            Attack(target, other);
    }

    private void Attack(Health? target, Shape other)
    {
        if (attacker is { IsRunning: true })
            return;
        attacker = StartRoutine(Strikes(target, other));
    }

    private IEnumerable<Wait> Strikes(Health? target, Shape other)
    {
        AttackMethod(target, other);
        yield return Wait.Seconds(Pause);
        attacker = null;
    }

    private void AttackMethod(Health? target, Shape other)
    {
        if (target is not { IsDestroyed: false })
            return;
        attackOffsetHolder.Transform.LocalRotation = RotationToTarget(other);
        PlayAttack();
        AudioManager.PlayEffect(static files => files.shieldZap);
        // OnTriggerEnter has already turned away shapes without a body.
        other.Body!.AddForce(Direction(other) * force);
        BubbleStrike.Hit(target, other, damage, force);
    }
}
