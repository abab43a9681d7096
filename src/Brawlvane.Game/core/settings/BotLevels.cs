namespace Brawlvane.Core;

/// <summary>The arenas of bot matches, in the order in which they are played.</summary>
public sealed class BotLevels
{
    /// <summary>Not in use.</summary>
    public bool random;

    public required List<string> levelNames;

    /// <summary>The easy arenas, played first.</summary>
    public required List<string> easeLevelNames;
}
