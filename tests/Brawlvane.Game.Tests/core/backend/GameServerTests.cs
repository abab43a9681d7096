/*
 * Runs the real server in the test's process on a loopback port and plays games against it over
 * HTTP, and over UDP for the rooms. Serve starts a server on the test's port and data folder, so
 * calling it again after a stop is a restart that keeps the accounts. One test loses and regains
 * the server under a running game; the other lets two games meet in a room and one of them quit.
 * Waits here are bounded in real seconds, as the answers cross a network.
 */
extern alias ServerHost;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brawlvane.Engine.Network;
using Brawlvane.Services.Backend;
using Brawlvane.Services.Rooms;
using Microsoft.AspNetCore.Builder;
using ServerHost::Brawlvane.Server;
using Xunit.Abstractions;

namespace Brawlvane.Game.Tests;

public sealed class GameServerTests(ITestOutputHelper output) : IDisposable
{
    private readonly MenuBackend player = new();
    private readonly string data = Directory.CreateTempSubdirectory("brawlvane-server-").FullName;
    /// <summary>
    /// Chosen once for each test, so that a restarted server is found at the address the game
    /// already has.
    /// </summary>
    private readonly int port = FreePort();
    /// <summary>
    /// Raised by the server's handler on its own threads and read by the test, hence the
    /// interlocked add and the volatile read.
    /// </summary>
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

        // Stopping also disposes the backend through ApplicationStopped, so the data folder is
        // released before a second server opens it.
        await server.StopAsync();
        await server.DisposeAsync();
        var slowest = TimeSpan.Zero;
        // The condition runs and times a frame of its own at each check, until the loss is
        // noticed. Only these frames count towards the slowest.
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

        // Same port and same data; nothing is done to the game, which has to find its way back
        // alone.
        await using var again = await Serve();
        game.UntilAnswered(() => GlobalController.instance.hasInet && game.VisibleButtons.Contains("Online"), realSeconds: 20);
        Assert.True(BackendClient.Current.IsClientLoggedIn);
    }

    [Fact]
    public async Task With_a_server_two_games_meet_in_its_rooms_by_their_logins_and_one_that_quits_is_gone_for_the_other_at_once()
    {
        var roomsPort = FreeUdpPort();
        await using var server = await Serve(roomsPort);
        using var second = new MenuBackend();
        // The room host learns who a token belongs to from the server's backend. The field is read
        // at each lookup, so it follows whichever backend Serve made last.
        using var rooms = new NetRoomHost(new RoomService(), token => backendOfServer!.AccountOf(token));
        rooms.Start(IPAddress.Loopback, roomsPort);
        var url = new Uri($"http://127.0.0.1:{port}");
        var games = new[] { new TestGame(player.Home, server: url), new TestGame(second.Home, server: url, seed: 2) };
        try
        {
            // The games go in turn: the first must be inside its room before the second asks for a
            // random one, or there would be none to join.
            foreach (var game in games)
            {
                BrawlvaneGame.Start(game.Runtime);
                game.UntilAnswered(() => game.VisibleButtons.Contains("Online"));
                Net.Connect("1");
                game.UntilAnswered(() => Net.InLobby);
                if (game == games[0])
                    Net.CreateRoom(2);
                else
                    Net.JoinRandomRoom();
                game.UntilAnswered(() => Net.InRoom);
            }
            Assert.Equal([1, 2], Net.Actors);

            games[0].Dispose();
            var clock = Stopwatch.StartNew();
            // The wait is allowed the full time-out, so that a quit noticed late still reaches the
            // check below, which demands less than half of it and so tells a message from a
            // time-out.
            games[1].UntilAnswered(() => Net.Actors.Count == 1, realSeconds: NetRoomLink.TimeoutMs / 1000f);
            output.WriteLine($"The other heard of the quit after {clock.ElapsedMilliseconds} ms.");
            Assert.True(clock.ElapsedMilliseconds < NetRoomLink.TimeoutMs / 2, "the quit was only noticed by the time-out");
        }
        finally
        {
            games[1].Dispose();
        }
    }

    private BackendService? backendOfServer;

    private async Task<WebApplication> Serve(int? roomsPort = null)
    {
        var backend = new BackendService(data, TitleData.Load(Content.Path("backend/title")), TimeProvider.System)
        {
            RoomsPort = roomsPort,
        };
        // Set before the server starts, so a room login never finds it null.
        backendOfServer = backend;
        var app = BackendHost.Create(new ServerOptions([new Uri($"http://127.0.0.1:{port}")], data), call =>
        {
            Interlocked.Increment(ref calls);
            return backend.Handle(call);
        });
        // The backend lives as long as the server: it is disposed once the server has stopped,
        // when no request can still need it.
        app.Lifetime.ApplicationStopped.Register(backend.Dispose);
        await app.StartAsync();
        return app;
    }

    private static int FreeUdpPort()
    {
        // Port 0 lets the system pick a free port; closing the probe on return gives it up for the
        // server to take.
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        // The listener has no real port until it is started.
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
