namespace Brawlvane.Combat;

/// <summary>The special ability a hero carries; most heroes have none.</summary>
public enum SpecialType
{
    none = 0,
    Thornella = 1,
    Tidor = 2,
    Runvald = 3,
    Valkora = 4,
    Jestra = 5,
    Scizzo = 6,
    Merxo = 7,
    Corsavo = 8,
}
