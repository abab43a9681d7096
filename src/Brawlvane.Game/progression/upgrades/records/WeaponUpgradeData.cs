using Brawlvane.Combat;

namespace Flopnik.Upgrades;

/// <summary>What upgrades add to one gun.</summary>
public sealed class WeaponUpgradeData : UpgradeRecord<WeaponType, WeaponUpgradeField>
{
    /// <summary>Health taken by each hit.</summary>
    public float damage;

    /// <summary>Width of the spread, in degrees.</summary>
    public float spread;

    /// <summary>Seconds between two volleys, so upgrades make it negative.</summary>
    public float rate;

    /// <summary>Launch speed, in world units a second.</summary>
    public float distance;

    /// <summary>Volleys in a burst; the gun rounds it down.</summary>
    public float extraShot;

    /// <summary>Seconds that a projectile lives.</summary>
    public float bulletLifeTime;

    /// <summary>Seconds of pause after a burst.</summary>
    public float cooldown;

    /// <summary>Projectiles in a volley; the gun rounds it up.</summary>
    public float extraBurst;

    /// <summary>A crab's walking speed, in world units a second.</summary>
    public float crabSpeed;

    public float Damage { get => damage; set => damage = value; }
    public float Spread { get => spread; set => spread = value; }
    public float Rate { get => rate; set => rate = value; }
    public float Distance { get => distance; set => distance = value; }
    public float ExtraShot { get => extraShot; set => extraShot = value; }
    public float BulletLifeTime { get => bulletLifeTime; set => bulletLifeTime = value; }
    public float Cooldown { get => cooldown; set => cooldown = value; }
    public float ExtraBurst { get => extraBurst; set => extraBurst = value; }
    public float CrabSpeed { get => crabSpeed; set => crabSpeed = value; }

    protected override WeaponUpgradeSetting Setting => LevelSettings.Current.upgradeSettings.GetUpgradeSettings(type);

    protected override ref float Stat(WeaponUpgradeField field)
    {
        switch (field)
        {
            case WeaponUpgradeField.damage: return ref damage;
            case WeaponUpgradeField.spread: return ref spread;
            case WeaponUpgradeField.rate: return ref rate;
            case WeaponUpgradeField.distance: return ref distance;
            case WeaponUpgradeField.extraShot: return ref extraShot;
            case WeaponUpgradeField.bulletLifeTime: return ref bulletLifeTime;
            case WeaponUpgradeField.cooldown: return ref cooldown;
            case WeaponUpgradeField.extraBurst: return ref extraBurst;
            case WeaponUpgradeField.crabSpeed: return ref crabSpeed;
            default: throw new ArgumentOutOfRangeException(nameof(field));
        }
    }
}
