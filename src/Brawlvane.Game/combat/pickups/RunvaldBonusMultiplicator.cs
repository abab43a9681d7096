using Flopnik.HealthSystem;

namespace Flopnik.Boosts;

/// <summary>The Runvald hero's reward for every pickup: bonus health and the hero's own bubble.</summary>
public static class RunvaldBonusMultiplicator
{
    // TODO: once heroes have specials, a Runvald fighter (its SpecialsCon) gains LevelSettings' runvaldHealthBonus,
    // capped at its starting health, and raises its hero bubble here.
    public static float RunvaldBonus(Health? health) => 1;
}
