/*
 * Checks how energy is spent, bought and regained, both in the open menu and between sessions. The
 * constructor starts a practised player in a temporary home; tests set energy and its stamp with
 * SetEnergy, put requests to the EnergyHandler through Answered, and read the profile and the
 * visible texts. The stamp is the time from which the next point is counted, and DateTime.MaxValue
 * means that nothing is counted. ComeBackAfter quits and starts again on the same home at a later
 * time, so only what was saved survives.
 */
using Brawlvane.Combat;
using Brawlvane.Services.Backend;
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests;

public sealed class EnergyTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    /// <summary>A backend whose clock is the run's, which answers on the next frame, or fails to give its time.</summary>
    private readonly FakeBackend backend = new();
    private bool timeFails;
    private TestGame game;

    public EnergyTests()
    {
        // Only the time call is decided here. The lambda reads timeFails at each call, so a test
        // can switch the time off and on while the game runs.
        backend.Answer = call => call.Name != BackendCalls.GetTime ? FakeBackend.Welcome(call)
            : timeFails ? BackendAnswer.Unreachable("The test has switched the clock off.")
            : FakeBackend.Ok(new ServerTimeResult(Time.UtcNow));
        PractisedPlayer.WriteTo(home);
        game = Start(new ManualClock().Now, backend);
    }

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(home, recursive: true);
    }

    /// <summary>
    /// Looked up at each use, like Energy below, because ComeBackAfter replaces the game and a kept
    /// reference would belong to the old one.
    /// </summary>
    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static EnergyHandler Energy => Scenes.Find<EnergyHandler>()!;

    private DateTime Now => Time.LocalNow;

    /// <summary>Starts the game on this home at <paramref name="at"/>, with the built-in backend unless given another.</summary>
    private TestGame Start(DateTimeOffset at, IBackendLink? link = null)
    {
        var started = new TestGame(home);
        started.Clock.Now = at;
        if (link is not null)
            started.Runtime.Services.Bind(link);
        // The clock and the backend are set before this, so that the start itself already sees
        // them.
        BrawlvaneGame.Start(started.Runtime);
        started.Until(() => Scenes.ActiveName == "Menu");
        UntilOnTheWallClock(started, () => BackendClient.Current.IsClientLoggedIn);
        started.Frames(2);
        return started;
    }

    /// <summary>The built-in backend works on a thread of its own, so what it does is waited for on the wall clock.</summary>
    private static void UntilOnTheWallClock(TestGame game, Func<bool> condition)
    {
        // Gives up after twenty seconds without failing, so a test that relies on the condition
        // asserts it afterwards.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            game.Frames();
            Thread.Sleep(1);
        }
    }

    /// <summary>Quits, and comes back to the menu after <paramref name="minutes"/>.</summary>
    private void ComeBackAfter(double minutes, IBackendLink? link = null)
    {
        // The time is read before the old game is disposed, and the new one starts from it.
        // Without a link the return uses the built-in backend, even if the fake was used before.
        var left = game.Clock.Now;
        game.Dispose();
        game = Start(left.AddMinutes(minutes), link);
    }

    /// <summary>Runs <paramref name="ask"/> and lets its backend answer come.</summary>
    private void Answered(Action<EnergyHandler> ask)
    {
        ask(Energy);
        // The fake backend answers on the next frame, so the result is not there when ask returns.
        game.Frames(2);
    }

    /// <summary>The stamp of full energy, the largest date.</summary>
    private const double NoStamp = double.PositiveInfinity;

    /// <summary>
    /// A negative minutesAgo puts the stamp ahead of the clock: -2880 is two days. The profile is
    /// changed behind the handler's back, so the handler is told to take up the new values.
    /// </summary>
    private void SetEnergy(int energy, double minutesAgo)
    {
        Profile.Energy = energy;
        Profile.TimeEnergy = minutesAgo == NoStamp ? DateTime.MaxValue : Now.AddMinutes(-minutesAgo);
        Profile.SaveToDefaultPath();
        Energy.UpdateCurrentEnergy();
    }

    [Fact]
    public void Energy_two_is_full_again_after_seventeen_minutes_away_with_the_built_in_backend()
    {
        SetEnergy(2, 0);
        ComeBackAfter(17);
        Assert.True(BackendClient.Current.IsClientLoggedIn);
        // Seventeen minutes hold three whole periods of five, and 2 + 3 = 5. The two minutes left
        // over are dropped, since full energy has no running stamp.
        UntilOnTheWallClock(game, () => Profile.Energy == 5);
        Assert.Equal(5, Profile.Energy);
        Assert.Equal(DateTime.MaxValue, Profile.TimeEnergy);
        Assert.True(game.Shows("5"));
        Assert.False(game.Shows("Countdown"));
    }

    /// <summary>
    /// With 1 point and 12 minutes, two periods make 3 and the stamp moves to 2 minutes ago,
    /// keeping the remainder. At 4.75 minutes nothing changes. Five or more points are kept and the
    /// stamp rests. A stamp that lies ahead while a point is missing is set to now, or the player
    /// would wait for it.
    /// </summary>
    [Theory]
    [InlineData(3, 4.75, 3, 4.75)]
    [InlineData(1, 12, 3, 2)]
    [InlineData(4, 5, 5, NoStamp)]
    [InlineData(5, 30, 5, NoStamp)]
    [InlineData(7, 30, 7, NoStamp)]
    [InlineData(3, -2880, 3, 0)]
    [InlineData(4, NoStamp, 4, 0)]
    public void The_catch_up_adds_a_point_for_each_whole_period_rests_when_full_and_never_waits_for_a_stamp_ahead(
        int energy, double minutesAgo, int after, double stampMinutesAgo)
    {
        SetEnergy(energy, minutesAgo);
        var now = Now;
        Answered(energy => energy.UpdateEnergyTillNow(false));
        Assert.Equal(after, Profile.Energy);
        var stamp = stampMinutesAgo == NoStamp ? DateTime.MaxValue : now.AddMinutes(-stampMinutesAgo);
        // The clock moves on during the frames in Answered, hence the tolerance.
        Assert.Equal(stamp, Profile.TimeEnergy, TimeSpan.FromSeconds(0.1));
    }

    [Fact]
    public void A_single_step_forgives_the_backend_a_little_where_the_catch_up_does_not()
    {
        // The stamp is 15 seconds short of a whole period. The single step grants the point all
        // the same and moves the stamp by the full five minutes, so those seconds count towards
        // the next point.
        SetEnergy(3, 4.75);
        var stamp = Profile.TimeEnergy;
        Answered(energy => energy.UpdateEnergyWithServerTime());
        Assert.Equal(4, Profile.Energy);
        Assert.Equal(stamp.AddMinutes(5), Profile.TimeEnergy);
    }

    [Fact]
    public void The_menu_counts_down_to_the_next_point_and_adds_it_when_the_countdown_runs_out()
    {
        // A stamp from a clock that was later set back counts no more than one period.
        SetEnergy(4, -2880);
        game.Frames();
        Assert.True(game.Shows("05:00"));

        // Leaves 4 minutes and 7.5 seconds to go, which the countdown shows rounded down as 04:07.
        SetEnergy(4, 5 - (4 + 7.5 / 60));
        game.Frames();
        Assert.True(game.Shows("04:07"));
        Assert.True(game.Shows("4"));

        // That is 248 seconds, just past the 247.5 that were left.
        game.Seconds(4 * 60 + 8);
        Assert.Equal(5, Profile.Energy);
        Assert.True(game.Shows("5"));
        Assert.False(game.Shows("Countdown"));
    }

    /// <summary>
    /// 6 + 5 would be 11 and is cut to 8 when bought, while the same amount as a gift gives the
    /// full 11. A purchase at 8 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(6, 5, true, 8)]
    [InlineData(8, 5, true, 8)]
    [InlineData(2, 1, true, 3)]
    [InlineData(6, 5, false, 11)]
    public void Purchases_stop_at_eight_while_gifts_have_no_cap(int energy, int amount, bool bought, int after)
    {
        SetEnergy(energy, 1);
        if (bought)
            Energy.AddEnergyFixed(amount);
        else
            Energy.AddEnergyRouletteAndDaily(amount);
        game.Frames(3);
        Assert.Equal(after, Profile.Energy);
        Assert.True(game.Shows(after.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Losing a point from 5 starts the count, so the stamp becomes now. At 3 a count is already
    /// running and keeps its stamp, or leaving would cost waiting time too. Zero stays zero, and
    /// premium pays nothing.
    /// </summary>
    [Theory]
    [InlineData(5, false, 4, true)]
    [InlineData(3, false, 2, false)]
    [InlineData(0, false, 0, false)]
    [InlineData(5, true, 5, false)]
    public void Leaving_a_match_costs_a_point_unless_premium(int energy, bool premium, int after, bool restamped)
    {
        SetEnergy(energy, energy > 4 ? NoStamp : 2);
        (Profile.premium, Profile.premiumTime) = (premium, DateTime.MaxValue);
        var stamp = Profile.TimeEnergy;
        Energy.SetFleeEnergy();
        Assert.Equal(after, Profile.Energy);
        // No frame has run since the point was taken, so the times can be compared exactly.
        Assert.Equal(restamped ? Now : stamp, Profile.TimeEnergy);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void A_premium_account_ends_when_the_backend_clock_passes_its_end(double minutesLeft, bool stillPremium)
    {
        (Profile.premium, Profile.premiumTime) = (true, Now.AddMinutes(minutesLeft));
        // The end of premium is noticed in the same catch-up that adds energy, once the backend's
        // time has come.
        Answered(energy => energy.UpdateEnergyTillNow(false));
        Assert.Equal(stillPremium, Profile.premium);
    }

    [Fact]
    public void Leaving_a_bot_match_costs_a_point_and_the_menu_counts_down_to_it()
    {
        game.Click("Fight").Click("Play");
        game.Until(() => Scenes.ActiveName == Arenas.CityRooftops);
        game.Frames(4);
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        game.Click("Flee");
        game.Until(() => Scenes.ActiveName == "Menu");
        game.Frames(2);
        Assert.Equal(4, Profile.Energy);
        // Only the beginning of the countdown is looked for, because some seconds have passed
        // since the point was lost.
        Assert.True(game.Shows("04:5"));
    }

    [Fact]
    public void The_stamp_of_a_lost_point_is_saved_at_once_so_a_player_who_quits_still_regenerates()
    {
        // Four points without a stamp is how things stand just after the first point is lost.
        // Nothing here saves after SetTimeEnergy, so it has to do so itself; otherwise the return
        // would only set the stamp to now and leave 4.
        SetEnergy(4, NoStamp);
        Answered(energy => energy.SetTimeEnergy());
        ComeBackAfter(5, backend);
        Assert.Equal(5, Profile.Energy);
    }

    [Fact]
    public void Without_the_backends_time_the_energy_waits_and_the_warning_shows_until_it_answers()
    {
        // Twelve minutes are worth two points. They are withheld while the time call fails and
        // granted for the same setting further down.
        SetEnergy(2, 12);
        timeFails = true;
        Answered(energy => energy.UpdateEnergyTillNow(false));
        Assert.Equal(2, Profile.Energy);
        Assert.True(game.Shows("NoInternet"));

        // A point lost meanwhile is stamped on the local clock.
        SetEnergy(5, NoStamp);
        // Lowered directly, so the stamp still says that nothing is counted and SetTimeEnergy has
        // one to set.
        Profile.Energy = 4;
        Answered(energy => energy.SetTimeEnergy());
        Assert.Equal(Now, Profile.TimeEnergy, TimeSpan.FromSeconds(0.1));

        timeFails = false;
        SetEnergy(2, 12);
        Answered(energy => energy.UpdateEnergyTillNow(false));
        Assert.Equal(4, Profile.Energy);
        Assert.False(game.Shows("NoInternet"));
    }
}
