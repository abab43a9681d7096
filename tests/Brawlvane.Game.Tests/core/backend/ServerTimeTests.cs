/*
 * Checks that TimeManager hands out the backend's time through a callback once logged in, and that
 * asking while logged out starts a login instead.
 */
using Brawlvane.Services.Backend;

namespace Brawlvane.Game.Tests;

public sealed class ServerTimeTests
{
    [Fact]
    public void Logged_out_it_calls_nothing_and_starts_a_login_and_logged_in_the_time_comes_later_as_the_backend_gives_it()
    {
        using var player = new MenuBackend();
        var backend = new FakeBackend { Answer = _ => BackendAnswer.Unreachable("not yet") };
        using var game = player.Open(backend);
        game.Frames(4);
        var clock = new Server.Time.TimeManager();
        var times = new List<DateTime>();

        backend.Answer = FakeBackend.Welcome;
        Assert.False(clock.ServerTime(times.Add));
        // One login came from the menu and was lost to the unreachable backend; the second was
        // started by the question for the time.
        Assert.Equal(2, backend.Count(BackendCalls.LoginWithDevice));
        game.Until(() => clock.IsLoginIn(), seconds: 1);
        game.Frames(4);
        // The question asked while logged out is dropped, not answered after the login.
        Assert.Empty(times);

        Assert.False(clock.ServerTime(times.Add));
        game.Frames(4);
        Assert.Equal([new DateTime(2026, 12, 29, 8, 0, 0, DateTimeKind.Utc)], times);
        Assert.Equal(DateTimeKind.Utc, times[0].Kind);
    }
}
