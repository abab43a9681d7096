/*
 * Plays a match against a bot through its countdown, clock, sudden death, slow-motion ending and
 * results screen, and checks what it pays or costs. Kill ends a round through the referee's damage
 * and health steps, and Round wraps it to wait for the next fight or the end of the match. Two
 * rounds won by the same side decide the match, so tests reach a result with two or three calls of
 * Round. Others call YouWin or YouLose directly when only the handler's own rules matter. The
 * arena starts during the countdown, so a test that needs a running fight first waits for
 * IsGameStarted.
 */
using Brawlvane.Combat;
using Brawlvane.Match;
using Brawlvane.Meta;
using Flopnik.Settings;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Game.Tests;

public sealed class RoundsTests : IDisposable
{
    private readonly ArenaGame arena = new(waitForStart: false);

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Looked up at each use, because a new round brings new scene objects and a kept reference
    /// would point to a destroyed handler.
    /// </summary>
    private static ResultsHandler Results => Scenes.Find<ResultsHandler>()!;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static Target Me => ArenaGame.Local.Owner.Require<Target>();

    private static Target It => ArenaGame.Opponent.Owner.Require<Target>();

    /// <summary>
    /// Books the damage to the dealer, lowers the taker's health, and only then lets the referee
    /// judge it. With UpdateHealth called sooner, the referee would still see the old health and
    /// the round would go on.
    /// </summary>
    private static void Kill(Target dealer, Target taker)
    {
        var referee = Scenes.Find<HealthDamageManager>()!;
        referee.UpdateDamageAmount(dealer, taker, 200);
        taker.Owner.Require<Person.Player>().health -= 200;
        referee.UpdateHealth(taker);
    }

    /// <summary>Ends the running round and waits until the next one has counted down, or the chest has opened.</summary>
    private void Round(bool win)
    {
        // Kept so that the wait can tell the next round's fighter from the one that has just
        // fought.
        var before = Person.Player.LocalPlayerInstance;
        Kill(win ? Me : It, win ? It : Me);
        // The match's last round ends at the first condition, with the shockwave over in the
        // arena. An earlier round ends at the second, with a live fighter other than the old one
        // and the countdown done.
        arena.Game.Until(() => Scenes.ActiveName == Arenas.CityRooftops && Results.shockwaveStopped
            || Person.Player.LocalPlayerInstance is { IsDestroyed: false } now && now != before && StaticSettings.IsGameStarted,
            seconds: 20);
    }

    [Fact]
    public void The_countdown_holds_the_controls_three_seconds_before_the_clock_starts_at_sixty()
    {
        var starter = Scenes.Find<MultiplayerManager>()!;
        var spawn = ArenaGame.Local.ChestRB().Position.X;
        Assert.True(starter.inputBlocker.Active);
        Assert.True(arena.Game.Shows("3"));
        // The key stays down through the whole countdown, so the later check shows that control
        // returns without a fresh press.
        arena.Game.Runtime.Input.KeyDown(Key.D);
        arena.Game.Seconds(2.5f);
        Assert.True(arena.Game.Shows("1"));
        Assert.False(StaticSettings.IsGameStarted);
        Assert.False(ArenaGame.Local.inputManager.MoveToTheRight(out _));
        Assert.True(MathF.Abs(ArenaGame.Local.ChestRB().Position.X - spawn) < 0.5f, "the keys walked the fighter before the fight began");

        // Brings the total to 3.1 seconds, just past the three of the countdown.
        arena.Game.Seconds(0.6f);
        Assert.True(ArenaGame.Local.inputManager.MoveToTheRight(out _));
        arena.Game.Runtime.Input.KeyUp(Key.D);
        Assert.True(StaticSettings.IsGameStarted);
        Assert.False(starter.inputBlocker.Active);
        Assert.True(Results.startTimer);
        Assert.Equal("60", Results.timerText!.Text);
    }

    /// <summary>
    /// The text is 60 less the elapsed time, rounded half to even: 60 - 47.5 = 12.5 shows 12, 60 -
    /// 46.5 = 13.5 shows 14, and 60 - 59.6 = 0.4 shows 0.
    /// </summary>
    [Theory]
    [InlineData(0, "60")]
    [InlineData(47.5f, "12")]
    [InlineData(46.5f, "14")]
    [InlineData(59.6f, "0")]
    public void The_clock_shows_whole_seconds_left_with_halves_to_the_even_neighbour(float elapsed, string shown)
    {
        arena.Game.Until(() => StaticSettings.IsGameStarted);
        // A running clock would add the frame's time and move the value off its exact half.
        Results.startTimer = false;
        Results.time = elapsed;
        arena.Game.Frames();
        Assert.Equal(shown, Results.timerText!.Text);
    }

