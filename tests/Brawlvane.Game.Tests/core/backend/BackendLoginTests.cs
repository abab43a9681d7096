/*
 * Follows hasInet, the login and the Online button through the menu, mostly against a fake backend
 * that counts the calls it gets. A login is tried until one goes through, with a registration
 * after a refusal, while a heartbeat sent as ExecuteFunction decides whether the backend counts as
 * present. Online play needs both that and five counted wins. Times are seconds of the game, so
 * the periods can be checked to a fraction of a second.
 */
using Brawlvane.Services.Backend;

namespace Brawlvane.Game.Tests;

public sealed class BackendLoginTests : IDisposable
{
    /// <summary>
    /// One home for the whole test, so opening it twice acts as a restart of the same player's
    /// game.
    /// </summary>
    private readonly MenuBackend player = new();

    private static bool HasInet => GlobalController.instance.hasInet;

    public void Dispose() => player.Dispose();

    [Fact]
    public void In_the_menu_the_device_logs_in_once_with_an_id_of_its_home_and_five_wins_open_online_play()
    {
        var backend = new FakeBackend();
        using (var game = player.Open(backend))
        {
            game.Until(() => game.VisibleButtons.Contains("Online"), seconds: 1);
            Assert.True(HasInet);
            Assert.False(game.Shows("WinsCounter"));
            game.Seconds(31);
            // A login that fails is tried again every 10 s, so 31 s leave room for three repeats
            // if success did not stop them.
            Assert.Equal(1, backend.Count(BackendCalls.LoginWithDevice));
            // A heartbeat on the first frame and one each 15 s after it.
            Assert.Equal(3, backend.Count(BackendCalls.ExecuteFunction));
        }

        using (player.Open(backend))
        {
            // The same fake served both starts, so its list holds the login of each, and equal
            // records mean the same device id was sent twice.
            var logins = backend.Calls.Where(call => call.Name == BackendCalls.LoginWithDevice)
                .Select(call => BackendJson.Read<DeviceLogin>(call.Body)).ToList();
            Assert.Equal(2, logins.Count);
            Assert.Equal(logins[0], logins[1]);
            Assert.Equal(File.ReadAllText(Path.Combine(player.Home, "device-id")), logins[0].DeviceId);
            Assert.True(logins[0].CreateAccount);
        }
    }

    [Fact]
    public void Without_a_server_or_a_network_the_built_in_backend_logs_the_player_in_and_keeps_the_account_across_starts()
    {
        string account;
        using (var game = player.Open(null))
        {
            game.UntilAnswered(() => HasInet && game.VisibleButtons.Contains("Online"));
            account = BackendClient.Current.AccountId!;
        }
        // The account is kept under the player's home, which is why the second start can find it.
        Assert.True(File.Exists(Path.Combine(player.Home, "backend", "backend.db")));

        using var again = player.Open(null);
        again.UntilAnswered(() => HasInet);
        Assert.Equal(account, BackendClient.Current.AccountId);
    }

    [Fact]
    public void Three_wins_show_3_of_5_and_keep_online_play_shut_after_the_login()
    {
        // The shared player has five wins, so this test needs a home of its own.
        using var three = new MenuBackend(wins: 3);
        using var game = three.Open(new FakeBackend());
        game.Until(() => HasInet, seconds: 1);
        game.Frames(10);

        Assert.True(game.Shows("3/5"));
        Assert.True(game.Shows("Online"));
        // The word is on the screen, but not as a button that counts as visible.
        Assert.DoesNotContain("Online", game.VisibleButtons);
    }

    [Fact]
    public void A_heartbeat_that_never_answers_clears_hasInet_after_the_time_out_and_the_next_goes_out_a_period_later()
    {
        var backend = new FakeBackend();
        using var game = player.Open(backend);
        game.Until(() => HasInet && game.VisibleButtons.Contains("Online"), seconds: 1);

        // A silent fake still records its calls, so the heartbeats can be counted though none is
        // answered.
        backend.Silent = true;
        var beats = backend.Count(BackendCalls.ExecuteFunction);
        // Heartbeats are 15 s apart, so 16 s are enough to meet the next one. The wait ends as it
        // goes out, and the times below count from there.
        game.Until(() => backend.Count(BackendCalls.ExecuteFunction) > beats, seconds: 16);
        var settings = LevelSettings.Current;
        game.Seconds(settings.timeOutTime - 0.1f);
        Assert.True(HasInet);
        game.Seconds(0.2f);
        Assert.False(HasInet);

        // The clock stands 0.1 s past the time-out. This step ends 0.1 s short of a full period
        // after the time-out, with no new heartbeat yet; the 0.3 s that follow end 0.2 s beyond
        // it, with one.
        game.Seconds(settings.inetCheckTime - 0.2f);
        Assert.Equal(beats + 1, backend.Count(BackendCalls.ExecuteFunction));
        game.Seconds(0.3f);
        Assert.Equal(beats + 2, backend.Count(BackendCalls.ExecuteFunction));
        // The login's check shuts online play while the backend is lost.
        game.Seconds(10);
        Assert.DoesNotContain("Online", game.VisibleButtons);
    }

    [Fact]
    public void A_refused_login_registers_once_for_each_attempt_and_a_registration_that_goes_through_logs_in()
    {
        var backend = new FakeBackend { Answer = _ => FakeBackend.Refused(401, "AccountNotFound") };
        using var game = player.Open(backend);

        game.Seconds(25);
        // Logins at 0, 10 and 20 s, each followed by one registration.
        Assert.Equal(3, backend.Count(BackendCalls.LoginWithDevice));
        Assert.Equal(3, backend.Count(BackendCalls.Register));
        Assert.False(BackendClient.Current.IsClientLoggedIn);
        Assert.False(HasInet);

        // The login stays refused, so only the registration's own answer can log the player in.
        // Six more seconds reach 31 s, just past the attempt due at 30 s.
        backend.Answer = call => call.Name == BackendCalls.LoginWithDevice ? FakeBackend.Refused(401) : FakeBackend.Welcome(call);
        game.Seconds(6);
        Assert.True(BackendClient.Current.IsClientLoggedIn);
        var registration = BackendJson.Read<Registration>(backend.Calls.Last(call => call.Name == BackendCalls.Register).Body);
        Assert.Equal(("Brawler@players.quellmark.example", "Brawler"), (registration.Email, registration.DisplayName));
        // The heartbeat, not the registration, says the backend is there.
        game.Until(() => HasInet, seconds: 16);
    }

    [Fact]
    public void Outside_the_menu_and_the_search_the_checker_leaves_hasInet_alone()
    {
        using var run = new HeadlessRun();
        run.Runtime.Services.Bind<IBackendLink>(new FakeBackend());
        run.Open(() => GlobalControllerBuilder.AddTo(new SceneObject("Global")), "CityRooftops");
        // Set by hand, so that a checker at work in this scene would have something to change
        // during the 40 s, which span more than two heartbeat periods.
        GlobalController.instance.hasInet = true;

        run.Seconds(40);
        Assert.True(HasInet);

        run.Open(() => { }, "Menu");
        run.Frames();
        // In the menu the flag falls at once, so it was the scene that kept the checker from it
        // before.
        Assert.False(HasInet);
    }
}
