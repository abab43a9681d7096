using Brawlvane.Engine.Network;
using Flopnik.Targets;

namespace Flopnik.HealthSystem;

/// <summary>Whatever a hit can hurt. Damage sources look it up among the parents of what they touched.</summary>
public interface IDamageable
{
    RigidBody[] BodyRB();

    /// <summary>Applies a hit on this device; <paramref name="col"/> is null when the source touched nothing.</summary>
    void TakeDamage(float damageTaken, Contact? col, float deathForce);

    void TakeDamageNetwork(float damageTaken, Vector2 hitPoint, Vector2 normal, float deathForce, int bodyRBid);

    void SetDamageFrom(Target? target);

    Target? CurrentHealthUser();

    bool Alive();

    NetworkView? ThisNetworkView();

    Target? DamageFrom();
}
