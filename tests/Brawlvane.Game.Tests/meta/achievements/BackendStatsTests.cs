/*
 * Tests how statistics and achievement flags travel between the game and the account. A test first
 * fills the fake AccountBackend with a catalogue, counts and user data, logs in so that the game
 * loads them, then calls BackendStats directly and compares the local points with what the server
 * holds. Uploads and writes are answered as frames run, which is why a few frames pass before the
 * server is read. The server object outlives a game, so it can be changed between launches or made
 * to refuse.
 */
using Brawlvane.Meta;
using Brawlvane.Services.Backend;

namespace Brawlvane.Game.Tests;

public sealed class BackendStatsTests : IDisposable
{
    private readonly MenuBackend player = new();
    private readonly AccountBackend backend = new();

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Read anew on every use, since the data belongs to the game that is running at that moment.
    /// </summary>
    private static AchievementListData Data => GlobalController.instance.achievements!;

    private static BackendStats Stats => BackendStats.instance!;

    private TestGame LoggedIn()
    {
        var game = player.Open(backend.Link);
        game.Until(() => Data.loaded, seconds: 2);
        return game;
    }

    /// <summary>
    /// Finds by the index field, not by position: fixtures hold index 26 as their second or third
    /// entry. A missing or repeated index throws.
    /// </summary>
    private static AchievementInfo Achievement(int index) => Data.achievements.Single(each => each.index == index);

    [Fact]
    public void The_login_brings_the_catalogue_the_statistics_the_rank_and_the_flags_and_a_new_account_gets_defaults()
    {
        using (var first = LoggedIn())
        {
            first.Frames(2);
            Assert.Equal(27, Data.achievements.Count);
            // The status key must exist by now, with an empty list in it, or reading it would
            // throw.
            Assert.Empty(backend.Status);
            Assert.Contains(AchievementList.CustomKey, backend.UserData.Keys);
        }
        // The account changes while no game runs, so the second login can have these values from
        // the server alone. The level statistic comes back as the rank's stars.
        backend.Statistics["wins"] = 7;
        backend.Statistics["level"] = 12;
        backend.UserData[AchievementList.StatusKey] =
            """[{"achievementIndex":0,"t1got":true,"t2got":false,"t3got":false,"t1claim":true,"t2claim":false,"t3claim":false,"t1watch":true,"t2watch":false,"t3watch":false}]""";
        using (LoggedIn())
        {
            Assert.Equal(7, Stats.GetStatistic(StatName.wins));
            Assert.Equal(12, Data.rankStars);
            Assert.True(Achievement(0).t1claimed);
            // The stored status names achievement 0 alone, so 15 must fall back to unclaimed.
            Assert.False(Achievement(15).t1claimed);
        }
    }

    [Fact]
    public void Progress_waits_at_an_unclaimed_tier_and_each_achievement_of_a_statistic_gets_the_whole_count()
    {
        backend.Catalogue = AccountBackend.Fixture(
            AccountBackend.Tiered(0, StatName.wins), AccountBackend.Tiered(1, StatName.wins, 2, 50, 100),
            AccountBackend.Tiered(26, StatName.none, 1, 2, 3));
        backend.Statistics["wins"] = 8;
        using var game = LoggedIn();
        // 8 + 5 would be 13, but both first tiers are unclaimed, so the achievements stop at their
        // own goals, 10 and 2.
        Stats.IncrementLocalStat(StatName.wins, 5, false);
        Assert.Equal((10, 2), (Achievement(0).currentPoints, Achievement(1).currentPoints));
        Achievement(1).t1claimed = true;
        // Claiming frees the second achievement alone: 2 + 5 = 7, while the first stays at 10.
        Stats.IncrementLocalStat(StatName.wins, 5, false);
        Assert.Equal((10, 7), (Achievement(0).currentPoints, Achievement(1).currentPoints));
        Achievement(0).t1claimed = true;
        // Now the first is free as well, 10 + 5 = 15, and the last argument asks for an upload.
        // The server receives this 15.
        Stats.IncrementLocalStat(StatName.wins, 5, true);
        Assert.Equal(15, Achievement(0).currentPoints);
        game.Frames(2);
        Assert.Equal(15, backend.Statistics["wins"]);
        // Uploads leave an event in the player's event stream; the heartbeat does not.
        Assert.All(backend.Functions, call => Assert.Equal(call.FunctionName == BackendCalls.UpdatePlayerStatsByDict, call.GeneratePlayStreamEvent));
    }

