/*
 * Runs the backend's HTTP host on a real socket and checks what passes through it: calls and
 * answers unchanged, malformed or too frequent requests refused before the backend sees them, and
 * failures turned into answers with a reason. RunningServer.Start takes the function that plays
 * the backend, so a test can record, count or break the calls. Some tests speak through
 * HttpBackendLink, the game's client side, and others through a plain HttpClient where they need
 * requests or headers that the link does not offer.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Brawlvane.Services.Backend.Http;

namespace Brawlvane.Server.Tests;

public sealed class BackendHostTests
{
    private static readonly BackendCall time = new(BackendCalls.GetTime, "token-1", "{}");

    [Fact]
    public async Task A_call_reaches_the_backend_with_its_token_and_body_and_the_answer_comes_back_as_it_stands()
    {
        var seen = new List<BackendCall>();
        // A refusal is an ordinary answer here: status 409 and its body must reach the caller
        // untouched, not become an exception or a general error.
        var refusal = new BackendAnswer(409, BackendJson.Write(new BackendFailure("EmailTaken", "That e-mail has an account.")));
        await using var server = await RunningServer.Start(call =>
        {
            seen.Add(call);
            return call.Name == BackendCalls.Register ? refusal : Links.Echo(call);
        });
        using var link = new HttpBackendLink(server.Address);

        // The letters outside ASCII show that the body keeps its encoding in both directions, and
        // the null token that a call can go out before any login.
        var login = new BackendCall(BackendCalls.LoginWithDevice, null, """{"deviceId":"ä ö"}""");
        Assert.Equal(Links.Echo(login), await link.Ask(login));
        Assert.Equal(refusal, await link.Ask(new BackendCall(BackendCalls.Register, null, "{}")));
        Assert.Equal(Links.Echo(time), await link.Ask(time));
        // Compares name, token and body of the calls in the order they were sent.
        Assert.Equal([login, new(BackendCalls.Register, null, "{}"), time], seen);
    }

    /// <summary>
    /// Each row breaks one thing and names the status and reason it must get. A missing
    /// Authorization header is not an error in itself, which is why the rows with null there fail
    /// for their own reason.
    /// </summary>
    [Theory]
    [InlineData("GET", "backend/GetTime", "", null, 405, "MethodNotAllowed")]
    [InlineData("POST", "backend/Get..Time", "", null, 404, "NotFound")]
    [InlineData("POST", "elsewhere", "", null, 404, "NotFound")]
    [InlineData("POST", "backend/GetTime", "", "Basic dXNlcjpwYXNz", 400, "InvalidAuthorization")]
    [InlineData("POST", "backend/GetTime", "latin-1", null, 400, "InvalidBody")]
    [InlineData("POST", "backend/UpdateUserData", "too large", null, 413, "BodyTooLarge")]
    [InlineData("POST", "backend/UpdateUserData", "too large, chunked", null, 413, "BodyTooLarge")]
    public async Task A_malformed_request_gets_a_4xx_with_its_reason_and_never_reaches_the_backend(
        string method, string path, string body, string? authorization, int status, string error)
    {
        var reached = 0;
        await using var server = await RunningServer.Start(call =>
        {
            // The handler runs on the server's threads, so the count is raised atomically.
            Interlocked.Increment(ref reached);
            return Links.Echo(call);
        });
        using var http = new HttpClient { BaseAddress = server.Address };
        using var request = new HttpRequestMessage(new HttpMethod(method), path) { Content = Body(body) };
        // Added without validation so that HttpClient passes the header on as written and the
        // server has to judge it.
        if (authorization is not null)
            request.Headers.TryAddWithoutValidation("Authorization", authorization);

        using var response = await http.SendAsync(request);

        Assert.Equal(status, (int)response.StatusCode);
        var failure = BackendJson.Read<BackendFailure>(await response.Content.ReadAsStringAsync());
        Assert.Equal(error, failure.Error);
        Assert.NotEmpty(failure.ErrorMessage);
        Assert.Equal(0, reached);
    }

    [Theory]
    [InlineData(BackendCalls.LoginWithDevice, BackendHost.LoginBurst)]
    [InlineData(BackendCalls.Register, BackendHost.RegistrationBurst)]
    public async Task An_address_that_logs_in_or_registers_in_a_loop_is_refused_with_its_reason_and_other_calls_still_pass(
        string name, int burst)
    {
        var reached = 0;
        await using var server = await RunningServer.Start(call =>
        {
            Interlocked.Increment(ref reached);
            return Links.Echo(call);
        });
        using var http = new HttpClient { BaseAddress = server.Address };

        var statuses = new List<int>();
        // Three calls more than the burst allows: the first ones up to the burst get 200 and the
        // last three 429. The loop has to finish before the allowance refills, so a slow step
        // added inside it could change the list.
        for (var i = 0; i < burst + 3; i++)
        {
            using var answer = await http.PostAsync("backend/" + name, new StringContent("{}"));
            statuses.Add((int)answer.StatusCode);
            if (answer.StatusCode == HttpStatusCode.TooManyRequests)
            {
                Assert.Equal("TooManyRequests", BackendJson.Read<BackendFailure>(await answer.Content.ReadAsStringAsync()).Error);
                Assert.True(answer.Headers.RetryAfter?.Delta > TimeSpan.Zero);
            }
        }

        Assert.Equal([.. Enumerable.Repeat(200, burst), 429, 429, 429], statuses);
        // Refused calls must stop at the host, so the backend has seen exactly the burst.
        Assert.Equal(burst, reached);
        // Comes from the same address right after the refusals, which shows that the limit does
        // not spread to other calls.
        using var time = await http.PostAsync("backend/GetTime", new StringContent("{}"));
        Assert.Equal(HttpStatusCode.OK, time.StatusCode);
    }

    [Fact]
    public async Task A_backend_that_throws_answers_500_with_a_reason_and_the_next_call_is_served()
    {
        var calls = 0;
        // Only the first call throws. The exception's text must stay out of the answer, and the
        // second call shows that the host outlives the failure.
        await using var server = await RunningServer.Start(call =>
            Interlocked.Increment(ref calls) == 1 ? throw new InvalidOperationException("secret value") : Links.Echo(call));
        using var link = new HttpBackendLink(server.Address);

        var failed = await link.Ask(time);
        Assert.Equal(500, failed.Status);
        Assert.DoesNotContain("secret", failed.Body);
        Assert.Equal("ServiceError", BackendJson.Read<BackendFailure>(failed.Body).Error);
        Assert.Equal(Links.Echo(time), await link.Ask(time));
    }

    [Fact]
    public async Task A_stopped_server_answers_unreachable_at_once_and_once_started_again_is_used_again()
    {
        var server = await RunningServer.Start(Links.Echo);
        // Noted before the stop, because the link keeps its address and the second server must
        // listen on the same port to be found again.
        var port = server.Address.Port;
        using var link = new HttpBackendLink(server.Address);
        Assert.True((await link.Ask(time)).Succeeded);

        await server.DisposeAsync();
        var watch = Stopwatch.StartNew();
        var lost = await link.Ask(time);
        // Status 0 stands for no HTTP answer at all. The link makes up the body itself, so callers
        // can read a reason in the same way as from a real refusal.
        Assert.Equal(0, lost.Status);
        Assert.Equal("ServiceUnavailable", BackendJson.Read<BackendFailure>(lost.Body).Error);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2), $"took {watch.Elapsed}");

        await using var again = await RunningServer.Start(Links.Echo, port);
        Assert.True((await link.Ask(time)).Succeeded);
    }

    [Fact]
    public async Task A_server_that_accepts_and_never_answers_is_unreachable_after_the_time_out_and_Send_never_waits_for_it()
    {
        // Port 0 lets the system pick a free one. The system completes connections to a listening
        // socket even though the test never accepts them, so the client connects and then waits
        // for an answer that does not come.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        using var link = new HttpBackendLink(new Uri($"http://127.0.0.1:{port}"), TimeSpan.FromMilliseconds(500));

        var watch = Stopwatch.StartNew();
        // Turns the callback into a task that can be awaited. SetResult throws if called twice, so
        // it also allows for one answer only.
        var answer = new TaskCompletionSource<BackendAnswer>();
        link.Send(time, answer.SetResult);
        Assert.True(watch.Elapsed < TimeSpan.FromMilliseconds(100), $"Send took {watch.Elapsed}");

        // The 10 seconds keep a link that never calls back from hanging the test run.
        Assert.Equal(0, (await answer.Task.WaitAsync(TimeSpan.FromSeconds(10))).Status);
        // The watch has run since before Send. The lower bound sits slightly under the 500 ms
        // time-out to allow for timer precision, and the upper one leaves room for a slow machine.
        Assert.InRange(watch.Elapsed, TimeSpan.FromMilliseconds(450), TimeSpan.FromSeconds(3));
    }

    /// <summary>
    /// Builds the body that a row names. In Latin-1 the ö is a single byte that is not valid UTF-8.
    /// The plain large body is one byte over the limit and announces its length. Setting
    /// ContentLength to null makes the other one go out in chunks without a length, so the host has
    /// to notice the size while reading.
    /// </summary>
    private static HttpContent? Body(string kind) => kind switch
    {
        "" => null,
        "latin-1" => new ByteArrayContent(Encoding.Latin1.GetBytes("""{"name":"Jörg"}""")),
        "too large" => new StringContent(new string('x', BackendHost.MaxBodyBytes + 1)),
        "too large, chunked" => new StreamContent(new MemoryStream(new byte[BackendHost.MaxBodyBytes * 2])) { Headers = { ContentLength = null } },
        _ => throw new ArgumentException(kind),
    };
}
