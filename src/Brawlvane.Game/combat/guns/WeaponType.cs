namespace Brawlvane.Combat;

/// <summary>A kind of gun. Keys its sounds and its upgrades; the numbers are saved and sent.</summary>
public enum WeaponType
{
    AcidGun = 0,
    FlareGun = 1,
    LaserGun = 2,
    Pistol = 3,
    SawGun = 4,
    GrenadeLauncher = 5,
    CrabGun = 6,
    MachineGun = 7,
    ShotGun = 8,
    DragonGun = 9,
    None = 10,
}
