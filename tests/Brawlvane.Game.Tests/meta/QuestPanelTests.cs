/*
 * Tests the daily quests through the running game, from the quest panel down to points and
 * counters. `QuestPanelTests` stays within one game: it waits for the quests, reports statistics
 * and clicks the cards. `QuestPeriodTests` boots the game several times on one home folder with
 * the clock moved on, to see what outlives a restart or a server that is down. Both read the
 * game's state through singletons such as `DailyQuestData.Instance`, so a game must be up and its
 * quests drawn before they are looked at.
 */
using Brawlvane.Core;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Game.Tests.Meta;

public sealed class QuestPanelTests
{
    private static DailyQuestData Data => DailyQuestData.Instance;

    /// <summary>
    /// `todaysQuests` holds the `index` of each quest, not its place in the catalogue, so the slot
    /// is turned into a quest by a search. `First` throws if the catalogue lacks it.
    /// </summary>
    private static DailyQuestInfo Today(int slot) => DailyQuestList.Quests.First(quest => quest.index == Data.todaysQuests[slot]);

    private static MatchGame WithQuests()
    {
        var match = new MatchGame();
        // The catalogue comes with the login and the first period with the backend's time, which draws anew.
        match.Game.UntilAnswered(() => Data.todaysQuests.Count == 3 && Data.lastResetTime > DateTime.MinValue);
        return match;
    }

    /// <summary>Plays the statistic up to the quest's target, as the fight and the menu would report it.</summary>
    private static void Complete(DailyQuestInfo quest)
    {
        // Starts from the points already made: at 1 of 3 it reports twice. A text counts once
        // however often it is reported, so each round sends a different one.
        for (var i = quest.GetCurrentPoints(); i < quest.points; i++)
        {
            if (DailyQuestList.IsIntValue(quest.statName))
                Data.AddStatistic(quest.statName, 1);
            else
                Data.AddStatistic(quest.statName, $"thing {i}");
        }
    }

    private static void OpenQuests(TestGame game)
    {
        game.Click("Quests");
        game.Seconds(0.5f);
    }

    [Fact]
    public void A_done_quest_lights_the_dot_pays_once_then_once_more_after_a_video_and_counts_once()
    {
        using var match = WithQuests();
        var game = match.Game;
        var panels = Scenes.Find<GameSettingsMenu>()!;
        var quest = Today(2);
        var (coins, souls) = (MatchGame.Profile.points, MatchGame.Profile.souls);

        OpenQuests(game);
        Assert.True(game.Shows(quest.desc));
        // Each unfinished quest offers a swap. Once one is done its card offers the claim instead,
        // which leaves two below.
        Assert.Equal(3, game.VisibleButtons.Count(name => name == "SwapQuest"));
        Assert.False(panels.questRedButton!.Active);
        game.Press(Key.Escape);
        game.Seconds(0.5f);

        Complete(quest);
        // Asks for the check directly, so the result doesn't hang on when the menu next looks.
        panels.CheckRedQuestButton();
        Assert.True(panels.questRedButton.Active);
        OpenQuests(game);
        Assert.Equal(2, game.VisibleButtons.Count(name => name == "SwapQuest"));
        game.Click("ClaimQuest");
        var card = Scenes.FindAll<QuestConstruct>().Single(shown => shown.currentInfo == quest);
        // Claims a second time past the button, with the prize already taken. The sum below allows
        // for one payment, so this call must add nothing.
        card.ClaimButton(quest.cPrize, quest.sPrize);
        game.Seconds(2);
        Assert.Equal((coins + quest.cPrize, souls + quest.sPrize), (MatchGame.Profile.points, MatchGame.Profile.souls));
        Assert.Equal(1, LocalStatsData.Instance.GetLocalStat(LocalStat.quests));

        var speakers = new Speakers();
        game.Runtime.Services.Bind<Brawlvane.Engine.Audio.IAudioOutput>(speakers);
        game.Click("ClaimQuestMore");
        Assert.Equal("ui/click", speakers.Started.FirstOrDefault());
        // The video card shows GAME TIP while it runs; half a second is allowed beyond its length.
        game.Until(() => !game.Shows("GAME TIP"), seconds: AdCard.VideoSeconds + 0.5f);
        // Asks for the video's prize once more after it was paid. With a prize of 100 coins the
        // total must be 200 above the start, not 300.
        card.AddPrize(quest.cPrize, quest.sPrize, true);
        game.Seconds(2);
        Assert.Equal((coins + 2 * quest.cPrize, souls + 2 * quest.sPrize), (MatchGame.Profile.points, MatchGame.Profile.souls));
        Assert.DoesNotContain("ClaimQuestMore", game.VisibleButtons);
        Assert.DoesNotContain("ClaimQuest", game.VisibleButtons);
        // The video pays again, but the quest still counts as one.
        Assert.Equal(1, LocalStatsData.Instance.GetLocalStat(LocalStat.quests));

        game.Press(Key.Escape);
        game.Seconds(0.5f);
        Assert.False(panels.questRedButton.Active);
    }

