using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brawlvane.Services.Backend.Http;
using Brawlvane.Services.Rooms;
using static Brawlvane.Services.Tests.RoomTable;

namespace Brawlvane.Server.Tests;

/// <summary>The server as it is started from the command line, in a process of its own.</summary>
public sealed class ServerProcessTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly int port = FreePort();

    public void Dispose() => data.Dispose();

    [Fact]
    public async Task What_it_acknowledged_survives_a_kill_and_a_token_reaches_only_its_own_account()
    {
        using var link = new HttpBackendLink(new Uri($"http://127.0.0.1:{port}"));
        using (var server = Start())
        {
            var first = await LogIn(link, "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa");
            await Expect(200, link, BackendCalls.UpdateUserData, first.Token, new UserDataUpdate(new Dictionary<string, string?> { ["save"] = "first's" }));
            await Expect(200, link, BackendCalls.UpdateStatistics, first.Token, new StatisticsResult([new Statistic("wins", 7)]));
            await server.Kill();
        }

        using (Start())
        {
            var first = await LogIn(link, "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa");
            Assert.False(first.NewlyCreated);
            var second = await LogIn(link, "bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb");
            Assert.NotEqual(first.AccountId, second.AccountId);

            Assert.Empty(BackendJson.Read<UserDataResult>(await Expect(200, link, BackendCalls.GetUserData, second.Token, new KeysRequest(null))).Data);
            await Expect(200, link, BackendCalls.UpdateUserData, second.Token, new UserDataUpdate(new Dictionary<string, string?> { ["save"] = "second's" }));
            await Expect(401, link, BackendCalls.GetUserData, first.Token + "x", new KeysRequest(null));

            var kept = BackendJson.Read<UserDataResult>(await Expect(200, link, BackendCalls.GetUserData, first.Token, new KeysRequest(null)));
            Assert.Equal("first's", kept.Data["save"].Value);
            var statistics = BackendJson.Read<StatisticsResult>(await Expect(200, link, BackendCalls.GetStatistics, first.Token, (object?)null));
            Assert.Equal([new Statistic("wins", 7)], statistics.Statistics);
        }
    }

    [Fact]
    public async Task A_login_learns_the_rooms_port_from_the_backend_and_meets_another_there_until_the_server_dies()
    {
        var roomsPort = FreeUdpPort();
        using var server = new ServerProcess(Path.Combine(AppContext.BaseDirectory, "Brawlvane.Server.dll"),
            "--urls", $"http://127.0.0.1:{port}", "--rooms-port", roomsPort.ToString(), "--data", data.Path);
        using var link = new HttpBackendLink(new Uri($"http://127.0.0.1:{port}"));
        var first = await LogIn(link, "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa");
        var second = await LogIn(link, "bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb");
        await Expect(401, link, BackendCalls.GetRoomServer, "forged", (object?)null);
        var rooms = BackendJson.Read<RoomServerResult>(await Expect(200, link, BackendCalls.GetRoomServer, first.Token, (object?)null));
        Assert.Equal(roomsPort, rooms.Port);

        using var table = new RoomTable("127.0.0.1", rooms.Port);
        var stranger = table.Connect("forged");
        var (master, guest) = table.Pair(first.Token, second.Token);
        master.Client.Relay("hello"u8, RelayOptions.None);
        table.Until(() => guest.Messages.Any() && stranger.Has(RoomNewsKind.Disconnected));
        Assert.Equal((1, "hello"), (guest.Messages.Single().Actor, Text(guest.Messages.Single())));
        Assert.Equal(LinkEnd.ClosedByServer, stranger.Heard.Single().End);

        await server.Kill();
        table.Until(() => master.Has(RoomNewsKind.Disconnected) && guest.Has(RoomNewsKind.Disconnected), seconds: 20);
        Assert.All([master, guest], player => Assert.Equal(LinkEnd.TimedOut, player.Heard.Last().End));
    }

    [Fact]
    public async Task The_frameworks_own_refusals_carry_a_reason_and_a_body_sent_too_slowly_is_one_line_of_the_log()
    {
        using var server = Start();
        (string Request, string Head, string Error)[] cases =
        [
            ("POST /backend/GetTime HTTP/1.1\r\nHost: a\r\nX-Name: a\0b\r\nContent-Length: 2\r\n\r\n{}", "HTTP/1.1 400", "MalformedRequest"),
            ("POST /backend/Get%00Time HTTP/1.1\r\nHost: a\r\nContent-Length: 2\r\n\r\n{}", "HTTP/1.1 400", "MalformedRequest"),
            // Two bytes of a hundred, and then nothing.
            ("POST /backend/GetTime HTTP/1.1\r\nHost: a\r\nContent-Length: 100\r\n\r\n{\"", "HTTP/1.1 408", "BodyTooSlow"),
        ];
        foreach (var (request, head, error) in cases)
        {
            using var client = new TcpClient();
            await client.ConnectAsync(IPAddress.Loopback, port);
            var stream = client.GetStream();
            await stream.WriteAsync(System.Text.Encoding.Latin1.GetBytes(request));
            var answer = await new StreamReader(stream).ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(20));

            Assert.StartsWith(head, answer);
            Assert.Contains("Content-Type: application/json", answer);
            var body = answer[(answer.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..];
            var json = body[body.IndexOf('{')..(body.LastIndexOf('}') + 1)];
            Assert.Equal(error, BackendJson.Read<BackendFailure>(json).Error);
        }

        await Task.Delay(500);
        var log = Assert.Single(server.FirstLines);
        Assert.Contains("408", log);
        Assert.DoesNotContain(" at ", log);
    }

    private ServerProcess Start() =>
        new(Path.Combine(AppContext.BaseDirectory, "Brawlvane.Server.dll"), "--urls", $"http://127.0.0.1:{port}", "--data", data.Path);

    internal static async Task<LoginResult> LogIn(IBackendLink link, string device) =>
        BackendJson.Read<LoginResult>(await Expect(200, link, BackendCalls.LoginWithDevice, null, new DeviceLogin("B7A3E", device, true)));

    internal static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    internal static async Task<string> Expect<T>(int status, IBackendLink link, string name, string? token, T body)
    {
        var answer = await link.Ask(new BackendCall(name, token, body is null ? "{}" : BackendJson.Write(body)));
        Assert.True(answer.Status == status, $"{name}: {answer.Status} {answer.Body}");
        return answer.Body;
    }

    internal static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}

/// <summary>A server process, killed when the test is done with it.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> firstLines = new();
    private int lines;

    public ServerProcess(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(program);
        arguments.ToList().ForEach(start.ArgumentList.Add);
        process = Process.Start(start)!;
        try
        {
            var first = process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
            Assert.StartsWith("Brawlvane.Server: serving", first);
            // The rest is counted as it comes, since a full pipe would stall the server.
            _ = Count(process.StandardOutput);
            _ = Count(process.StandardError);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The lines that the server has written to its output and error since it said it was serving.</summary>
    public int LinesWritten => Volatile.Read(ref lines);

    /// <summary>The first few of those lines.</summary>
    public IEnumerable<string> FirstLines => firstLines;

    private async Task Count(StreamReader output)
    {
        while (await output.ReadLineAsync() is { } line)
        {
            if (Interlocked.Increment(ref lines) <= 20)
                firstLines.Enqueue(line);
        }
    }

    /// <summary>Ends the process at once, as a power cut would, with no chance to tidy up.</summary>
    public async Task Kill()
    {
        process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
