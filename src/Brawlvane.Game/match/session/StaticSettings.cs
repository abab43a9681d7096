namespace Flopnik.Settings;

/// <summary>Match flags that outlive scenes. Each keeps its last value until somebody sets it again.</summary>
public static class StaticSettings
{
    private static readonly RunLocal<bool> againstBots = new();
    private static readonly RunLocal<bool> started = new();
    private static readonly RunLocal<bool> cheats = new();
    private static readonly RunLocal<int> bots = new();

    /// <summary>The coming or running match is against bots, also when the search for an opponent fell back to one.</summary>
    public static bool IsThisGameThisBot { get => againstBots.Value; set => againstBots.Value = value; }

    /// <summary>The countdown of an offline arena has ended, so the bots may act.</summary>
    public static bool IsGameStarted { get => started.Value; set => started.Value = value; }

    /// <summary>The backend allows the developer panel's test buttons.</summary>
    public static bool UseCheatForTest { get => cheats.Value; set => cheats.Value = value; }

    /// <summary>The number of opponents in a bot match.</summary>
    public static int botCount { get => bots.Value; set => bots.Value = value; }
}
