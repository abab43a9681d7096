namespace Brawlvane.Core;

/// <summary>The arena packs. The numbers are stored in the profile.</summary>
public enum LevelPackType
{
    Asia,
    City,
    Fantasy,
    Space,
    Demo,
}
