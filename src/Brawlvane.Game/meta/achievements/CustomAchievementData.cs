namespace Brawlvane.Meta;

/// <summary>The counts behind the achievements that no backend statistic holds.</summary>
public sealed class CustomAchievementData
{
    // TODO: the rest of the custom counts, and their trip to and from the backend's user data.
    /// <summary>Scene-list positions of the arenas played, each once.</summary>
    public List<int> levelsPlayed = [];

    /// <summary>Themes of the arenas played, each once.</summary>
    public List<LevelSetting> settingsPlayed = [];
}
