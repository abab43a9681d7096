namespace Flopnik.Upgrades;

/// <summary>A stat of a shield that upgrades can change.</summary>
public enum ShieldUpgradeField
{
    hp = 0,
    resistance = 1,
    damage = 2,
    distance = 3,
    reflect = 4,
}
