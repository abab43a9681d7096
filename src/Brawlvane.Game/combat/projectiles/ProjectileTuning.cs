namespace Brawlvane.Combat;

/// <summary>How one gun's projectile flies and strikes, from <c>tuning/projectiles.json</c>. The damage is the gun's.</summary>
public sealed class ProjectileTuning
{
    /// <summary>The projectile's round outline, in world units.</summary>
    public float radius = 0.12f;

    /// <summary>The multiple of the world's gravity that bends its flight.</summary>
    public float gravityScale;

    /// <summary>Seconds of flight before it is put away, before upgrades.</summary>
    public float lifeTime = 3;

    /// <summary>The share of its speed kept when it bounces.</summary>
    public float bounce;

    /// <summary>Scaled seconds that the trail reaches back.</summary>
    public float trailSeconds = 0.08f;

    /// <summary>The push on a fighter that the hit kills.</summary>
    public float deathForce;

    /// <summary>Seconds after a hit before it can hurt again; 0: once a flight.</summary>
    public float damageCooldown;

    /// <summary>Seconds after launch before it can hurt.</summary>
    public float startDamageDelay;

    /// <summary>Seconds of a timed grenade's fuse, before upgrades.</summary>
    public float fuse;

    /// <summary>The blast's radius in world units; 0: no blast.</summary>
    public float blastRadius;

    /// <summary>The impulse with which a blast throws bodies away.</summary>
    public float blastForce;

    /// <summary>The shove of a pushing projectile.</summary>
    public float pushForce;

    /// <summary>The steering force of a homing projectile, and how near a target must be, in world units.</summary>
    public float homingForce, homingDistance;

    /// <summary>A walking grenade's speed along the ground, in world units a second.</summary>
    public float walkSpeed;

    /// <summary>A beam's greatest length and the length of one of its segments, in world units.</summary>
    public float beamLength, segmentLength = 2;

    /// <summary>Seconds of a beam's thin flash, and of its fading.</summary>
    public float thinTime, fadeTime;

    private static readonly RunLocal<Dictionary<WeaponType, ProjectileTuning>> all =
        new(() => Content.Read<Dictionary<WeaponType, ProjectileTuning>>("tuning/projectiles.json"));

    public static ProjectileTuning Of(WeaponType type) =>
        all.Value!.TryGetValue(type, out var tuning) ? tuning
            : throw new ContentException(Content.Path("tuning/projectiles.json"), $"no projectile for \"{type}\"");
}
