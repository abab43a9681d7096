using Brawlvane.Engine.Network;
using Brawlvane.Progression;
using Flopnik.HealthSystem;

namespace Brawlvane.Combat;

/// <summary>
/// The hero's special ability beside its fighter's health: the abilities that answer damage, healing and time. The
/// damage rule of <see cref="Health"/> calls its hooks on every hit.
/// </summary>
public sealed partial class SpecialsCon : Component
{
    /// <summary>At or below this health Scizzo slips away through a portal.</summary>
    public const float ScizzoHealth = 20;

    public Health? health;
    public SpecialType specialType;
    public float tidorShieldHealth;

    /// <summary>Raised once for the fighter's life and never cleared, so that the shield comes up only once.</summary>
    public SceneObject? tidorShield;

    public int damageCounter;
    public ValkorShield? valkoraShield;
    public RunvaldShield? runvaldShield;
    private ParticleEmitter? tidorShieldPs;

    private static SpecialSetup Setup => LevelSettings.Current.specials;

    /// <summary>The special of each hero that has one.</summary>
    public static SpecialType Of(HeroType hero) => hero switch
    {
        HeroType.Thornella => SpecialType.Thornella,
        HeroType.Tidor => SpecialType.Tidor,
        HeroType.Runvald => SpecialType.Runvald,
        HeroType.Valkora => SpecialType.Valkora,
        HeroType.Jestra => SpecialType.Jestra,
        HeroType.Scizzo => SpecialType.Scizzo,
        HeroType.Merxo => SpecialType.Merxo,
        HeroType.Corsavo => SpecialType.Corsavo,
        _ => SpecialType.none,
    };

    /// <summary>Gives the fighter of <paramref name="hero"/> its special, if the hero has one.</summary>
    public static void Install(SceneObject root, GunPosition gun, HeroType hero)
    {
        var type = Of(hero);
        if (type == SpecialType.none)
            return;
        var specials = root.Add(new SpecialsCon { specialType = type });
        gun.specialType = type;
        if (type == SpecialType.Jestra)
            JestraHammer.Install(root, gun);
        if (type == SpecialType.Corsavo)
            root.Add(new CorsavoBonus { gun = gun, body = root.Transform, specials = specials });
    }

    protected override void OnCreate()
    {
        health = Owner.Get<Health>();
        health?.specials = this;
    }

    protected override void OnStart()
    {
        if (specialType == SpecialType.Merxo)
            CallEvery(Setup.healDeltaTime, Setup.healDeltaTime, MerxoHeal);
        if (specialType == SpecialType.Scizzo && (!Net.InRoom || health?.netView is not { } view || view.IsMine))
        {
            scizzoLayermask = ScizzoMask();
            StartRoutine(FindScizzoPoints());
        }
    }

    /// <summary>The part of a hit that reaches health once Tidor's water shield has taken its share.</summary>
    public void Tidor(float damageTaken, out float damage)
    {
        damage = damageTaken;
        if (specialType != SpecialType.Tidor || tidorShield is not { IsDestroyed: false, Active: true })
            return;
        if (tidorShieldHealth > 0 && health is { alive: true })
        {
            var absorbed = damage * Setup.shieldAbsorb / 100;
            tidorShieldHealth -= absorbed;
            damage -= absorbed;
            Show(Setup.shieldHit, parented: false);
            AudioManager.PlayEffect(static files => files.waterShieldHitAudio);
        }
        if (tidorShieldHealth <= 0)
            DisableWaterShield();
    }

    public void SetTidorShield()
    {
        tidorShieldHealth = Setup.shieldHealth;
        tidorShield = Show(Setup.shield, parented: true);
        AudioManager.PlayEffect(static files => files.heroBubbleAudio);
        tidorShieldPs = null;
    }

    /// <summary>Stops the water shield's drops; the shield leaves when the last of them is gone.</summary>
    public void DisableWaterShield()
    {
        if (tidorShield is not { IsDestroyed: false, Active: true } shield)
            return;
        tidorShieldPs ??= shield.GetInChildren<ParticleEmitter>();
        tidorShieldPs?.Stop();
    }

    /// <summary>Counts a hit toward Valkora's bubble, and raises it on the last one.</summary>
    public void ValkoraShield()
    {
        if (specialType != SpecialType.Valkora || ++damageCounter < Setup.hitsToBlock)
            return;
        damageCounter = 0;
        // The pool may hand out another copy than last time: the damage rule must watch the one raised now.
        if (Show(Setup.valkoraShield, parented: true)?.Get<ValkorShield>() is { } bubble)
            valkoraShield = bubble;
        AudioManager.PlayEffect(static files => files.heroBubbleAudio);
    }

    /// <summary>Raises Runvald's bubble for a while, unless one is up already.</summary>
    public void RunvaldShield()
    {
        if (specialType != SpecialType.Runvald || runvaldShield is { IsDestroyed: false, IsUp: true })
            return;
        if (Show(Setup.runvaldShieldPrefab, parented: true)?.Get<RunvaldShield>() is { } bubble)
            runvaldShield = bubble;
        AudioManager.PlayEffect(static files => files.heroBubbleAudio);
    }

    public void MerxoHeal() => health?.AddHealth(Setup.hpToHeal);

    /// <summary>Merxo heals no more, and a bubble bursts rather than ride on a body that has fallen.</summary>
    public void AtDeath()
    {
        CancelCall(MerxoHeal);
        if (ValkoraUp)
            valkoraShield!.DisableShield();
        if (RunvaldUp)
            runvaldShield!.DisableShield();
    }

    /// <summary>Whether either bubble takes hits now.</summary>
    public bool RunvaldUp => runvaldShield is { IsDestroyed: false, IsUp: true };

    public bool ValkoraUp => valkoraShield is { IsDestroyed: false, IsUp: true };

    /// <summary>
    /// A pooled copy of <paramref name="template"/> at the fighter's middle, turned as the fighter; riding on it when
    /// <paramref name="parented"/>.
    /// </summary>
    private SceneObject? Show(Template? template, bool parented)
    {
        if (template is null || ObjectPooler.instance is not { } pool)
            return null;
        var at = (health?.deathEffect ?? Owner).Transform.Position;
        if (pool.GetPooledObject(template, at, Transform.Rotation) is not { } copy)
            return null;
        if (parented)
        {
            copy.SetParent(Owner);
            foreach (var part in copy.Tree())
                part.Layer = Owner.Layer;
        }
        copy.Active = true;
        return copy;
    }
}
