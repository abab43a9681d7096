namespace Brawlvane.Meta;

/// <summary>The counts behind the achievements that no backend statistic holds; the backend keeps them as user data.</summary>
public sealed class CustomAchievementData
{
    /// <summary>Scene-list positions of the arenas played, each once.</summary>
    public List<int> levelsPlayed = [];

    /// <summary>Themes of the arenas played, each once.</summary>
    public List<LevelSetting> settingsPlayed = [];

    /// <summary>The login at which the login streak last moved; the minimum date before the first.</summary>
    public DateTime loginRewardTime = DateTime.MinValue;
}
