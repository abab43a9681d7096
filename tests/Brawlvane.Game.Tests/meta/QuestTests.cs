/*
 * Tests the quest rules with no menu and no backend, in a headless scene that holds just a
 * `DailyQuestList`. The list keeps the catalogue, while `DailyQuestData` keeps the period, the
 * drawn quests, the statistics and the claims. Setting `ThisLoadTime` plays the part of a login
 * and starts a new period when one is due. A test normally sets the catalogue first, since a
 * period begun without one draws nothing until `SetTodayQuests` is called.
 */
using Brawlvane.Meta;

namespace Brawlvane.Game.Tests.Meta;

public sealed class QuestTests : IDisposable
{
    private static readonly DateTime Login = new(2030, 1, 1, 12, 0, 0);

    private readonly HeadlessRun run = new();

    public QuestTests()
    {
        // `List` below relies on this scene being open, as it reads the component's static
        // instance.
        run.Open(() => new SceneObject("Root").Add(new DailyQuestList()));
        PlayerGlobalSettings.Instance.customMenu = PlayerGlobalSettings.GuideOver;
    }

    private static DailyQuestData Data => DailyQuestData.Instance;

    private static DailyQuestList List => DailyQuestList.instance!;

    private static DailyQuestInfo Quest(int index, DailyQuestType type, DailyStatName stat = DailyStatName.wins, int points = 2) =>
        new() { desc = $"quest {index}", index = index, type = type, statName = stat, points = points, cPrize = 100 };

    /// <summary>Indexes that don't start at 0 and have gaps; one viral, two monetization, one retention quest.</summary>
    private static void SetCatalogue() => List.SetList(
    [
        Quest(10, DailyQuestType.retention),
        Quest(12, DailyQuestType.viral, DailyStatName.postWin, 1),
        Quest(15, DailyQuestType.monetization, DailyStatName.watchAds),
        Quest(17, DailyQuestType.monetization, DailyStatName.upgrade),
    ]);

    [Fact]
    public void A_new_period_starts_22_hours_after_the_last_one_and_draws_one_quest_of_each_kind()
    {
        SetCatalogue();
        Data.ThisLoadTime = Login;
        // The slots go by kind: viral, monetization, retention. The catalogue has one viral and
        // one retention quest, so 12 and 10 are certain, while the middle slot may get 15 or 17.
        Assert.Equal(12, Data.todaysQuests[0]);
        Assert.Contains(Data.todaysQuests[1], new[] { 15, 17 });
        Assert.Equal(10, Data.todaysQuests[2]);

        Data.AddStatistic(DailyStatName.wins, 2);
        Data.AddStatistic(DailyStatName.charPlayed, "Ninja");
        Data.statusList.Single(status => status.questIndex == 10).claimed = true;
        Data.SetChanged(1);
        var quests = Data.todaysQuests.ToList();

        // One minute short of 22 hours, so points and claim must survive.
        Data.ThisLoadTime = Login.AddHours(22).AddMinutes(-1);
        Assert.Equal(2, List.questList[0].GetCurrentPoints());
        Assert.True(List.questList[0].IsClaimed());

        // The clock moves along with the login time, because `questTime` is checked against the
        // clock below.
        run.Clock.Now += TimeSpan.FromHours(22);
        Data.ThisLoadTime = Login.AddHours(22);
        Assert.Equal(Login.AddHours(22), Data.lastResetTime);
        Assert.All(Data.statisticList, field => Assert.Equal(0, field.Value));
        Assert.False(List.questList[0].IsClaimed());
        Assert.False(Data.IsChanged(1));
        Assert.Equal(3, Data.todaysQuests.Count);
        Assert.Equal(run.Clock.Now.LocalDateTime.AddHours(22), PlayerGlobalSettings.Instance.questTime, TimeSpan.FromSeconds(1));
        // The catalogue's sole viral quest has to be drawn again.
        Assert.Equal(quests[0], Data.todaysQuests[0]);
    }

