/*
 * Runs the ads controller against a scripted provider and checks which requests reach it and when
 * the callback given to a show call runs. The constructor builds a match fixture around the fake,
 * and the tests then reach the controller through its static instance. A typical test sets win
 * counters or provider flags, calls the controller, raises a provider event by hand and steps
 * frames until the callback is seen. xUnit makes a new instance of the class per test case, so the
 * callback count and the recorded requests start afresh.
 */
using Brawlvane.Combat;
using Brawlvane.Match;

namespace Brawlvane.Game.Tests;

/// <summary>What the ads controller asks of its provider, and when the callers' flows go on.</summary>
public sealed class AdsModelTests : IDisposable
{
    private readonly FakeAds provider = new();
    private readonly MatchGame menu;
    /// <summary>
    /// A count rather than a flag, so that a callback run twice can be told from one run once.
    /// </summary>
    private int called;

    public AdsModelTests() => menu = new MatchGame(ads: provider);

    public void Dispose() => menu.Dispose();

    private static AdsModel Ads => AdsModel.Instance!;

    private void Callback() => called++;

    /// <summary>Frames until the callback has run, or -1 when it has not within a second.</summary>
    private int FramesUntilCalled()
    {
        // The check comes before the step, so a callback that ran inside the call itself gives 0,
        // and one that needs two steps gives 2. The count is not reset here: after a callback has
        // run, a further call returns 0 at once.
        for (var frames = 0; frames <= 60; frames++)
        {
            if (called > 0)
                return frames;
            menu.Game.Frames();
        }
        return -1;
    }

    [Fact]
    public void The_provider_starts_with_every_handler_attached_so_its_first_availability_counts()
    {
        // The fake raises its first availability from inside Start, so a handler attached after
        // that call would miss it.
        Assert.True(provider.AttachedBeforeStart);
        Assert.Contains("start brawlvane-local-cards", provider.Asked);
        Assert.True(Ads.videoAvailable);
    }

    /// <summary>
    /// The gate opens at 5 wins and is still shut at 4. The story map passes it even with 0 wins,
    /// while being offline blocks the advert even with 5.
    /// </summary>
    [Theory]
    [InlineData(4, false, true, false)]
    [InlineData(5, false, true, true)]
    [InlineData(0, true, true, true)]
    [InlineData(5, false, false, false)]
    public void A_flee_interstitial_shows_past_the_gate_or_on_the_story_map_and_online(int wins, bool story, bool inet, bool shows)
    {
        MatchGame.Profile.winCountForAds = wins;
        GlobalController.instance.hasInet = inet;
        Ads.ShowFleeInterstitial(Callback, story);

        Assert.Equal(shows, provider.Asked.Contains(AdsModel.inter));
        // With no advert the callback has already run when the call returns, without a frame being
        // stepped. With an advert it has to wait for the close.
        Assert.Equal(shows ? 0 : 1, called);
        if (shows)
        {
            provider.CloseInterstitial();
            Assert.Equal(2, FramesUntilCalled());
            // The last request on record must be a load, so the next interstitial is asked for
            // after this one was shown.
            Assert.Equal("load interstitial", provider.Asked[^1]);
        }
    }

    /// <summary>
    /// With 8 wins the video shows and with 4 it does not. A story session blocks it at 8 wins,
    /// unless the call comes from the map, which passes even at 0. A missing video blocks it in any
    /// case.
    /// </summary>
    [Theory]
    [InlineData(8, false, false, true, true)]
    [InlineData(4, false, false, true, false)]
    [InlineData(8, true, false, true, false)]
    [InlineData(0, true, true, true, true)]
    [InlineData(8, false, false, false, false)]
    public void The_win_video_shows_only_past_the_gate_outside_story_sessions_and_with_a_video(
        int wins, bool storySession, bool fromMap, bool available, bool shows)
    {
        MatchGame.Profile.winCountForAds = wins;
        SaveFile.Instance.sessionSettings.sessionType = storySession ? GameSessionType.StoryMode1 : GameSessionType.PVEOneVSOne;
        provider.IsVideoAvailable = available;
        Ads.ShowWinRvVideo(Callback, fromMap);

        Assert.Equal(shows, provider.Asked.Contains(AdsModel.rv));
        Assert.Equal(shows ? 0 : 1, called);
    }

