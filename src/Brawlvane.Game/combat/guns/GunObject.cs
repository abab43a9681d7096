using Newtonsoft.Json;

namespace Brawlvane.Combat;

/// <summary>What a kind of gun is and how it fires before upgrades. Shared by all guns of the kind and never changed.</summary>
public sealed class GunObject
{
    /// <summary>Each projectile is turned by up to this much either way, in degrees.</summary>
    public float halfSpreadAngle;

    /// <summary>From the muzzle to the far end of the aim line, in world units.</summary>
    public float aimLength;

    public WeaponType weaponType;
    public type shootType;

    /// <summary>Volleys in one burst of a gun that cools down.</summary>
    public int shotsToCooldown;

    /// <summary>The pause after a burst, in seconds.</summary>
    public float cooldownTime;

    /// <summary>How long the aim must be held before the first shot, in seconds.</summary>
    public float shootDelayTime;

    /// <summary>Projectiles in one volley, launched a frame apart.</summary>
    public int burstAmount = 1;

    /// <summary>The projectile, taken from the pool for every shot. Its root carries a <see cref="CollisionEffectsController"/>.</summary>
    [JsonIgnore] public Template? bullet;

    public btype bulletType;

    /// <summary>Launch speed, in world units a second.</summary>
    public float bulletSpeed;

    /// <summary>The least time between two trigger pulls, and between the volleys of a burst, in seconds.</summary>
    public float fireRate;

    /// <summary>The impulse that a beam gives each body it touches.</summary>
    public float lineForce;

    /// <summary>The shell thrown out at every volley; none throws none.</summary>
    [JsonIgnore] public Template? shellPrefab;

#pragma warning disable CS8981 // The names are all lower case, which the compiler would rather keep for keywords.
    /// <summary>Whether a trigger pull fires one volley, or a burst followed by a pause.</summary>
    public enum type
    {
        noCooldown = 0,
        hasCooldown = 1,
    }

    /// <summary>Whether a shot flies, or is a beam drawn at once.</summary>
    public enum btype
    {
        bullet = 0,
        line = 1,
    }
#pragma warning restore CS8981
}
