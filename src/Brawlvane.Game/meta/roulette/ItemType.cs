namespace Flopnik.Roulette;

/// <summary>How rare a roulette prize is. Rare prizes grow likelier with watched videos.</summary>
public enum ItemType
{
    normal = 0,
    rare = 1,
    epic = 2,
    legendary = 3,
}