    [Fact]
    public void When_the_clock_runs_out_the_siren_sounds_and_the_spikes_rise_and_bite()
    {
        arena.Game.Until(() => StaticSettings.IsGameStarted);
        // A frame from 59.9 stays short of sixty, and the 0.2 seconds after it pass the mark.
        Results.time = 59.9f;
        arena.Game.Frames();
        Assert.False(Results.sudDeath);
        arena.Game.Seconds(0.2f);
        Assert.True(Results.sudDeath);
        Assert.True(Results.death!.Active);
        Assert.True(arena.Game.Shows("SUDDEN DEATH!"));

        var (me, it) = (ArenaGame.Local, ArenaGame.Opponent);
        arena.Game.Until(() => me.health < 100 && it.health < 100, seconds: 5);
        Assert.True(Results.ppLayer!.Active);
        arena.Game.Seconds(Results.ppEnableTime);
        Assert.True(Results.ppVolume!.Color.A > 0.9f, "the red glow has risen");
    }

    [Fact]
    public void The_camera_stays_on_the_fallen_fighter_while_the_world_slows()
    {
        arena.Game.Until(() => StaticSettings.IsGameStarted);
        // Taken before the kill, so the check follows the fallen body itself and not whichever
        // fighter is local later.
        var fallen = Me.Owner.Transform;
        Kill(It, Me);
        arena.Game.Seconds(1.5f);
        var view = Camera.Main!.Transform.Position;
        Assert.True(MathF.Abs(view.X - fallen.Position.X) < 1.5f, $"the view at {view} has the fallen fighter at {fallen.Position}");
    }

    [Fact]
    public void Win_lose_win_is_a_won_match_that_pays_its_coins_once()
    {
        var coins = Profile.Points;
        Round(win: true);
        Assert.Equal(1, Profile.matchData[ResultsHandler.PlayerSide]);
        Round(win: false);
        Assert.Equal(1, Profile.matchData[ResultsHandler.BotSide]);
        // Points from the first two rounds are carried in the profile; the reward adds those of
        // the deciding round to them.
        var earlier = Profile.matchPoints;
        Assert.True(earlier >= 60);
        Round(win: true);

        // Key 1 is the player's side and key 2 the bot's, so this reads two rounds to one.
        Assert.Equal(new Dictionary<int, int> { [1] = 2, [2] = 1 }, Profile.matchData);
        Assert.True(arena.Game.Shows("VICTORY!"));
        var reward = Results.Reward;
        Assert.Equal(earlier + Scenes.Find<HealthDamageManager>()!.GetCurrentPoints(), reward);
        Assert.True(arena.Game.Shows($"{reward} COINS EARNED!"));
        Assert.False(Results.claimButton!.IsUsable);
        // Called past the button while it is not yet usable, the claim must be ignored and leave
        // the reward unpaid.
        Results.Claim();
        Assert.False(Results.paid);

        arena.Game.Until(() => Results.claimButton.IsUsable);
        arena.Game.Click("Claim");
        // A double claim's video that ends late must not pay a second time.
        Results.Claim2();
        arena.Game.Seconds(2);
        Assert.Equal(coins + reward, Profile.Points);
        Assert.Equal(5, Profile.Energy);
        Assert.True(arena.Game.Shows("FIGHT"));

        arena.Game.Click("Share");
        var post = Assert.Single(Directory.GetFiles(Brawlvane.Core.LocalShare.Folder, "*.txt"));
        var text = File.ReadAllText(post);
        Assert.Contains(LevelSettings.Current.notifications.shareWinText, boast => text.StartsWith(boast, StringComparison.Ordinal));
        Assert.EndsWith(" " + LevelSettings.Current.facebookPostLink, text);
        // The enum value serves as the list index, so the statistics must stand in the order of
        // DailyStatName.
        Assert.Equal(1, DailyQuestData.Instance.statisticList[(int)DailyStatName.postWin].intValue);
    }

    [Fact]
    public void The_energy_countdown_of_a_lost_match_reads_the_time_to_the_next_point_from_its_first_frame()
    {
        Round(win: false);
        // The deciding round uses Kill alone, since Round would run on past the frames in which
        // the countdown first appears.
        Kill(It, Me);
        var shown = new List<string>();
        for (var frame = 0; frame < 600; frame++)
        {
            if (Results.timeChecker!.timeToEnergy is { Owner.ActiveInScene: true } countdown)
                shown.Add(countdown.Text);
            arena.Game.Frames();
        }
        Assert.Equal(4, Profile.Energy);
        // Assert.All passes on an empty list, so the texts must first be shown to exist.
        Assert.NotEmpty(shown);
        // A point comes five minutes after the loss.
        Assert.All(shown, text => Assert.Matches("^0(5:00|4:[0-5][0-9])$", text));
    }

