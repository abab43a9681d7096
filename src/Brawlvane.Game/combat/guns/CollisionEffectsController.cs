using Flopnik.HealthSystem;
using Flopnik.Targets;

namespace Brawlvane.Combat;

/// <summary>The component on every projectile and trap part that does damage.</summary>
// TODO: the contact: impact effects by surface, the sound and the hit. So far the pool and the launchers use it.
public class CollisionEffectsController : Component
{
    public ImpactEffectsList effectsList = new();

    /// <summary>The fighter that fired it; none for traps.</summary>
    public Target? shootedUnit;

    /// <summary>It hurts its own shooter too.</summary>
    public bool noTarget;

    /// <summary>The shooter's damage upgrade, added to the list's damage.</summary>
    public float extraDamage;

    /// <summary>The shooter's opponents, for projectiles that home in.</summary>
    public Health[]? targetTransform;

    /// <summary>The shooter's life-time upgrade in seconds; it lengthens life and fuse.</summary>
    public float lifeTimeMod;
    public float crabSpeedMod;
}
