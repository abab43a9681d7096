using Brawlvane.Meta;
using Flopnik.HealthSystem;

namespace Flopnik.Obstacle;

/// <summary>
/// Glass, ice, crates and chain links: scenery that takes hits as fighters do, shows a crack once worn down, and breaks
/// with a sound and an effect. A destroyed obstacle stays dead for the damage model even when it is switched on again.
/// </summary>
public class ObjectHealth : Health
{
    public enum ObjectType
    {
        glass = 0,
        ice = 1,
        other = 2,
    }

    public ObjectType type;
    public Sprite? normalSprite;
    public Sprite? crackSprite;

    /// <summary>The crack shows once health is down to this share of the start, in percent.</summary>
    public float percentToCrack = 50;

    /// <summary>The pooled effect of the break; the inherited death effect is a fighter's own object.</summary>
    public Template? breakEffect;

    public SpriteRenderer? rend;
    public float startingHealth;

    /// <summary>Closes the bots' path grid where it stands; the grid's own triggers open it again when it goes.</summary>
    public bool isCustom;

    public ObjectHealth()
    {
        health = 100;
        alive = true;
    }

    protected override void OnCreate()
    {
        AwakeVirtual();
        netView = Owner.Get<Brawlvane.Engine.Network.NetworkView>();
        rend ??= Owner.GetInChildren<SpriteRenderer>(includeInactive: true);
        startingHealth = health;
        startHealth = health;
        if (bodyRB.Length == 0 && Owner.Get<RigidBody>() is { } own)
            bodyRB = [own];
    }

    protected override void OnEnable()
    {
        if (normalSprite is not null && rend is not null)
            rend.sprite = normalSprite;
        health = startingHealth;
    }

    public override void TakeDamage(float damageTaken, Contact? col, float deathForce)
    {
        TakeDamageBase(damageTaken);
        if (crackSprite is not null && rend is not null && rend.sprite != crackSprite
            && health <= startingHealth * percentToCrack / 100)
        {
            rend.sprite = crackSprite;
        }
        if (health > 0 || !alive)
            return;
        Death();
        alive = false;
        if (Person.Player.LocalPlayerInstance is { IsDestroyed: false } local
            && damageFrom is { IsDestroyed: false } dealer && dealer.Owner == local)
        {
            SetObjectDestroyStatistic();
        }
    }

    public override void TakeDamageNetwork(float damageTaken, Vector2 hitPoint, Vector2 normal, float deathForce, int bodyRBid) =>
        TakeDamage(damageTaken, null, deathForce);

    public void Death() => DeathCustom();

    /// <summary>Creation hook of the kinds of obstacle.</summary>
    protected virtual void AwakeVirtual() { }

    /// <summary>What breaking does; a plain obstacle just shatters.</summary>
    protected virtual void DeathCustom() => DeathObject();

    public void DeathObject()
    {
        AudioManager.PlayEffect(files => type == ObjectType.other ? files.otherObjectDestroy : files.objectDestroy);
        ShowDeathEffect();
        Owner.Active = false;
    }

    protected void ShowDeathEffect()
    {
        if (breakEffect is not null && ObjectPooler.instance?.GetPooledObject(breakEffect, Transform.Position) is { } shown)
            shown.Active = true;
    }

    public static void SetObjectDestroyStatistic() =>
        BackendStats.instance?.IncrementLocalStat(StatName.destroyObstacle, 1, true);
}
