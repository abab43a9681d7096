namespace Brawlvane.Meta;

/// <summary>
/// Counts the statistics behind achievements, checks their tiers and sends them to the backend. Until the backend has
/// sent the account's achievements, nothing counts.
/// </summary>
public sealed partial class BackendStats : Component
{
    private static readonly RunLocal<BackendStats> current = new();

    /// <summary>Null in a run that has none.</summary>
    public static BackendStats? instance => current.Value is { IsDestroyed: false } stats ? stats : null;

    /// <summary>The root object's achievements; taken from the global controller when none is set.</summary>
    public AchievementListData? dataAsset;

    private AchievementList? list;

    /// <summary>The first copy stays the service; a later one takes over only from a destroyed one.</summary>
    protected override void OnCreate()
    {
        if (instance is null)
            current.Value = this;
    }

    protected override void OnStart() => _ = Data;

    private AchievementListData? Data
    {
        get
        {
            if (dataAsset is { IsDestroyed: false })
                return dataAsset;
            dataAsset = GlobalController.Exists ? GlobalController.instance.achievements : null;
            return dataAsset is { IsDestroyed: false } ? dataAsset : null;
        }
    }

    private List<AchievementInfo> Achievements => Data?.achievements ?? [];

    public CustomAchievementData customAchievementData => Data?.customAchievementData ?? new();

    /// <summary>Counting waits until the first-visit guide is over.</summary>
    private static bool Counting => Profile.customMenu >= PlayerGlobalSettings.GuideOver;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>
    /// Adds to every achievement that counts the statistic, each up to the points of its first unpaid tier, so that
    /// progress waits there until that prize is claimed. An achievement whose last tier is reached stops the count.
    /// </summary>
    public void IncrementLocalStat(StatName statistic, int increment, bool updateNow)
    {
        if (!Counting)
            return;
        foreach (var achievement in Achievements.Where(each => each.statisticName == statistic))
        {
            if (achievement.Cap is { } cap && achievement.currentPoints + increment > cap)
                achievement.currentPoints = cap;
            else if (achievement.t3got)
                return;
            else
                achievement.currentPoints += increment;
        }
        if (updateNow)
            UploadStat(statistic);
    }

    /// <summary>Sets every achievement that counts the statistic, capped as <see cref="IncrementLocalStat"/> is.</summary>
    public void UpdateLocalStat(StatName statistic, int value, bool updateNow)
    {
        if (!Counting)
            return;
        foreach (var achievement in Achievements.Where(each => each.statisticName == statistic))
        {
            if (achievement.Cap is { } cap && value > cap)
                achievement.currentPoints = cap;
            else if (achievement.t3got)
                return;
            else
                achievement.currentPoints = value;
        }
        if (updateNow)
            UploadStat(statistic);
    }

    /// <summary>Sets the tutorial achievement to a tier, and uploads it at once when asked; the guide doesn't hold it back.</summary>
    public void SetTutorialAchievement(int tier, bool updateNow)
    {
        if (Data?.Counting(StatName.testXP) is not { } tutorial)
            return;
        tutorial.currentPoints = tier;
        if (updateNow)
            UploadStat(StatName.testXP);
    }

    /// <summary>The statistic's value; -1 when no achievement counts it.</summary>
    public int GetStatistic(StatName stat) => Data?.Counting(stat)?.currentPoints ?? -1;

    /// <summary>Moves the rank by <paramref name="i"/> stars, never below 0. It is uploaded with the next statistics.</summary>
    public void AddRank(int i)
    {
        if (Data is { } data)
            data.rankStars = Math.Max(0, data.rankStars + i);
    }

    /// <summary>Announces the tiers reached since the last look, through the scene's achievement list.</summary>
    public void ShowNewAchievements()
    {
        if (list is not { IsDestroyed: false })
            list = Scenes.Find<AchievementList>();
        list?.GetNewAchievements();
    }

    /// <summary>Brings the custom counts, the login streak and the reached tiers up to date.</summary>
    public void UpdateAchievementStatus()
    {
        if (Data is not { } data)
            return;
        CountList(data, 10, data.customAchievementData.levelsPlayed);
        CountList(data, 21, data.customAchievementData.settingsPlayed);
        LoginAchievement(data);
        foreach (var achievement in data.achievements)
            CheckAchievement(achievement);
        if (data.achievements.Count > 0 && data.achievements.Find(each => each.index == AllTiersIndex) is { } all)
        {
            all.currentPoints = data.achievements.Count(each => each.t3got);
            CheckAchievement(all);
        }
    }

    /// <summary>The achievement that counts the others whose last tier is reached.</summary>
    public const int AllTiersIndex = 26;

    /// <summary>
    /// An achievement that counts distinct arenas or themes: the list is cut to the first unpaid tier, keeping its
    /// last entry, so that a new one counts only once that tier is claimed.
    /// </summary>
    private static void CountList<T>(AchievementListData data, int index, List<T> list)
    {
        if (data.achievements.Find(each => each.index == index) is not { } achievement)
            return;
        if (achievement.Cap is { } cap && list.Count > cap)
            list.RemoveRange(Math.Max(0, cap - 1), list.Count - cap);
        achievement.currentPoints = list.Count;
    }

    /// <summary>A login a day or two after the last one that counted lengthens the streak; a longer gap ends it.</summary>
    private void LoginAchievement(AchievementListData data)
    {
        var custom = data.customAchievementData;
        var days = (data.thisLogin - custom.loginRewardTime).TotalDays;
        if (custom.loginRewardTime == DateTime.MinValue)
            custom.loginRewardTime = data.thisLogin;
        if (days is >= 1 and <= 2)
            IncrementLocalStat(StatName.playLevel, 1, true);
        else if (days > 2)
            UpdateLocalStat(StatName.playLevel, 0, true);
        else
            return;
        custom.loginRewardTime = data.thisLogin;
    }

    /// <summary>Marks the tiers newly reached, each counting once toward the daily quests.</summary>
    private static void CheckAchievement(AchievementInfo info)
    {
        var reached = 0;
        if (info.currentPoints >= info.t1Pts && !info.t1got)
            (info.t1got, reached) = (true, reached + 1);
        if (info.currentPoints >= info.t2Pts && !info.t2got)
            (info.t2got, reached) = (true, reached + 1);
        if (info.currentPoints >= info.t3Pts && !info.t3got)
            (info.t3got, reached) = (true, reached + 1);
        for (var tier = 0; tier < reached; tier++)
            DailyQuestData.Instance.AddStatistic(DailyStatName.getAchievement, 1);
    }
}