    [Fact]
    public void A_video_that_is_rewarded_and_closed_runs_its_callback_once_two_frames_after_the_first()
    {
        Ads.ShowVideoForReward(Callback);
        Assert.Contains(AdsModel.rv, provider.Asked);
        provider.Reward();
        // One frame passes between reward and close, and one more is expected below, which makes
        // two from the reward. Had the close restarted the wait, the count below would be 2.
        menu.Game.Frames();
        provider.Close();

        Assert.Equal(1, FramesUntilCalled());
        // The extra second would bring out a second callback queued by the close.
        menu.Game.Seconds(1);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_reward_video_that_fails_or_is_missing_grants_nothing_but_a_forced_one_carries_on()
    {
        Ads.ShowVideoForReward(Callback);
        provider.FailVideo();
        provider.Close();
        Assert.Equal(-1, FramesUntilCalled());

        provider.IsVideoAvailable = false;
        // The placement is already on record from the first video, so a new request shows up only
        // as a longer list.
        var asked = provider.Asked.Count;
        Ads.ShowVideoForReward(Callback);
        Assert.Equal(asked, provider.Asked.Count);

        provider.IsVideoAvailable = true;
        // 8 wins without the map is a combination that shows the video. The callback has not run
        // so far, so the frame count below still starts from zero calls.
        MatchGame.Profile.winCountForAds = 8;
        Ads.ShowWinRvVideo(Callback, false);
        provider.FailVideo();
        Assert.Equal(2, FramesUntilCalled());
    }

    [Theory]
    [InlineData("load interstitial")]
    [InlineData("load banner")]
    public void A_failed_load_is_tried_again_after_a_wait_that_grows_and_starts_afresh_after_a_success(string load)
    {
        var interstitial = load == "load interstitial";
        provider.IsInterstitialReady = false;
        int Loads() => provider.Asked.Count(each => each == load);
        void Fail()
        {
            if (interstitial)
                provider.FailInterstitialLoad();
            else
                provider.FailBannerLoad();
        }

        // Loads may already be on record from the start-up, so the checks compare with this count.
        var before = Loads();
        Fail();
        // The two waits bracket the retry: nothing 0.1 seconds before FirstWait, one load by 0.1
        // seconds after it.
        menu.Game.Seconds(AdRetry.FirstWait - 0.1f);
        Assert.Equal(before, Loads());
        menu.Game.Seconds(0.2f);
        Assert.Equal(before + 1, Loads());

        Fail();
        // The second failure in a row has to wait twice as long, bracketed in the same way.
        menu.Game.Seconds(AdRetry.FirstWait * 2 - 0.1f);
        Assert.Equal(before + 1, Loads());
        menu.Game.Seconds(0.2f);
        Assert.Equal(before + 2, Loads());

        if (interstitial)
            provider.LoadedInterstitial();
        else
            provider.LoadedBanner();
        // A success came before this failure, so the retry is due after FirstWait again. A wait
        // still at the doubled length would not be over by the check.
        Fail();
        menu.Game.Seconds(AdRetry.FirstWait + 0.1f);
        Assert.Equal(before + 3, Loads());
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void The_banner_shows_in_the_menu_past_the_gate_and_never_in_an_arena(int wins, bool inMenu)
    {
        MatchGame.Profile.winCountForAds = wins;
        provider.LoadedBanner();
        Assert.Equal(inMenu, provider.BannerShown);

        menu.Game.Open(Arenas.CityRooftops);
        // With 5 wins the gate is open, so it is the arena that must hold back even an explicit
        // request.
        Ads.ShowBanner(true);
        Assert.False(provider.BannerShown);
    }

    /// <summary>
    /// A loss moves 3 to 4 but leaves 7 at 7. A win moves 6 to 7 without a video and 7 to 8 with
    /// one. A PvP win counts separately: 3 becomes 4 and brings the video, while the other counter
    /// stays at 5.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false, true, 4, 0, false)]
    [InlineData(7, 0, false, false, 8, 0, true)]
    [InlineData(6, 0, false, false, 7, 0, false)]
    [InlineData(7, 0, false, true, 7, 0, false)]
    [InlineData(5, 3, true, false, 5, 4, true)]
    public void A_match_end_counts_toward_the_gate_losses_too_and_every_few_wins_bring_the_video(
        int wins, int pvpWins, bool pvp, bool lost, int winsAfter, int pvpAfter, bool video)
    {
        var profile = MatchGame.Profile;
        (profile.winCountForAds, profile.winCountForAdsPvP, profile.isFromPvp) = (wins, pvpWins, pvp);
        menu.Game.Open(Arenas.CityRooftops);
        var results = Scenes.Find<ResultsHandler>()!;
        // The result must be set before SetAds, which counts the match by it.
        results.lose = lost;
        results.SetAds();

        Assert.Equal((winsAfter, pvpAfter), (profile.winCountForAds, profile.winCountForAdsPvP));
        Assert.Equal(video, provider.Asked.Contains(AdsModel.rv));
        Assert.Equal(video, results.showingAds);
        if (video)
        {
            provider.Close();
            menu.Game.Frames(2);
            // Closing the video puts the general counter back to 5, not 0, so the five-win gate
            // stays open while the count toward the next video starts again.
            Assert.Equal((5, 0, false), (profile.winCountForAds, profile.winCountForAdsPvP, results.showingAds));
        }
    }
}
