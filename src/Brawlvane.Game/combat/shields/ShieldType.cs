namespace Brawlvane.Combat;

/// <summary>A kind of pickup shield. The numbers are saved and sent.</summary>
public enum ShieldType
{
    basic = 0,
    shock = 1,
    thorns = 2,
    mirror = 3,
}
