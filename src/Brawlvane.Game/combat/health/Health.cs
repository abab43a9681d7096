using ArtificialIntelligence;
using Brawlvane.Engine.Network;
using Brawlvane.Engine.Physics;
using Flopnik.Targets;
using Managers;

namespace Flopnik.HealthSystem;

/// <summary>The one damage model of fighters, obstacles and the amoeba.</summary>
public class Health : Component, IDamageable
{
    public SceneObject? deathEffect;
    public float health = 100;
    public RigidBody[] bodyRB = [];
    public Target? current;
    public float lastDamage;
    public float shieldHealth;
    public bool alive = true;
    public float startHealth;
    public NetworkView? netView;
    public float shieldAbsorbPercent;
    public Person.Player? pl;
    public Bot? bot;
    public Target? damageFrom;

    // TODO: the damage rule, shields, healing, numbers, poison and the hero hooks.
    public RigidBody[] BodyRB() => bodyRB;

    public virtual void TakeDamage(float damageTaken, Contact? col, float deathForce) { }

    [RemoteCall(SentBy.Master | SentBy.Anyone)]
    public virtual void TakeDamageNetwork(float damageTaken, Vector2 hitPoint, Vector2 normal, float deathForce, int bodyRBid) { }

    public void SetDamageFrom(Target? target) => damageFrom = target;

    public virtual Target? CurrentHealthUser() => current;

    public bool Alive() => alive;

    public NetworkView? ThisNetworkView() => netView;

    public Target? DamageFrom() => damageFrom;

    public HealthDamageManager? GetHDM() => null;

    /// <summary>
    /// The one way every damage source hurts something: finds the damageable above <paramref name="touched"/>, spares
    /// the shooter's own body unless <paramref name="hurtsOwner"/>, and applies the hit here or through the master.
    /// </summary>
    public static void DeliverHit(SceneObject touched, Contact? col, Target? shooter, float damage, float deathForce,
        bool hurtsOwner = false)
    {
    }
}
