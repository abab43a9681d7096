namespace ArtificialIntelligence.Commands;

/// <summary>What a bot means to do. The last two are never chosen.</summary>
public enum Command
{
    WeaponSearch = 0,
    BoostSearch = 1,
    ShieldSearch = 2,
    FirstAidKitSearch = 3,
    TargetSearch = 4,
    EscapeSearch = 5,
    LumbarZoneSearch = 6,
}
