namespace Brawlvane.Core;

/// <summary>A set of PvP arenas.</summary>
public sealed class LevelPack
{
    /// <summary>Draws an arena at random instead of taking the first.</summary>
    public required bool random;

    public required string[] sceneNames;
}