    [Fact]
    public void A_lost_match_costs_one_energy_and_starts_its_regeneration()
    {
        // An old time that the loss has to replace; without it, the last check could pass on a
        // value set earlier.
        Profile.TimeEnergy = DateTime.MinValue.AddDays(1);
        Round(win: false);
        Round(win: false);
        Assert.True(Results.lose);
        Assert.True(arena.Game.Shows("DEFEAT"));
        Assert.Equal(4, Profile.Energy);
        Assert.True(Profile.TimeEnergy > DateTime.MinValue.AddDays(1));
    }

    [Fact]
    public void The_results_lead_to_the_studio_s_games_the_store_page_and_the_privacy_page()
    {
        var opened = new List<string>();
        // Stands in for the browser and notes the addresses in order of the clicks, so it must be
        // bound before the first link is pressed.
        arena.Game.Runtime.Services.Bind<IBrowser>(new OpenedPages(opened));
        Round(win: false);
        Round(win: false);
        arena.Game.Until(() => Results.claimButton!.IsUsable);
        arena.Game.Click("Claim");
        arena.Game.Until(() => arena.Game.Shows("PRIVACY"));
        foreach (var link in (string[])["MoreGames", "RateGame", "Privacy"])
            arena.Game.Click(link);
        Assert.Equal(
            [Content.Config<string>("moreGamesAddress"), LevelSettings.Current.facebookPostLink, Content.Config<string>("privacyPolicyAddress")],
            opened);
    }

    [Fact]
    public void Each_row_of_the_results_buttons_reads_at_one_size_though_one_has_the_longer_words()
    {
        Round(win: true);
        Round(win: true);
        arena.Game.Until(() => Results.claimButton!.IsUsable);
        arena.Game.Click("Claim");
        arena.Game.Until(() => arena.Game.Shows("PRIVACY"));
        arena.Game.Frames(2);

        var sizes = arena.Game.TextSizes();
        // Sizes are looked up by the words shown, so a missing label fails too. The two rows may
        // differ from each other, but not within themselves.
        foreach (var row in (string[][])[["OUR GAMES", "RATE US", "PRIVACY"], ["UPGRADES", "SHARE"]])
            Assert.Single(row.Select(words => sizes[words]).Distinct());
    }

    [Fact]
    public void Next_after_a_story_level_goes_back_to_the_map_and_not_to_another_arena()
    {
        // Set before the rounds are played, so that the win is recorded as a story level.
        SaveFile.Instance.sessionSettings.sessionType = GameSessionType.StoryMode1;
        Round(win: true);
        Round(win: true);
        var story = SaveFile.Instance.storySaveSettings;
        Assert.Equal(Arenas.CityRooftops, Assert.Single(story.lastPlayedStory).levelName);
        Assert.True(story.ShowAnimationUp && story.ShowBanner);
        Results.Next();
        arena.Game.Until(() => Scenes.ActiveName == "Menu", seconds: 5);
    }

    [Fact]
    public void A_round_is_decided_once_and_ends_in_slow_motion_before_the_slide()
    {
        arena.Game.Until(() => StaticSettings.IsGameStarted);
        // The first verdict stands: neither the loss nor the second win after it changes the score
        // of one round.
        Results.YouWin(false);
        Results.YouLose(false);
        Results.YouWin(false);
        Assert.Equal(new Dictionary<int, int> { [1] = 1 }, Profile.matchData);

        arena.Game.Seconds(1);
        Assert.Equal(Results.endTimeScale, Time.Scale);
        Assert.False(Results.slidePanel!.Owner.Active);
        arena.Game.Until(() => Results.slidePanel.Owner.Active, seconds: 4);
        // Normal speed must be back by the time the panel slides in.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_random_rematch_takes_every_arena_of_the_pack_once_before_any_again_and_a_pack_of_one_replays_it()
    {
        string[] names = ["A", "B", "C", "D"];
        LevelSettings.Current.pvpLevels = new LevelPack { random = true, sceneNames = names };
        var current = "A";
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The method returns an index into the pack, and each choice becomes the current arena
            // of the next call. Starting from A, three draws must give B, C and D in some order.
            current = names[ResultsHandler.ChooseRematchArena(current)];
            seen.Add(current);
        }
        Assert.Equal(["B", "C", "D"], seen.Order());

        LevelSettings.Current.pvpLevels = new LevelPack { random = false, sceneNames = ["Only"] };
        Assert.Equal(0, ResultsHandler.ChooseRematchArena("Only"));
    }

    [Fact]
    public void A_won_first_lesson_slides_on_at_once_once_and_counts_no_round()
    {
        arena.Game.Until(() => StaticSettings.IsGameStarted);
        // The referee's tutorial flag is what makes the win skip the slow motion and the round
        // count.
        Scenes.Find<HealthDamageManager>()!.tutorial = true;
        Results.YouWin(false);
        Results.YouWin(false);
        arena.Game.Frames();
        Assert.True(Results.slidePanel!.Owner.Active);
        Assert.Equal(1, Time.Scale);
        Assert.Empty(Profile.matchData);
    }
}