    [Fact]
    public void A_swap_shows_a_quest_of_the_same_kind_at_once_and_that_slot_cannot_swap_again_this_period()
    {
        using var match = WithQuests();
        var game = match.Game;
        // A copy, since the list itself changes with the swap.
        var before = Data.todaysQuests.ToList();

        OpenQuests(game);
        var speakers = new Speakers();
        game.Runtime.Services.Bind<Brawlvane.Engine.Audio.IAudioOutput>(speakers);
        game.Click("SwapQuest");
        // The video's button clicks as it is tapped, as the claim sounds its prize.
        Assert.Equal("ui/click", speakers.Started.FirstOrDefault());
        game.Until(() => !game.Shows("GAME TIP"), seconds: AdCard.VideoSeconds + 0.5f);
        // Just two frames, because the new quest has to show at once and without reopening the
        // panel.
        game.Frames(2);

        // The click names a button, not a slot, so the slot is found by comparing with the copy.
        // `Single` also proves that one slot changed and no more.
        var slot = Enumerable.Range(0, 3).Single(i => Data.todaysQuests[i] != before[i]);
        var swapped = DailyQuestList.Quests.First(quest => quest.index == before[slot]);
        Assert.Equal(swapped.type, Today(slot).type);
        Assert.True(game.Shows(Today(slot).desc));
        Assert.False(game.Shows(swapped.desc));

        game.Press(Key.Escape);
        game.Seconds(0.5f);
        OpenQuests(game);
        var cards = Scenes.FindAll<QuestConstruct>();
        Assert.Equal(3, cards.Count);
        // Reopening must keep the lock: the swapped card's button is dead, the other two still
        // work.
        Assert.All(cards, card => Assert.Equal(card.index != slot, card.nextQuestBut.Interactable));
        Assert.True(Data.IsChanged(slot));
    }

    [Fact]
    public void A_won_bot_match_moves_the_daily_statistics_the_lifetime_counters_and_the_achievements()
    {
        using var match = WithQuests();
        var stats = LocalStatsData.Instance;
        // The lifetime counters may not start at zero, so they are noted here and checked by their
        // growth.
        var (pve, victories, hands) = (stats.GetLocalStat(LocalStat.pve), stats.GetLocalStat(LocalStat.victories), stats.GetLocalStat(LocalStat.hand));
        match.Game.UntilAnswered(() => GlobalController.instance.achievements!.loaded);
        var achievements = GlobalController.instance.achievements!.achievements;
        // Copies the points into a new array at each call, so the values taken before the match
        // don't move with it.
        int[] Progress(StatName stat) => [.. achievements.Where(each => each.statisticName == stat).Select(each => each.currentPoints)];
        var (wins, matches) = (Progress(StatName.wins), Progress(StatName.winStreak));

        match.WinToTheClaims();

        // Without this, a catalogue with no wins achievement would compare two empty lists and
        // pass.
        Assert.NotEmpty(wins);
        Assert.Equal(wins.Select(each => each + 1), Progress(StatName.wins));
        Assert.Equal(matches.Select(each => each + 1), Progress(StatName.winStreak));

        int Daily(DailyStatName stat) => Data.statisticList.Single(field => field.statName == stat).Value;
        // The daily values belong to a fresh period and so are compared with 1 itself, not with an
        // earlier reading.
        Assert.Equal([1, 1, 1, 1], new[] { DailyStatName.wins, DailyStatName.gamesPlayed, DailyStatName.levelPlayed, DailyStatName.charPlayed }.Select(Daily));
        // Both rounds were won by a bare-handed knockout.
        Assert.Equal((pve + 1, victories + 1, hands + 2),
            (stats.GetLocalStat(LocalStat.pve), stats.GetLocalStat(LocalStat.victories), stats.GetLocalStat(LocalStat.hand)));
    }

