namespace Brawlvane.Combat;

/// <summary>Which sound table an impact takes its clips from.</summary>
public enum DamagebleType
{
    Gun = 0,
    Turret = 1,
    Traps = 2,
}
