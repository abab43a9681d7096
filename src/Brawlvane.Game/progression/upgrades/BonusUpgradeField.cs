namespace Flopnik.Upgrades;

/// <summary>A stat of a boost that upgrades can change.</summary>
public enum BonusUpgradeField
{
    time = 0,
    hp = 1,
    bulletHp = 2,
}
