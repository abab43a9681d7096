/*
 * Checks that counts survive saving and loading, and that the rank is drawn from them. The first
 * two tests call the data classes directly inside a HeadlessRun and read the files left under
 * App.DataFolder, while the third opens the panel in a logged-in game. Settings changed on the
 * shared instances steer the calls that follow them.
 */
using Brawlvane.Meta;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Game.Tests.Statistics;

public sealed class StatisticsTests
{
    [Fact]
    public void Local_counts_move_from_the_plain_file_into_the_encrypted_record()
    {
        using var run = new HeadlessRun();
        var plain = App.DataFolder + "/localstats.json";
        LevelSettings.Current.jsonSaves = true;
        LocalStatsData.Instance.AddLocalStat(LocalStat.hand);
        Assert.Equal("{\n  \"stats\": {\n    \"hand\": 1\n  }\n}", File.ReadAllText(plain));

        LevelSettings.Current.jsonSaves = false;
        // With jsonSaves off, this load moves the count over and removes the plain file. The
        // second new object then has nothing but the encrypted record to read from.
        new LocalStatsData().Load();
        var reloaded = new LocalStatsData();
        reloaded.Load();

        Assert.False(File.Exists(plain));
        Assert.Equal(1, reloaded.GetLocalStat(LocalStat.hand));
    }

    [Fact]
    public void Daily_statistics_count_only_after_the_guide_and_reload_once_each()
    {
        using var run = new HeadlessRun();
        var quests = DailyQuestData.Instance;
        // At 4 the guide still runs and the 5 wins are dropped; at 5 the next 2 count. The total
        // is therefore 2, not 7.
        PlayerGlobalSettings.Instance.customMenu = 4;
        quests.AddStatistic(DailyStatName.wins, 5);
        PlayerGlobalSettings.Instance.customMenu = 5;
        quests.AddStatistic(DailyStatName.wins, 2);
        quests.AddStatistic(DailyStatName.charPlayed, "Ninja");
        quests.AddStatistic(DailyStatName.charPlayed, "Ninja");
        quests.AddStatistic(DailyStatName.charPlayed, "Man");

        // Loads into the object that already holds the values, so a load that appended instead of
        // replacing would show up as doubled entries.
        quests.Load();

        // The list holds one entry per enum value in enum order, which is what lets the next lines
        // index it by the cast name.
        Assert.Equal(Enum.GetValues<DailyStatName>(), quests.statisticList.Select(field => field.statName));
        Assert.Equal(2, quests.statisticList[(int)DailyStatName.wins].intValue);
        Assert.Equal(["Ninja", "Man"], quests.statisticList[(int)DailyStatName.charPlayed].listValue);
        var stored = JObject.Parse(File.ReadAllText(App.DataFolder + "/DailyQuests/dailyQuestData.json"));
        Assert.Equal(
            ["statusList", "todaysQuests", "changed0", "changed1", "changed2", "thisLoadTime", "lastResetTime", "statisticList"],
            stored.Properties().Select(key => key.Name));
    }

    [Fact]
    public void The_statistics_panel_shows_the_players_online_rank_with_its_stars()
    {
        using var match = new MatchGame();
        var game = match.Game;
        game.UntilAnswered(() => GlobalController.instance.achievements is { loaded: true });
        // Set after the load, which fills in the rank itself, and before the panel opens. 40 stars
        // are rank 18 with two of its four stars lit.
        GlobalController.instance.achievements!.rankStars = 40;
        game.Click("Statistics");
        game.Seconds(0.5f);

        var badge = Scenes.Find<Brawlvane.Match.RankBadge>()!;
        Assert.True(game.Shows("RANK 18"));
        Assert.Equal("**..", string.Concat(badge.r20_16.images.Select(star => star.Owner.ActiveInScene ? '*' : '.')));
    }
}
