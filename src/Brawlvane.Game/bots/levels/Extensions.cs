using ArtificialIntelligence.Data;

namespace Utility;

/// <summary>Small questions about the device that the bots and the results ask.</summary>
public static class Extensions
{
    /// <summary>The player has met the bots in 12 games or more, so the normal arenas follow.</summary>
    public static bool FirstFiveLevelsEnd() => BotAssetManager.Exists && BotAssetManager.Read().gameWithBotPlayed > 11;

    /// <summary>Never, in the built game.</summary>
    public static bool IsEditor() => false;
}
