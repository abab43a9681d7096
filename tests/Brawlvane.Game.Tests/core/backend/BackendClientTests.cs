/*
 * Runs a BackendClient over the fake backend inside a headless run, whose frames carry the
 * answers. The tests follow a call from sending to its callback: which thread and frame it comes
 * on, which token it takes along, and how a refusal, an unreadable body or a lost backend reaches
 * the error callback. They also settle which of these failures end a login. Callbacks come while
 * run.Until turns frames, so every check on an answer waits for one first.
 */
using Brawlvane.Services.Backend;

namespace Brawlvane.Game.Tests;

public sealed class BackendClientTests
{
    [Fact]
    public void Answers_come_on_the_main_thread_on_a_later_frame_and_later_calls_carry_the_login()
    {
        using var run = new HeadlessRun();
        var backend = new FakeBackend();
        var client = new BackendClient(backend);
        var mainThread = Environment.CurrentManagedThreadId;
        var answeredOn = new List<(int Thread, int Frame)>();
        var frameSent = Time.FrameCount;

        client.LoginWithDevice(new DeviceLogin("title", "device", true), _ =>
        {
            answeredOn.Add((Environment.CurrentManagedThreadId, Time.FrameCount));
            // Sent from inside the login's answer, so its own two frames count from there: login
            // sent on frame n, answered on n + 2, this one answered on n + 4.
            client.GetTime(time => answeredOn.Add((Environment.CurrentManagedThreadId, Time.FrameCount)));
        });
        // Nothing may be answered inside the call itself; no frame has run yet.
        Assert.Empty(answeredOn);
        run.Until(() => answeredOn.Count == 2);

        Assert.All(answeredOn, each => Assert.Equal(mainThread, each.Thread));
        // The fake answers on the frame after the call; the client hands it on a frame later still.
        Assert.Equal([frameSent + 2, frameSent + 4], answeredOn.Select(each => each.Frame));
        Assert.True(client.IsClientLoggedIn);
        Assert.Equal("account-1", client.AccountId);
        // The login goes out without a token, and the call after it carries the one that the
        // login's answer gave.
        Assert.Equal([null, FakeBackend.Token], backend.Calls.Select(call => call.Token));
    }

    [Fact]
    public void Without_a_login_a_call_fails_with_401_and_reaches_no_backend_and_a_401_to_a_login_ends_it()
    {
        using var run = new HeadlessRun();
        var backend = new FakeBackend();
        var client = new BackendClient(backend);
        var errors = new List<BackendError>();

        // The client refuses this by itself: the error arrives through the callback like any
        // other, yet the fake has recorded no call.
        client.GetUserData(null, _ => Assert.Fail("answered without a login"), errors.Add);
        run.Until(() => errors.Count == 1);
        Assert.Equal(401, errors[0].Status);
        Assert.Empty(backend.Calls);

        client.LoginWithDevice(new DeviceLogin("title", "device", true), _ => { });
        run.Until(() => client.IsClientLoggedIn);
        // Set after the login is through, so the refusal meets GetStatistics and not the login.
        backend.Answer = call => FakeBackend.Refused(401, "NotAuthenticated");
        client.GetStatistics(_ => Assert.Fail("answered a refusal"), errors.Add);
        run.Until(() => errors.Count == 2);

        Assert.Equal(new BackendError(401, "NotAuthenticated", "The fake backend refuses this."), errors[1]);
        Assert.False(client.IsClientLoggedIn);
    }

    /// <summary>
    /// The status is passed on as it came, 200 as well as 502, and the error name is what marks the
    /// body as unreadable. A success status alone must not log the player in.
    /// </summary>
    [Theory]
    [InlineData(200, "not json")]
    [InlineData(502, "<html>Bad gateway</html>")]
    public void An_answer_that_cannot_be_read_is_a_failure_that_says_so(int status, string body)
    {
        using var run = new HeadlessRun();
        var backend = new FakeBackend { Answer = _ => new BackendAnswer(status, body) };
        var client = new BackendClient(backend);
        BackendError? error = null;

        client.LoginWithDevice(new DeviceLogin("title", "device", true), _ => Assert.Fail("answered garbage"), failed => error = failed);
        run.Until(() => error is not null);

        Assert.Equal((status, "InvalidAnswer"), (error!.Status, error.Error));
        Assert.False(client.IsClientLoggedIn);
    }

    [Fact]
    public void An_unreachable_backend_keeps_the_login_for_when_it_comes_back()
    {
        using var run = new HeadlessRun();
        var backend = new FakeBackend();
        var client = new BackendClient(backend);
        client.LoginWithDevice(new DeviceLogin("title", "device", true), _ => { });
        run.Until(() => client.IsClientLoggedIn);

        backend.Answer = _ => BackendAnswer.Unreachable("gone");
        BackendError? error = null;
        client.GetTime(_ => { }, failed => error = failed);
        run.Until(() => error is not null);

        // Unlike a 401, which says the token is no longer accepted, an unreachable backend says
        // nothing about the login, so the client keeps it.
        Assert.True(error!.IsUnreachable);
        Assert.True(client.IsClientLoggedIn);
    }
}
