using System.Net.Http.Headers;
using System.Text;
using Newtonsoft.Json;

namespace Brawlvane.Services.Backend.Http;

/// <summary>
/// Carries calls to a backend server over HTTP or HTTPS, off the caller's thread. A server that can't be reached, or
/// that doesn't answer within the time-out, answers <see cref="BackendAnswer.Unreachable"/>; every call opens or reuses
/// connections afresh, so a server that comes back is used again without anything being reset.
/// </summary>
public sealed class HttpBackendLink : IBackendLink, IDisposable
{
    public const string Route = "backend/";

    /// <summary>How long a whole call may take before it counts as unanswered.</summary>
    public static readonly TimeSpan DefaultTimeOut = TimeSpan.FromSeconds(8);

    private static readonly MediaTypeHeaderValue json = new("application/json") { CharSet = "utf-8" };
    private readonly HttpClient client;
    private readonly Uri calls;

    /// <param name="server">The server's address; calls go to <c>backend/NAME</c> below it.</param>
    /// <param name="handler">Carries the requests; by default one that connects within the time-out.</param>
    public HttpBackendLink(Uri server, TimeSpan? timeOut = null, HttpMessageHandler? handler = null)
    {
        TimeOut = timeOut ?? DefaultTimeOut;
        calls = new Uri(server.AbsoluteUri.EndsWith('/') ? server : new Uri(server.AbsoluteUri + "/"), Route);
        handler ??= new SocketsHttpHandler
        {
            ConnectTimeout = TimeOut,
            // A connection kept from before a restart is dropped soon, not held on to.
            PooledConnectionIdleTimeout = TimeSpan.FromSeconds(15),
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AllowAutoRedirect = false,
        };
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public TimeSpan TimeOut { get; }

    public void Send(BackendCall call, Action<BackendAnswer> answered)
    {
        // The call waits for Send to return, so that the answer can never come first.
        var sent = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = Task.Run(async () =>
        {
            await sent.Task;
            answered(await Exchange(call));
        });
        sent.SetResult();
    }

    public void Dispose() => client.Dispose();

    private async Task<BackendAnswer> Exchange(BackendCall call)
    {
        using var timeOut = new CancellationTokenSource(TimeOut);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(calls, Uri.EscapeDataString(call.Name)))
            {
                Content = new StringContent(call.Body, Encoding.UTF8, json),
            };
            if (call.Token is { } token)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead, timeOut.Token);
            var body = await response.Content.ReadAsStringAsync(timeOut.Token);
            return Answer((int)response.StatusCode, body);
        }
        catch (OperationCanceledException) when (timeOut.IsCancellationRequested)
        {
            return BackendAnswer.Unreachable($"The server didn't answer within {TimeOut.TotalSeconds:0.#} s.");
        }
        catch (HttpRequestException failure)
        {
            return BackendAnswer.Unreachable($"The server can't be reached: {failure.Message}");
        }
        catch (ObjectDisposedException)
        {
            return BackendAnswer.Unreachable("The link is closed.");
        }
    }

    /// <summary>
    /// The server's answer as it stands; a refusal without a backend body, from a proxy say, gets one that names its status.
    /// </summary>
    private static BackendAnswer Answer(int status, string body)
    {
        if (status == 200 || IsFailure(body))
            return new BackendAnswer(status, body);
        return new BackendAnswer(status, BackendJson.Write(new BackendFailure("HttpError", $"The server answered {status}.")));
    }

    private static bool IsFailure(string body)
    {
        try
        {
            return BackendJson.Read<BackendFailure>(body) is { Error: not null };
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
