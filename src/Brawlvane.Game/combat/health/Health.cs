/*
 * Keeps the health of a damageable thing and works out what each hit costs it. TakeDamage and its
 * networked twin both lead here to TakeDamageBase, where the hero's special and then the pickup
 * shield reduce the hit before it comes off health and the damage manager is told. The shield and
 * poison fields are shared with the other parts of the class, which set them and deliver the hits.
 */
using ArtificialIntelligence;
using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Match;
using Flopnik.Targets;
using Managers;

namespace Flopnik.HealthSystem;

/// <summary>The one damage model of fighters, obstacles and the amoeba.</summary>
public partial class Health : Component, IDamageable
{
    /// <summary>The scene in which a lesson keeps the player's fighter alive.</summary>
    private const string SparedScene = "Tutorial_3.1";

    /// <summary>Damage numbers appear this far around the body, in world units.</summary>
    private const float NumberScatter = 1.5f;

    public SceneObject? deathEffect;
    public float health = 100;
    public Sprite? UIImage;
    public RigidBody[] bodyRB = [];
    public Target? current;
    public float lastDamage;
    public float shieldHealth;
    public bool alive = true;
    /// <summary>
    /// The ceiling to which AddHealth cuts health back.
    /// </summary>
    public float startHealth;
    public NetworkView? netView;
    /// <summary>
    /// From 0 to 100; SetShield caps it at 100, so a shield can't absorb more than the hit.
    /// </summary>
    public float shieldAbsorbPercent;
    public Person.Player? pl;
    public Bot? bot;
    /// <summary>
    /// Doubles as the flag that poison is running: SetPoison does nothing until the routine sets
    /// this back to null.
    /// </summary>
    public SceneObject? poisonEffect;

    /// <summary>The hero's special beside this, which registers itself here; none for most heroes and all things.</summary>
    public SpecialsCon? specials;
    public Target? damageFrom;
    private Ref<HealthDamageManager> hm;

    public RigidBody[] BodyRB() => bodyRB;

    public virtual void TakeDamage(float damageTaken, Contact? col, float deathForce) => TakeDamageBase(damageTaken);

    [RemoteCall(SentBy.Master | SentBy.Anyone)]
    public virtual void TakeDamageNetwork(float damageTaken, Vector2 hitPoint, Vector2 normal, float deathForce, int bodyRBid) =>
        TakeDamageBase(damageTaken);

    public void SetDamageFrom(Target? target) => damageFrom = target;

    public virtual Target? CurrentHealthUser() => current is { IsDestroyed: false } ? current : null;

    public bool Alive() => alive;

    public NetworkView? ThisNetworkView() => netView;

    public Target? DamageFrom() => damageFrom;

    public float GetHealth() => health;

    public float GetLastDamage() => lastDamage;

    public void SetHealth(float amount) => health = amount;

    public HealthDamageManager? GetHDM()
    {
        // The scene is searched only while nothing is cached, so a failed search is repeated at
        // the next call.
        if (hm.Value is null && Scenes.Find<HealthDamageManager>() is { } found)
            hm = new(found);
        return hm.Value;
    }

    /// <summary>The chest of the fighter behind this, or none for things that are not fighters.</summary>
    public RigidBody? ChestRb() => current switch
    {
        { type: TargetType.Bot, bot: { } b } => b.ChestRB(),
        { player: { } p } => p.ChestRB(),
        _ => null,
    };

    /// <summary>Finds the identity beside this and the body parts hung directly under it.</summary>
    public virtual void OnValidate()
    {
        current = Owner.Get<Target>();
        List<RigidBody> parts = [];
        if (Owner.Get<RigidBody>() is { } own)
            parts.Add(own);
        foreach (var child in Owner.Children)
        {
            if (child.Active && child.Get<RigidBody>() is { } part)
                parts.Add(part);
        }
        // Own body first, then the active children in order. DeliverHit sends a part's index in
        // this array to the clients, so the order must be the same on each of them.
        bodyRB = [.. parts];
    }