    [Fact]
    public void A_finished_achievement_stops_the_count_and_the_guide_holds_it_back_but_not_the_tutorial()
    {
        backend.Catalogue = AccountBackend.Fixture(
            AccountBackend.Tiered(0, StatName.wins), AccountBackend.Tiered(1, StatName.wins),
            AccountBackend.Tiered(2, StatName.testXP, 1, 2, 3), AccountBackend.Tiered(26, StatName.none, 1, 2, 3));
        using var game = LoggedIn();
        var done = Achievement(0);
        (done.currentPoints, done.t1got, done.t2got, done.t3got) = (100, true, true, true);
        (done.t1claimed, done.t2claimed, done.t3claimed) = (true, true, true);
        // Taken after the login, so uploads made while logging in do not disturb the comparison.
        var uploads = backend.StatUploads;
        Stats.IncrementLocalStat(StatName.wins, 3, true);
        game.Frames(2);
        // The finished first achievement ends the count for its statistic: the second gets none of
        // the 3 wins, and nothing is sent although an upload was asked for.
        Assert.Equal((100, 0), (done.currentPoints, Achievement(1).currentPoints));
        Assert.Equal(uploads, backend.StatUploads);

        // While the guide runs, an ordinary increment is dropped. The tutorial's own call still
        // passes and reaches the server.
        PlayerGlobalSettings.Instance.customMenu = 4;
        Stats.IncrementLocalStat(StatName.testXP, 1, true);
        Assert.Equal(0, Stats.GetStatistic(StatName.testXP));
        Stats.SetTutorialAchievement(2, true);
        game.Frames(2);
        Assert.Equal(2, backend.Statistics["testXP"]);
    }

    [Fact]
    public void Before_the_account_has_loaded_a_match_end_writes_nothing_and_an_empty_catalogue_is_asked_for_again_later()
    {
        // An empty catalogue is a valid answer but leaves the data unloaded, which is the state
        // that the next calls must respect.
        backend.Catalogue = "[]";
        using var game = player.Open(backend.Link);
        game.Until(() => backend.Link.Count(BackendCalls.GetPlayerCombinedInfo) == 1, seconds: 2);
        game.Frames(3);
        // Writing now would put empty local values over the real account, so these three calls
        // must send neither statistics nor user data.
        Stats.AddRank(3);
        Stats.UploadAllStats();
        Stats.SetUserAchievementData();
        // Five seconds pass without a second request, then one follows within the next ten: the
        // game asks again, but after a pause.
        game.Seconds(5);
        Assert.Equal(1, backend.Link.Count(BackendCalls.GetPlayerCombinedInfo));
        Assert.Equal(0, backend.StatUploads);
        Assert.Empty(backend.UserData);

        backend.Catalogue = AccountBackend.Fixture(AccountBackend.Tiered(0, StatName.wins), AccountBackend.Tiered(26, StatName.none));
        game.Until(() => Data.loaded, seconds: 10);
        Assert.Equal(2, backend.Link.Count(BackendCalls.GetPlayerCombinedInfo));
    }

    [Fact]
    public void A_claim_whose_write_fails_is_written_again_and_a_login_meanwhile_keeps_it_claimed()
    {
        backend.Catalogue = AccountBackend.Fixture(AccountBackend.Tiered(0, StatName.wins), AccountBackend.Tiered(26, StatName.none));
        using var game = LoggedIn();
        backend.RefuseWrites = true;
        Achievement(0).t1claimed = Achievement(0).t1got = true;
        Stats.SetUserAchievementData();
        game.Frames(2);
        Assert.True(Stats.writePending);

        // Fetches the account while the server still lacks the claim. Taking over its flags as
        // they are would undo the claim and let it be paid again.
        Scenes.Find<AchievementList>()!.GetPlayerCombinedInfo();
        game.Frames(3);
        Assert.True(Achievement(0).t1claimed);
        backend.RefuseWrites = false;
        // The failed write is repeated after retrySeconds; the extra second lets the repeat be
        // sent and answered.
        game.Seconds(Stats.retrySeconds + 1);
        Assert.False(Stats.writePending);
        Assert.True(backend.Status.Single(each => each.achievementIndex == 0).t1claim);
    }

