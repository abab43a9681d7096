using System.Text;
using Newtonsoft.Json;

namespace Brawlvane.Meta;

/// <summary>
/// The quest catalogue, which the backend sends at every login and which is kept on disk for a start without it.
/// It lives on the root object, so it outlives scene loads.
/// </summary>
public sealed class DailyQuestList : Component
{
    /// <summary>The statistics that count distinct texts rather than adding numbers.</summary>
    public static readonly DailyStatName[] TextStatistics =
        [DailyStatName.killWithGun, DailyStatName.levelPlayed, DailyStatName.charPlayed, DailyStatName.killedByGun];

    private static readonly RunLocal<DailyQuestList> current = new();

    /// <summary>Empty until the backend's answer or the file on disk fills it.</summary>
    public List<DailyQuestInfo> questList = [];

    public DailyQuestImages images = new();

    /// <summary>Today's quests that are done and not yet announced, as <see cref="CheckQuests"/> last found them.</summary>
    public List<DailyQuestInfo> achievedQuests = [];

    public List<DailyStatName> notInt = [.. TextStatistics];

    /// <summary>Null in a run that has no root object yet.</summary>
    public static DailyQuestList? instance => current.Value is { IsDestroyed: false } list ? list : null;

    /// <summary>The catalogue of this run; empty before it has come.</summary>
    public static IReadOnlyList<DailyQuestInfo> Quests => instance?.questList ?? [];

    private static string FilePath => App.DataFolder + "/DailyQuests/dailyQuestList.json";

    protected override void OnCreate() => current.Value ??= this;

    protected override void OnDestroy()
    {
        if (current.Value == this)
            current.Value = null;
    }

    public static bool IsIntValue(DailyStatName stat) => !(instance?.notInt ?? [.. TextStatistics]).Contains(stat);

    /// <summary>The quest with this index is done; false when the catalogue has none.</summary>
    public static bool GetIfAchieved(int index) => Quests.FirstOrDefault(quest => quest.index == index) is { } quest && quest.Achieved();

    /// <summary>Replaces the catalogue, gives its new quests a claim state and their pictures.</summary>
    public void SetList(List<DailyQuestInfo> list)
    {
        questList = list;
        var data = DailyQuestData.Instance;
        foreach (var quest in list.Where(quest => !data.statusList.Exists(status => status.questIndex == quest.index)))
            data.statusList.Add(new QuestStatus { questIndex = quest.index });
        data.SaveToDefaultPath();
        foreach (var quest in list)
            quest.icon = images.data.LastOrDefault(image => image.index == quest.index)?.image ?? quest.icon;
    }

    /// <summary>Collects today's quests that are done and that the pop-up has not announced, in catalogue order.</summary>
    public void CheckQuests()
    {
        achievedQuests.Clear();
        achievedQuests.AddRange(questList.Where(quest => quest.Achieved() && !quest.IsShown() && quest.isDaily()));
    }

    /// <summary>
    /// Takes the catalogue out of the backend's title data, keeps it on disk, draws today's quests when there are none and
    /// refreshes the quests button's dot.
    /// </summary>
    public void TakeTitleData(IReadOnlyDictionary<string, string>? titleData)
    {
        foreach (var (key, value) in titleData ?? new Dictionary<string, string>())
        {
            if (!key.StartsWith("DailyQuestList", StringComparison.Ordinal) || Parse(value, key) is not { } list)
                continue;
            SetList(list);
            SaveToDefaultPath();
            DailyQuestData.Instance.SetTodayQuests();
            Scenes.Find<GameSettingsMenu>()?.CheckRedQuestButton();
        }
    }

    public void SaveToDefaultPath() =>
        RecordFile.WriteOrAlert(() => FilePath, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(questList, Formatting.Indented)));

    /// <summary>Reads the catalogue kept from the last login; a missing file leaves the catalogue as it is.</summary>
    public void LoadFromDefaultPath()
    {
        List<DailyQuestInfo>? list = null;
        var loaded = RecordFile.Read(() => FilePath, file => list = JsonConvert.DeserializeObject<List<DailyQuestInfo>>(File.ReadAllText(file)));
        if (loaded != LoadResult.Loaded || list is null)
            return;
        SetList(list);
        Log.Info("Daily Quest list loaded");
    }

    private static List<DailyQuestInfo>? Parse(string json, string source)
    {
        try
        {
            return JsonConvert.DeserializeObject<List<DailyQuestInfo>>(json);
        }
        catch (JsonException failure)
        {
            Log.Warning($"The quest catalogue in {source} could not be read: {failure.Message}");
            return null;
        }
    }
}
