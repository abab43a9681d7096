using Brawlvane.Combat;

namespace Flopnik.Shields;

/// <summary>The older mirror bubble: it only pushes away the projectiles of other sides, without turning them.</summary>
public sealed class MirrorShield : StrikingBubble
{
    public required ParticleEmitter attackEffect;
    public float force;

    public void ActivateShield(float workTime, Action? endCallback, float force)
    {
        this.force = force;
        StartWork(workTime, endCallback);
    }

    protected override void OnTriggerEnter(Shape other)
    {
        if (!Qualifies(other) || other.Owner.Parent is null || other.Owner.Get<CollisionEffectsController>() is null)
            return;
        other.Body!.AddForce(Direction(other) * force);
        attackEffect.Play();
    }
}
