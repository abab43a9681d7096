using System.Reflection;
using Brawlvane.Services.Backend;
using Flopnik.Settings;
using Flopnik.Upgrades;
using Newtonsoft.Json;

namespace Brawlvane.Meta;

/// <summary>
/// Loads the achievements from the backend after each login, in the menu and on the results screen, and announces
/// the tiers newly reached.
/// </summary>
public sealed partial class AchievementList : Component
{
    public const string CatalogueKey = "AchievementList", StatusKey = "AchievementStatus",
        CustomKey = "CustomAchievementStatus", RecountedKey = "Recounted";

    /// <summary>Seconds before the combined info is asked for again when it brought no achievement.</summary>
    public float reloadSeconds = 10;

    /// <summary>The data holder; the root object's when none is set.</summary>
    public AchievementListData? dataAsset;

    /// <summary>The tier flags as the user data last held them.</summary>
    public List<AchievementStatus> statusList = [];

    /// <summary>The title data's "ApplicationVersion".</summary>
    public string appVersion = "";

    /// <summary>The value written as "Recounted".</summary>
    public bool recounted;

    /// <summary>The version that this build calls itself, which the title data's must equal for the upgrade recount.</summary>
    public static string RunningVersion =>
        typeof(AchievementList).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            .Split('+')[0] ?? "";

    private AchievementListData? Data
    {
        get
        {
            if (dataAsset is not { IsDestroyed: false } && GlobalController.Exists)
                dataAsset = GlobalController.instance.achievements;
            return dataAsset is { IsDestroyed: false } ? dataAsset : null;
        }
    }

    /// <summary>Asks the backend for title data, user data, profile and statistics in one call.</summary>
    public void GetPlayerCombinedInfo()
    {
        CancelCall(GetPlayerCombinedInfo);
        BackendClient.Current.GetPlayerCombinedInfo(
            new CombinedInfoRequest(true, true, true, true), Answered,
            error => Log.Warning($"Got error getting request: {error}"));
    }

    private void Answered(CombinedInfo info)
    {
        // The quest catalogue travels in the same title data.
        DailyQuestList.instance?.TakeTitleData(info.TitleData);
        if (Data is not { } data)
            return;
        var catalogue = ReadTitleData(data, info.TitleData);
        if (catalogue is null && data.loaded)
            catalogue = data.achievements;
        if (catalogue is not { Count: > 0 })
        {
            // An answer without a catalogue leaves the account's values where they are, to be asked for again.
            Log.Warning("no achievements loaded, loading again");
            CallAfter(reloadSeconds, GetPlayerCombinedInfo);
            return;
        }
        var pending = BackendStats.instance is { writePending: true };
        var old = data.loaded ? data.achievements.ToDictionary(each => each.index) : [];
        data.achievements = catalogue;
        ReadStatistics(data, info.Statistics);
        ReadUserData(data, info.UserData, pending ? old : null);
        data.thisLogin = info.LastLoginTime ?? Time.UtcNow;
        data.loaded = true;
        if (pending)
            BackendStats.instance?.SetUserAchievementData();
        if (BackendLogin.instance is not null && Profile.tutorialsFinished > 1)
            BackendLogin.instance.SetMpButton(true);
        Scenes.Find<GameSettingsMenu>()?.CheckRedButton();
        if (BackendStats.instance is { } stats && stats.GetStatistic(StatName.testXP) == 0 && Profile.tutorialsFinished == 1)
            stats.SetTutorialAchievement(1, true);
        GetNewAchievements();
    }

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>Reads the catalogue, the version and the test switch; the catalogue is null when the title data has none.</summary>
    private List<AchievementInfo>? ReadTitleData(AchievementListData data, IReadOnlyDictionary<string, string>? titleData)
    {
        List<AchievementInfo>? catalogue = null;
        foreach (var (key, value) in titleData ?? new Dictionary<string, string>())
        {
            if (key.StartsWith(CatalogueKey, StringComparison.Ordinal))
                catalogue = ReadCatalogue(value);
            else if (key.StartsWith("ApplicationVersion", StringComparison.Ordinal))
                appVersion = value;
            else if (key.StartsWith("useCheatForTest", StringComparison.Ordinal) && bool.TryParse(value, out var cheat))
                StaticSettings.UseCheatForTest = cheat;
        }
        return catalogue;
    }

    private static List<AchievementInfo>? ReadCatalogue(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<List<AchievementInfo>>(json);
        }
        catch (JsonException failure)
        {
            Log.Warning($"The achievement catalogue can't be read: {failure.Message}");
            return null;
        }
    }

    private static void ReadStatistics(AchievementListData data, IReadOnlyList<Statistic>? statistics)
    {
        foreach (var statistic in statistics ?? [])
        {
            if (statistic.Name == nameof(StatName.level))
                data.rankStars = Math.Max(0, statistic.Value);
            else if (Enum.TryParse<StatName>(statistic.Name, out var name))
                foreach (var achievement in data.achievements.Where(each => each.statisticName == name))
                    achievement.currentPoints = statistic.Value;
        }
    }

    /// <param name="unsaved">The flags of a write that hasn't reached the backend yet, which outrank the stored ones.</param>
    private void ReadUserData(
        AchievementListData data, IReadOnlyDictionary<string, UserDataRecord>? userData, Dictionary<int, AchievementInfo>? unsaved)
    {
        if (userData?.TryGetValue(StatusKey, out var status) == true)
        {
            statusList = JsonConvert.DeserializeObject<List<AchievementStatus>>(status.Value) ?? [];
            if (userData.TryGetValue(CustomKey, out var custom))
                data.customAchievementData = JsonConvert.DeserializeObject<CustomAchievementData>(custom.Value) ?? new();
            foreach (var achievement in data.achievements)
            {
                if (statusList.Find(each => each.achievementIndex == achievement.index) is { } stored)
                    achievement.Take(stored);
            }
        }
        else
        {
            BackendClient.Current.UpdateUserData(
                new Dictionary<string, string?>
                {
                    [StatusKey] = JsonConvert.SerializeObject(statusList),
                    [CustomKey] = JsonConvert.SerializeObject(data.customAchievementData),
                },
                _ => Log.Info("Successfully set default achievements"));
        }
        foreach (var achievement in data.achievements)
        {
            if (unsaved?.TryGetValue(achievement.index, out var before) == true)
                achievement.Take(before.Status(), keepRaised: true);
        }
        if (userData?.ContainsKey(RecountedKey) != true && appVersion == RunningVersion)
        {
            UpgradesData.Instance.RecountUpgrades();
            recounted = true;
            BackendClient.Current.UpdateUserData(
                new Dictionary<string, string?> { [RecountedKey] = "true" }, _ => Log.Info("Successfully set need to recount"));
        }
    }
}
