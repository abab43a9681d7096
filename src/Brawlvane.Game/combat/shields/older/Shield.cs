using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;
using Flopnik.Targets;

namespace ZAVER.HealthSystem;

/// <summary>
/// The older damageable shield: hits spend a share on its defence pool first and the rest on its own health. Nothing dies
/// and no one is told.
/// </summary>
public sealed class Shield : Component, IDamageable, IDefensible, IHealth
{
    public float Defence { get; set; }
    public float Absorb { get; set; }
    public float Health { get; set; }
    public bool alive;
    public RigidBody[] bodyParts = [];
    public Target? currentHealthUser;
    public Target? damageFrom;

    public void ModifyDefence(float amount) => Defence += amount;

    public void ModifyHealth(float amount) => Health += amount;

    public void TakeDamage(float damageTaken, Contact? col, float deathForce)
    {
        if (Defence > 0)
        {
            var absorbed = Absorb * damageTaken / 100;
            Defence -= absorbed;
            damageTaken -= absorbed;
        }
        if (Health > 0)
            Health -= damageTaken;
    }

    public void TakeDamageNetwork(float damageTaken, Vector2 hitPoint, Vector2 normal, float deathForce, int bodyRBid) { }

    public RigidBody[] BodyRB() => bodyParts;

    // The hit delivery names the dealer of every damageable it hurts; this shield keeps no record of it.
    public void SetDamageFrom(Target? target) { }

    public Target? CurrentHealthUser() => currentHealthUser;

    public bool Alive() => alive;

    // It has no view: a hit online reaches it only on the device that applies it.
    public NetworkView? ThisNetworkView() => null;

    public Target? DamageFrom() => damageFrom;
}