    /// <summary>The one damage rule: shields take their share, the rest comes off health, and the referee hears of it.</summary>
    public void TakeDamageBase(float damageTaken)
    {
        var damage = damageTaken;
        if (specials is { IsDestroyed: false } hero)
        {
            hero.Tidor(damageTaken, out damage);
            // Leaves before lastDamage, health and the manager are touched, so the hit has no
            // further effect.
            if (hero.RunvaldUp || hero.isScizzoTeleporting)
                return;
            // One hit of whatever size uses up this shield and is swallowed whole.
            if (hero.ValkoraUp)
            {
                hero.valkoraShield!.DisableShield();
                hero.valkoraShield = null;
                return;
            }
            hero.ValkoraShield();
        }
        if (shieldHealth > 0)
        {
            // With 40 damage, 50 percent and 30 shield points, 20 are absorbed: 10 points stay on
            // the shield and 20 damage goes on. The share isn't limited to the points left, so
            // shieldHealth can drop below zero, which counts as gone.
            var absorbed = damage * shieldAbsorbPercent / 100;
            (shieldHealth, damage) = (shieldHealth - absorbed, damage - absorbed);
            if (shieldHealth > 0)
                PlayShieldHit();
            else
                PlayShieldEnd();
        }
        lastDamage = damage;

        // The lesson drops the whole hit instead of trimming it: at 10 health a hit of 9.5 would
        // leave 0.5, so health stays at 10.
        var spared = Scenes.ActiveName == SparedScene && current is { type: TargetType.Player } && health - damage < 1;
        if (!spared)
        {
            // Must come before the subtraction, since it compares the hit with the health from
            // before it.
            ShowDamageEffect(damage);
            health -= damage;
        }
        if (specials is { IsDestroyed: false } after)
        {
            // The flag keeps this from repeating at every later hit; AddHealth clears it once
            // health is above the threshold again.
            if (health <= SpecialsCon.ScizzoHealth && !after.scizzoTeleported)
                after.ScizzoTeleport();
            if (after.specialType == SpecialType.Tidor && after.tidorShield is null
                && health <= LevelSettings.Current.specials.healthToEnable)
                after.SetTidorShield();
            if (health <= 0)
                after.AtDeath();
        }
        if (current is { IsDestroyed: false } target)
            GetHDM()?.UpdateHealth(target);
    }

    public void AddHealth(float amount)
    {
        AudioManager.PlayEffect(static files => files.firstAidPickUp);
        health += amount;
        // Shows the full amount even if the cap below cuts it: 25 added to 90 of 100 shows 25 and
        // leaves 100.
        HealEffect((int)MathF.Round(amount, MidpointRounding.ToEven));
        if (specials is { IsDestroyed: false } hero && health > SpecialsCon.ScizzoHealth)
            hero.scizzoTeleported = false;
        if (health >= startHealth)
            health = startHealth;
    }

    /// <summary>A fighter shows what a hit took; a killing one shows the health that was left.</summary>
    public void ShowDamageEffect(float damageTaken)
    {
        if (pl is null && bot is null)
            return;
        // At 30 health a hit of 12 shows 12 and one of 45 shows 30; a hit of zero, or one on a
        // fighter already at zero, shows nothing.
        if (damageTaken != 0 && damageTaken <= health)
            DamageEffect(Round(damageTaken));
        else if (damageTaken > health && health > 0)
            DamageEffect(Round(health));
    }

    public void DamageEffect(int points)
    {
        if (LevelSettings.Current.damageEffect is not { } template || ObjectPooler.instance is not { } pool)
            return;
        // The square root spreads the numbers evenly over the disc; a plain draw would crowd them
        // at its centre.
        var scatter = Maths.Direction(Rng.Range(0f, 360f)) * NumberScatter * MathF.Sqrt(Rng.Value);
        if (pool.GetPooledObject(template, Transform.Position + scatter) is not { } number)
            return;
        // Detached, so that the number stays where the hit landed; a healing number is hung on the
        // owner instead and moves with it.
        number.SetParent(null);
        number.Transform.Rotation = 0;
        number.Get<HealingNumbers>()?.SetNumbers(points);
        number.Active = true;
    }

    public void HealEffect(int points)
    {
        if (LevelSettings.Current.healEffect is not { } template || ObjectPooler.instance is not { } pool)
            return;
        if (pool.GetPooledObject(template, Transform.Position, Transform.Rotation) is not { } number)
            return;
        number.SetParent(Owner);
        number.Get<HealingNumbers>()?.SetNumbers(points);
        number.Active = true;
    }

    /// <summary>Switches off the hero's own water shield; a pickup shield stays.</summary>
    public void DisableShields()
    {
        if (specials is { IsDestroyed: false } hero)
            hero.DisableWaterShield();
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
