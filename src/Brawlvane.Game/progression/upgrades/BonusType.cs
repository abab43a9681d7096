namespace Flopnik.Upgrades;

/// <summary>A boost as the upgrade records know it. The numbers are saved and sent.</summary>
public enum BonusType
{
    firstAid = 0,
    amoeba = 1,
    invis = 2,
    onePunch = 3,
    jetPack = 4,
    antiGrav = 5,
}
