namespace Brawlvane.Combat;

/// <summary>What a kind of gun is and how it fires before upgrades. Shared by all guns of the kind and never changed.</summary>
public sealed class GunObject
{
    // TODO: aimLength, shootDelayTime, bullet, bulletType, lineForce and shellPrefab, with the gun that reads them.
    /// <summary>Each projectile is turned by up to this much either way, in degrees.</summary>
    public float halfSpreadAngle;
    public WeaponType weaponType;
    public type shootType;

    /// <summary>Volleys in one burst of a gun that cools down.</summary>
    public int shotsToCooldown;

    /// <summary>The pause after a burst, in seconds.</summary>
    public float cooldownTime;

    /// <summary>Projectiles in one volley.</summary>
    public int burstAmount = 1;

    /// <summary>Launch speed, in world units a second.</summary>
    public float bulletSpeed;

    /// <summary>The least time between two volleys, in seconds.</summary>
    public float fireRate;

#pragma warning disable CS8981 // The name is all lower case, which the compiler would rather keep for keywords.
    /// <summary>Whether a trigger pull fires one volley, or a burst followed by a pause.</summary>
    public enum type
    {
        noCooldown = 0,
        hasCooldown = 1,
    }
#pragma warning restore CS8981
}