    [Fact]
    public void A_catalogue_that_comes_after_the_reset_is_drawn_from_when_it_comes()
    {
        Data.ThisLoadTime = Login;
        Assert.Empty(Data.todaysQuests);

        SetCatalogue();
        Data.SetTodayQuests();

        Assert.Equal(3, Data.todaysQuests.Count);
        // Each quest of the catalogue has a status, not just the three of today.
        Assert.Equal([10, 12, 15, 17], Data.statusList.Select(status => status.questIndex).Order());

        // A newer catalogue without today's retention quest puts another retention quest in its slot.
        var (viral, monetization) = (Data.todaysQuests[0], Data.todaysQuests[1]);
        List.SetList([.. List.questList.Where(quest => quest.index != 10), Quest(20, DailyQuestType.retention)]);
        Data.SetTodayQuests();
        // The two quests still in the catalogue keep their slots; only the one that vanished is
        // replaced, and 20 is the sole retention quest left.
        Assert.Equal([viral, monetization, 20], Data.todaysQuests);
    }

    [Fact]
    public void A_swap_takes_another_quest_of_the_same_kind_and_one_with_none_to_take_keeps_its_quest()
    {
        SetCatalogue();
        Data.ThisLoadTime = Login;
        var monetization = Data.todaysQuests[1];

        Data.CycleQuest(monetization);
        // With two quests of this kind the swap must give the other one: 15 becomes 17 and 17
        // becomes 15.
        Assert.Equal(monetization == 15 ? 17 : 15, Data.todaysQuests[1]);

        // These two are alone in their kind, so the swap finds nothing and leaves them.
        Data.CycleQuest(12);
        Data.CycleQuest(10);
        Assert.Equal(12, Data.todaysQuests[0]);
        Assert.Equal(10, Data.todaysQuests[2]);
    }

    [Fact]
    public void A_statistic_of_the_wrong_kind_is_refused_and_texts_count_once_each()
    {
        // `charPlayed` takes texts and `wins` takes numbers, so both calls use the wrong overload.
        // Each leaves its value at 0 and logs a message.
        Data.AddStatistic(DailyStatName.charPlayed, 3);
        Data.AddStatistic(DailyStatName.wins, "Ninja");
        foreach (var gun in (string[])["Pistol", "Pistol", "Shotgun"])
            Data.AddStatistic(DailyStatName.killWithGun, gun);

        var field = Data.statisticList.Single(field => field.statName == DailyStatName.charPlayed);
        Assert.Equal(0, field.intValue);
        Assert.Equal(0, Data.statisticList.Single(field => field.statName == DailyStatName.wins).Value);
        // Three reports but two different guns, so the value is 2.
        Assert.Equal(2, Data.statisticList.Single(field => field.statName == DailyStatName.killWithGun).Value);
        Assert.Contains(run.Logged, entry => entry.Message.Contains("not int value", StringComparison.Ordinal));
        Assert.Contains(run.Logged, entry => entry.Message.Contains("not string value", StringComparison.Ordinal));
    }

    [Fact]
    public void A_quest_is_achieved_by_its_statistic_and_one_without_a_statistic_never_is()
    {
        SetCatalogue();
        Data.ThisLoadTime = Login;
        var retention = List.questList[0];
        // One win of the two needed, so the quest is not yet achieved.
        Data.AddStatistic(DailyStatName.wins, 1);
        List.CheckQuests();
        Assert.Empty(List.achievedQuests);

        Data.AddStatistic(DailyStatName.wins, 1);
        List.CheckQuests();
        Assert.Equal([retention], List.achievedQuests);
        Assert.True(Data.statusList.Single(status => status.questIndex == 10).IsAchieved());

        // A claimed quest leaves the achieved list at the next check, though its points still
        // reach the target.
        retention.SetClaimed();
        List.CheckQuests();
        Assert.Empty(List.achievedQuests);

        Data.statisticList.RemoveAll(field => field.statName == DailyStatName.wins);
        // A missing statistic gives -1 rather than 0, which lies below every target.
        Assert.Equal(-1, retention.GetCurrentPoints());
        Assert.False(retention.Achieved());
    }

    [Fact]
    public void The_catalogue_kept_on_disk_brings_back_the_quests_without_the_backend()
    {
        List.TakeTitleData(new Dictionary<string, string>
        {
            ["DailyQuestList"] = File.ReadAllText(Content.Path("backend/title/DailyQuestList.json")),
        });
        var count = List.questList.Count;
        // Empties the list in memory, so that what comes back can only have been read from the
        // copy kept on disk.
        List.questList = [];

        List.LoadFromDefaultPath();

        Assert.Equal(count, List.questList.Count);
        Assert.Equal(DailyStatName.postWin, List.questList[0].statName);
    }

    public void Dispose() => run.Dispose();
}
