namespace Flopnik.Boosts;

/// <summary>What a boost pickup gives.</summary>
public enum BoostType
{
    Jet = 0,
    Ameba = 1,
}