    [Fact]
    public void The_statistics_show_battles_as_bots_over_online_and_each_counter()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var stats = LocalStatsData.Instance;
        stats.Clear();
        // Two bot matches and one online match must read as "2/1", and three bare-handed knockouts
        // as "3".
        foreach (var stat in (LocalStat[])[LocalStat.pve, LocalStat.pve, LocalStat.pvp, LocalStat.victories, LocalStat.hand, LocalStat.hand, LocalStat.hand])
            stats.AddLocalStat(stat);
        var data = GlobalController.instance.achievements!;
        game.UntilAnswered(() => data.loaded);
        var achievements = data.achievements;
        (achievements[0].t1claimed, achievements[0].t2claimed, achievements[^1].t1claimed) = (true, true, true);

        game.Click("Statistics");
        game.Seconds(0.5f);

        var shown = Scenes.Find<LocalStatsMenu>()!.entries.ToDictionary(entry => entry.stat, entry => entry.value.Text);
        Assert.Equal("2/1", shown[LocalStat.pve]);
        Assert.Equal("1", shown[LocalStat.victories]);
        Assert.Equal("3", shown[LocalStat.hand]);
        Assert.Equal("0", shown[LocalStat.quests]);
        // Three tiers were claimed above, out of three for each achievement: with 10 achievements
        // this reads "3/30". The first and the last must be different achievements, or fewer than
        // three claims would be set.
        Assert.Equal($"3/{3 * achievements.Count}", shown[LocalStat.achievements]);
        Assert.True(game.Shows("KNOCKOUTS BARE-HANDED"));
    }
}

/// <summary>
/// xUnit builds a new instance for each test, so every test has its own home folder. The boots
/// within a test share that folder, which is how the save passes from one to the next.
/// </summary>
public sealed class QuestPeriodTests : IDisposable
{
    /// <summary>
    /// Given in UTC, while the saved reset time is local, so the checks compare with
    /// `LocalDateTime`.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

    // Nothing listens there, so every call to it finds the server down.
    private static readonly Uri Down = new("http://127.0.0.1:9");

    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    public QuestPeriodTests() => Workbench.PractisedPlayer.WriteTo(home);

    private static DailyQuestData Data => DailyQuestData.Instance;

    /// <summary>Starts the game in the menu with its clock this far on, and waits for the login or its failure.</summary>
    private TestGame Boot(double hours, Uri? server = null)
    {
        var game = new TestGame(home, server: server);
        // Set before the start, so that everything the game does while loading already sees the
        // later hour.
        game.Clock.Now = Start.AddHours(hours);
        BrawlvaneGame.Start(game.Runtime);
        game.Until(() => Scenes.ActiveName == "Menu");
        // A saved reset time from an earlier boot would satisfy the first half at once, so the
        // load time must also lie within a minute of the clock. With a server that is down no time
        // comes, and the end of the login attempt is awaited instead.
        game.UntilAnswered(() => server is null
            ? Data.lastResetTime > DateTime.MinValue && Data.thisLoadTime >= game.Clock.Now.LocalDateTime.AddMinutes(-1)
            : BackendLogin.instance is { openedOnce: true });
        return game;
    }

