namespace Brawlvane.Combat;

public enum TurretType
{
    /// <summary>Fires every <c>fireRate</c> seconds while it sweeps.</summary>
    freeShot = 0,

    /// <summary>Fires at each key of its sweep but the last.</summary>
    atKeys = 1,
}
