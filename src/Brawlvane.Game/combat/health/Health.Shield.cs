using Brawlvane.Combat;
using Flopnik.Boosts;
using Flopnik.Upgrades;

namespace Flopnik.HealthSystem;

// The pickup shield: its hit points and absorption live here, its looks and strikes in its bubble.
public partial class Health
{
    /// <summary>The bubble of the latest shield pickup while it works; forgotten once it has left.</summary>
    public Shield? hashedShield;

    /// <summary>That bubble's outline, which its wearer's own shots pass through.</summary>
    public Brawlvane.Engine.Physics.Shape? hashedShieldCol;

    /// <summary>
    /// Replaces any shield, and the hero's own water shield, with a new one of <paramref name="type"/> and starts its
    /// bubble. A kind that the game does not know changes nothing.
    /// </summary>
    public void SetShield(BoostData data, ShieldUpgradeData? upgrade, Shield bubble, ShieldType type)
    {
        (float hp, float absorb, float workTime)? record = type switch
        {
            ShieldType.basic => (data.BasicShield.hp, data.BasicShield.absorb, data.BasicShield.workTime),
            ShieldType.shock => (data.LightningShield.hp, data.LightningShield.absorb, data.LightningShield.workTime),
            ShieldType.thorns => (data.SpinesShield.hp, data.SpinesShield.absorb, data.SpinesShield.workTime),
            ShieldType.mirror => (data.MirrorShield.hp, data.MirrorShield.absorb, data.MirrorShield.workTime),
            _ => null,
        };
        if (record is not { } values)
            return;
        var (hp, absorb, workTime) = values;
        DisableShields();
        if (hashedShield is { IsDestroyed: false } old && old != bubble)
        {
            old.Owner.SetParent(null);
            old.Owner.Active = false;
        }
        shieldHealth = hp + (upgrade?.hp ?? 0);
        shieldAbsorbPercent = MathF.Min(absorb + (upgrade?.resistance ?? 0), 100);
        hashedShield = bubble;
        hashedShieldCol = bubble.Owner.GetInChildren<Brawlvane.Engine.Physics.Shape>();
        AudioManager.PlayEffect(static files => files.shieldPickUp);
        bubble.ActivateShield(data, upgrade, this, workTime);
    }

    /// <summary>The bubble has left the fighter: nothing more is absorbed by it.</summary>
    public void ForgetShield()
    {
        hashedShield = null;
        hashedShieldCol = null;
        shieldHealth = 0;
    }

    public void PlayShieldHit()
    {
        if (hashedShield is { IsDestroyed: false } bubble && !bubble.hitEffect.IsPlaying())
            bubble.PlayHit();
    }

    public void PlayShieldEnd()
    {
        if (hashedShield is { IsDestroyed: false } bubble && !bubble.endEffect.IsPlaying())
            bubble.PlayEnd();
    }
}
