using Brawlvane.Combat;
using Flopnik.HealthSystem;

namespace Flopnik.Shields;

/// <summary>The older thorns bubble: it pricks every body of another side whose top object comes into it.</summary>
public sealed class SpinesShield : OneStrengthBubble
{
    public required ParticleEmitter hitCharEffect;
    public float damage;

    protected override float Strength { set => damage = value; }

    protected override void OnTriggerEnter(Shape other)
    {
        if (!Qualifies(other) || other.Owner.Parent is not null || other.Owner.GetInParent<Health>() is not { IsDestroyed: false } target)
            return;
        hitCharEffect.Owner.Active = true;
        hitCharEffect.Transform.LocalRotation = -RotationToTarget(other);
        hitCharEffect.Play();
        BubbleStrike.Hit(target, other, damage, 0);
    }
}
