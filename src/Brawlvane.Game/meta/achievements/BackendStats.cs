namespace Brawlvane.Meta;

/// <summary>Counts the statistics behind achievements. Until the backend has sent them, nothing counts.</summary>
public sealed class BackendStats : Component
{
    private static readonly RunLocal<BackendStats> current = new();

    /// <summary>Null in a scene that has none.</summary>
    public static BackendStats? instance => current.Value;

    // TODO: take it from the global controller when the component starts, once the controller holds it.
    public AchievementListData? dataAsset;

    protected override void OnCreate() => current.Value = this;

    /// <summary>Moves the rank by <paramref name="i"/> stars, never below 0. It is uploaded with the next statistics.</summary>
    public void AddRank(int i)
    {
        if (dataAsset is { } data)
            data.rankStars = Math.Max(0, data.rankStars + i);
    }

    // TODO: load the achievements from the backend, then count, upload and announce them in the three methods below.
    /// <summary>The statistic's value; -1 when no achievement counts it.</summary>
    public int GetStatistic(StatName stat) => -1;

    public void IncrementLocalStat(StatName statistic, int increment, bool updateNow)
    {
    }

    public void ShowNewAchievements()
    {
    }

    public CustomAchievementData customAchievementData = new();

    /// <summary>Sets the tutorial achievement to a tier, and uploads it at once when asked.</summary>
    public void SetTutorialAchievement(int tier, bool updateNow)
    {
    }

    /// <summary>Sends every statistic to the backend.</summary>
    public void UploadAllStats()
    {
    }

    /// <summary>Writes the tier flags and the custom counts to the backend's user data.</summary>
    public void SetUserAchievementData()
    {
    }
}