    /// <summary>
    /// From a streak of 3, a gap of 36 hours gives 4, one of 12 hours leaves 3, and one of 60 hours
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(36, 4)]
    [InlineData(12, 3)]
    [InlineData(60, 0)]
    public void A_login_a_day_or_two_after_the_last_lengthens_the_streak_and_a_longer_gap_ends_it(int hours, int streak)
    {
        var last = new DateTime(2026, 12, 20, 8, 0, 0, DateTimeKind.Utc);
        backend.Catalogue = AccountBackend.Fixture(AccountBackend.Tiered(0, StatName.playLevel), AccountBackend.Tiered(26, StatName.none));
        backend.Statistics["playLevel"] = 3;
        backend.UserData[AchievementList.StatusKey] = "[]";
        // In this raw string double braces insert a value and single ones are literal. The O
        // format keeps the UTC mark, so the time reads back as the same instant.
        backend.UserData[AchievementList.CustomKey] = $$"""{"loginRewardTime":"{{last:O}}"}""";
        backend.LastLogin = last.AddHours(hours);
        using var game = LoggedIn();
        Assert.Equal(streak, Stats.GetStatistic(StatName.playLevel));
        // Under 24 hours the stored time stays, so the next login is still measured from the
        // earlier one. At 36 and 60 hours it moves to the new login.
        Assert.Equal(hours < 24 ? last : last.AddHours(hours), Data.customAchievementData.loginRewardTime);
    }

    [Fact]
    public void Arenas_played_beyond_an_unclaimed_tier_are_cut_to_it_keeping_the_last()
    {
        backend.Catalogue = AccountBackend.Fixture(AccountBackend.Tiered(10, StatName.none, 5, 8, 12), AccountBackend.Tiered(26, StatName.none));
        using var game = LoggedIn();
        // Seven arenas against an unclaimed first tier of 5: the first four and the latest are
        // kept, so the list's length matches the points shown.
        Data.customAchievementData.levelsPlayed = [1, 2, 3, 4, 5, 6, 7];
        Stats.UpdateAchievementStatus();
        Assert.Equal([1, 2, 3, 4, 7], Data.customAchievementData.levelsPlayed);
        Assert.Equal(5, Achievement(10).currentPoints);
        Assert.True(Achievement(10).t1got);
    }

    [Fact]
    public void The_all_tiers_achievement_counts_the_others_finished_and_a_match_end_sends_the_rank_as_level()
    {
        backend.Catalogue = AccountBackend.Fixture(
            AccountBackend.Tiered(0, StatName.wins, 1, 2, 3), AccountBackend.Tiered(1, StatName.kill, 1, 2, 3),
            AccountBackend.Tiered(26, StatName.none, 1, 2, 3));
        backend.Statistics["wins"] = 5;
        backend.Statistics["kill"] = 3;
        using var game = LoggedIn();
        // A loss at zero stars stays at zero, so the gain of 4 ends at 4 and not at 3.
        Stats.AddRank(-1);
        Stats.AddRank(4);
        Stats.UploadAllStats();
        Stats.SetUserAchievementData();
        game.Frames(2);
        // 5 wins and 3 kills both reach the last goal of 3, so two achievements are finished,
        // which is the second tier here. They count although no tier has been claimed.
        Assert.Equal(2, Achievement(26).currentPoints);
        Assert.True(Achievement(26).t2got);
        Assert.Equal(4, backend.Statistics["level"]);
        // The server keeps its 5 wins; the upload must not cut them to the goal of 3.
        Assert.Equal(5, backend.Statistics["wins"]);
        // Achievement 26 has points but no statistic, so its count must not be sent under the name
        // none.
        Assert.DoesNotContain("none", backend.Statistics.Keys);
    }
}
