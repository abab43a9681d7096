namespace Flopnik.Upgrades;

/// <summary>A stat of a gun that upgrades can change.</summary>
public enum WeaponUpgradeField
{
    damage = 0,
    rate = 1,
    distance = 2,
    spread = 3,
    extraShot = 4,
    bulletLifeTime = 5,
    cooldown = 6,
    extraBurst = 7,
    crabSpeed = 8,
}
