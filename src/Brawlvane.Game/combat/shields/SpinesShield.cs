using Brawlvane.Combat;
using Flopnik.Boosts;
using Flopnik.Upgrades;

namespace Flopnik.HealthSystem;

/// <summary>A thorns bubble: every fighter's body that comes into its reach is pricked, with no pause between pricks.</summary>
public sealed class SpinesShield : Shield
{
    public float damage;
    public LayerMask mask;
    public required CapsuleShape capsule;

    /// <summary>The reach of the thorns beyond the bubble, in world units.</summary>
    public float distance;

    private Vector2 templateSize;

    protected override void OnCreate()
    {
        base.OnCreate();
        templateSize = capsule.Size;
    }

    public override void ActivateShield(BoostData data, ShieldUpgradeData? upgradeData, Health health, float workTime)
    {
        damage = data.SpinesShield.damage + (upgradeData?.damage ?? 0);
        distance = data.SpinesShield.distance + (upgradeData?.distance ?? 0);
        // From the template's size each time, or a reused bubble would grow with every pickup.
        capsule.Size = templateSize + new Vector2(distance, distance);
        base.ActivateShield(data, upgradeData, health, workTime);
        mask = OwnSide(health);
    }

    protected override void OnTriggerEnter(Shape other)
    {
        if (mask.Contains(other.Owner.Layer) || other.IsTrigger || other.Owner.Parent is not null || other.Body is null)
            return;
        if (other.Owner.GetInParent<Health>() is not { IsDestroyed: false } target)
            return;
        charHit.Transform.LocalRotation = -RotationToTarget(other);
        PlayCharHit();
        BubbleStrike.Hit(target, other, damage, 0);
    }
}
