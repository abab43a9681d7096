/*
 * Touches are struck directly in OnTriggerEnter, while the base classes run the countdown and the
 * end. The bubble must have its parent before it is enabled, since OnEnable takes the spared layer
 * from it and switches off a bubble without one.
 */
using Brawlvane.Combat;
using Flopnik.HealthSystem;

namespace Flopnik.Shields;

/// <summary>The older shock bubble: it zaps and pushes every limb of another side that touches it, with no pause.</summary>
public sealed class LightningShield : StrikingBubble
{
    public required SceneObject attackOffsetHolder;
    public required ParticleEmitter attackEffect;
    public float force;
    public float damage;

    public void ActivateShield(float workTime, Action? endCallback, float force, float damage)
    {
        (this.force, this.damage) = (force, damage);
        StartWork(workTime, endCallback);
    }

    protected override void OnTriggerEnter(Shape other)
    {
        // A shape whose object has no parent is passed over, so a fighter's top object is not
        // struck, only parts beneath it.
        if (!Qualifies(other) || other.Owner.Parent is null || other.Owner.GetInParent<Health>() is not { IsDestroyed: false } target)
            return;
        attackOffsetHolder.Transform.LocalRotation = RotationToTarget(other);
        attackEffect.Play();
        other.Body!.AddForce(Direction(other) * force);
        BubbleStrike.Hit(target, other, damage, force);
    }
}
