using Brawlvane.Combat;

namespace Flopnik.Shields;

/// <summary>The older mirror bubble: it only pushes away the projectiles of other sides, without turning them.</summary>
public sealed class MirrorShield : OneStrengthBubble
{
    public required ParticleEmitter attackEffect;
    public float force;

    protected override float Strength { set => force = value; }

    protected override void OnTriggerEnter(Shape other)
    {
        if (!Qualifies(other) || other.Owner.Parent is null || other.Owner.Get<CollisionEffectsController>() is null)
            return;
        other.Body!.AddForce(Direction(other) * force);
        attackEffect.Play();
    }
}
