namespace Brawlvane.Combat;

/// <summary>The fight scene's four switches, one record a scene, handed out by the arena's installer.</summary>
public sealed class GameplayBools
{
    /// <summary>Item spawners draw while it is set.</summary>
    public bool gunSpawnerStart;

    /// <summary>Turrets fire while it is set; one switch for every turret of the scene.</summary>
    public bool turretStartFire;

    /// <summary>Turrets stop for good.</summary>
    public bool turretEnd;

    /// <summary>The fight runs: hazards move, turrets work and swipes count.</summary>
    public bool startSpawn;
}
