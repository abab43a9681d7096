using Brawlvane.Combat;
using Flopnik.HealthSystem;

namespace Flopnik.Boosts;

/// <summary>The Runvald hero's reward for every pickup: bonus health, up to full, and the hero's own bubble.</summary>
public static class RunvaldBonusMultiplicator
{
    /// <summary>Rewards a Runvald fighter; always 1, which no caller reads yet.</summary>
    public static float RunvaldBonus(Health? health)
    {
        if (health is { IsDestroyed: false } && health.Owner.Get<SpecialsCon>() is { specialType: SpecialType.Runvald } specials)
        {
            health.AddHealth(LevelSettings.Current.specials.runvaldHealthBonus);
            specials.RunvaldShield();
        }
        return 1;
    }
}