    [Fact]
    public void Quests_hold_for_22_hours_come_from_the_cache_while_the_server_is_down_and_are_paid_once()
    {
        List<int> today;
        int coins, catalogue;
        using (var game = Boot(0))
        {
            (today, catalogue) = ([.. Data.todaysQuests], DailyQuestList.Quests.Count);
            var quest = DailyQuestList.Quests.First(each => each.index == today[2]);
            for (var i = quest.GetCurrentPoints(); i < quest.points; i++)
            {
                if (DailyQuestList.IsIntValue(quest.statName))
                    Data.AddStatistic(quest.statName, 1);
                else
                    Data.AddStatistic(quest.statName, $"thing {i}");
            }
            game.Click("Quests");
            game.Seconds(0.5f);
            game.Click("ClaimQuest");
            game.Seconds(2);
            // Read after the prize has been paid in; each later boot must find this same amount.
            coins = PlayerGlobalSettings.Instance.points;
        }

        // Just under 22 hours: the quests and the start of the period must both be unchanged.
        using (var game = Boot(21.9))
        {
            Assert.Equal(today, Data.todaysQuests);
            Assert.Equal(Start.LocalDateTime, Data.lastResetTime, TimeSpan.FromMinutes(1));
        }

        // The 22 hours are over, but without the backend's time no new period starts. The
        // catalogue comes from the cache, and the claimed quest offers its video but not a second
        // claim.
        using (var game = Boot(23, Down))
        {
            Assert.Equal(catalogue, DailyQuestList.Quests.Count);
            Assert.Equal(today, Data.todaysQuests);
            game.Click("Quests");
            game.Seconds(0.5f);
            Assert.Equal(3, Scenes.FindAll<QuestConstruct>().Count);
            Assert.DoesNotContain("ClaimQuest", game.VisibleButtons);
            Assert.Contains("ClaimQuestMore", game.VisibleButtons);
            Assert.Equal(coins, PlayerGlobalSettings.Instance.points);
        }

        using (var game = Boot(23))
        {
            // The new period counts from this login at 23 hours, not from the 22-hour mark. The
            // minute of tolerance covers the time the boot takes.
            Assert.Equal(Start.LocalDateTime.AddHours(23), Data.lastResetTime, TimeSpan.FromMinutes(1));
            Assert.All(Data.statusList, status => Assert.False(status.claimed));
            Assert.Equal(coins, PlayerGlobalSettings.Instance.points);
        }
    }

    [Fact]
    public void With_the_server_down_the_daily_gift_hides_and_once_it_is_back_the_gift_waits_and_pays_once()
    {
        static bool GiftOffered(TestGame game) => game.VisibleButtons.Contains("Gifts");
        using (var game = Boot(0, Down))
        {
            game.Seconds(2);
            Assert.False(GiftOffered(game) || game.VisibleButtons.Contains("Roulette"));
        }

        int coins;
        using (var game = Boot(0))
        {
            game.UntilAnswered(() => GiftOffered(game));
            var calendar = Scenes.Find<DailyReward.DailyRewardComponent>()!;
            var (before, gift) = (PlayerGlobalSettings.Instance.points, calendar.gifts[0]);
            game.Click("Gifts").Seconds(1);
            game.Until(() => game.VisibleButtons.Contains("ClaimDaily"), DailyReward.DailyRewardComponent.ClaimDelay + 2);
            game.Click("ClaimDaily");
            // The claim is settled once the backend answers, which moves the next gift from 0 to
            // 1.
            game.UntilAnswered(() => calendar.data.nextGiftID == 1);
            game.Seconds(2);
            coins = PlayerGlobalSettings.Instance.points;
            Assert.Equal(before + gift.amount, coins);
        }

        // One later boot with the server down and one with it up: neither may offer the gift
        // again, lose the place in the calendar or change the points.
        foreach (var (hours, server) in ((double, Uri?)[])[(1, Down), (2, null)])
        {
            using var game = Boot(hours, server);
            game.Seconds(2);
            Assert.False(GiftOffered(game));
            Assert.Equal(1, Scenes.Find<DailyReward.DailyRewardComponent>()!.data.nextGiftID);
            Assert.Equal(coins, PlayerGlobalSettings.Instance.points);
        }
    }

    public void Dispose() => Directory.Delete(home, recursive: true);
}
