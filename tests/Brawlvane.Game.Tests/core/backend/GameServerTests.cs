extern alias ServerHost;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brawlvane.Services.Backend;
using Microsoft.AspNetCore.Builder;
using ServerHost::Brawlvane.Server;
using Xunit.Abstractions;

namespace Brawlvane.Game.Tests;

public sealed class GameServerTests(ITestOutputHelper output) : IDisposable
{
    private readonly MenuBackend player = new();
    private readonly string data = Directory.CreateTempSubdirectory("brawlvane-server-").FullName;
    private readonly int port = FreePort();
    private int calls;

    public void Dispose()
    {
        player.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public async Task With_a_server_a_stop_clears_hasInet_without_stalling_a_frame_and_a_restart_brings_the_game_back_by_itself()
    {
        var server = await Serve();
        using var game = new TestGame(player.Home, server: new Uri($"http://127.0.0.1:{port}"));
        BrawlvaneGame.Start(game.Runtime);
        // The login, the player's info and a heartbeat go to the server.
        game.UntilAnswered(() => game.VisibleButtons.Contains("Online") && Volatile.Read(ref calls) >= 3);
        Assert.True(GlobalController.instance.hasInet);

        await server.StopAsync();
        await server.DisposeAsync();
        var slowest = TimeSpan.Zero;
        game.UntilAnswered(() =>
        {
            var frame = Stopwatch.StartNew();
            game.Frames();
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, frame.Elapsed.Ticks));
            return !GlobalController.instance.hasInet;
        }, realSeconds: 20);
        output.WriteLine($"The slowest frame while the server was lost took {slowest.TotalMilliseconds:0.0} ms.");
        // A call that waited for the lost server would hold a frame for its whole time-out, seconds long; a busy test
        // machine alone can stretch a frame past a tenth of a second.
        Assert.True(slowest < TimeSpan.FromMilliseconds(1000), $"the slowest frame took {slowest.TotalMilliseconds} ms");
        game.UntilAnswered(() => !game.VisibleButtons.Contains("Online"), realSeconds: 20);

        await using var again = await Serve();
        game.UntilAnswered(() => GlobalController.instance.hasInet && game.VisibleButtons.Contains("Online"), realSeconds: 20);
        Assert.True(BackendClient.Current.IsClientLoggedIn);
    }

    private async Task<WebApplication> Serve()
    {
        var backend = new BackendService(data, TitleData.Load(Content.Path("backend/title")), TimeProvider.System);
        var app = BackendHost.Create(new ServerOptions([new Uri($"http://127.0.0.1:{port}")], data), call =>
        {
            Interlocked.Increment(ref calls);
            return backend.Handle(call);
        });
        app.Lifetime.ApplicationStopped.Register(backend.Dispose);
        await app.StartAsync();
        return app;
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
