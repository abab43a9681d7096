/*
 * Exercises the built-in backend, both directly through its link and through a game started
 * without a server. Runs that share a home stand for restarts of one player's game, and the
 * account has to be found again from what is on disk. LogIn and Call make a run current, open the
 * backend for a single call and close it again, so nothing carries over in memory between two
 * calls.
 */
using System.Collections.Concurrent;
using Brawlvane.Services.Backend;

namespace Brawlvane.Game.Tests.Backend;

public sealed class BuiltInBackendTests
{
    [Fact]
    public void The_account_outlives_the_first_start_wipe_and_runs_on_the_games_clock()
    {
        using var run = new HeadlessRun();
        var device = DeviceId.Get();
        var first = LogIn(run, device);
        Assert.True(first.NewlyCreated);

        // Empties the data folder as a first start does; the device id and the account must
        // survive it.
        DataFolder.Empty();
        using var next = new HeadlessRun(home: run.Home);
        // The second run's clock is 17 minutes ahead of the first, so a backend on any other clock
        // would give a different time below.
        next.Clock.Now = run.Clock.Now.AddMinutes(17);
        Assert.Equal(device, DeviceId.Get());
        var again = LogIn(next, DeviceId.Get());
        Assert.Equal(first.AccountId, again.AccountId);
        Assert.False(again.NewlyCreated);
        var time = BackendJson.Read<ServerTimeResult>(Call(next, new BackendCall(BackendCalls.GetTime, again.Token, "{}")).Body);
        Assert.Equal(next.Clock.Now.UtcDateTime, time.Time);

        using var elsewhere = new HeadlessRun();
        // The device id belongs to the home of the run made last: a new home gives a new id.
        Assert.NotEqual(device, DeviceId.Get());
    }

    [Fact]
    public void With_no_server_the_menu_logs_into_the_built_in_backend_and_is_online_and_a_restart_finds_the_same_account()
    {
        using var player = new MenuBackend();
        string account;
        using (var game = Open(player))
        {
            game.UntilAnswered(() => BackendClient.Current.IsClientLoggedIn);
            account = BackendClient.Current.AccountId!;
            game.Seconds(1);
            Assert.True(GlobalController.instance.hasInet);
        }
        Assert.True(File.Exists(Path.Combine(player.Home, "backend", BackendService.DatabaseFile)));

        using (var game = Open(player))
        {
            game.UntilAnswered(() => BackendClient.Current.IsClientLoggedIn);
            Assert.Equal(account, BackendClient.Current.AccountId);
        }
    }

    [Fact]
    public void A_damaged_database_is_set_aside_and_a_new_one_keeps_the_game_online()
    {
        using var run = new HeadlessRun();
        Directory.CreateDirectory(BuiltInBackend.Folder);
        File.WriteAllText(Path.Combine(BuiltInBackend.Folder, BackendService.DatabaseFile), "not a database at all, just words");

        // The replacement database knows no accounts, so the login has to create one.
        Assert.True(LogIn(run, DeviceId.Get()).NewlyCreated);
        run.Frames();
        Assert.Contains(run.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("unusable"));
        // The damaged file is kept under its old name with a suffix, with its content unchanged.
        var kept = Assert.Single(Directory.GetFiles(DamagedRecords.Folder, BackendService.DatabaseFile + ".*"));
        Assert.Equal("not a database at all, just words", File.ReadAllText(kept));
    }

    private static TestGame Open(MenuBackend player)
    {
        var game = new TestGame(player.Home);
        BrawlvaneGame.Start(game.Runtime);
        game.Until(() => Scenes.ActiveName == MenuScene.Name);
        return game;
    }

    private static LoginResult LogIn(HeadlessRun run, string device) => BackendJson.Read<LoginResult>(Call(run,
        new BackendCall(BackendCalls.LoginWithDevice, null, BackendJson.Write(new DeviceLogin("title", device, true)))).Body);

    private static BackendAnswer Call(HeadlessRun run, BackendCall call)
    {
        // Several runs can be alive at once, and the one made current is the one the backend is
        // opened for.
        run.Runtime.MakeCurrent();
        using var link = BuiltInBackend.Open();
        var answers = new BlockingCollection<BackendAnswer>();
        link.Send(call, answers.Add);
        // The answer may come on another thread, so the test blocks here until it is handed over.
        // Take has no time limit.
        var answer = answers.Take();
        Assert.True(answer.Succeeded, answer.Body);
        return answer;
    }
}
