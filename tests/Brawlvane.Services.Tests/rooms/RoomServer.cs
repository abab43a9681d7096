using System.Net;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Services.Tests;

/// <summary>
/// Rooms on a loopback UDP port, which let in the logins whose tokens start with "login", each token an account of its
/// own. A player connected without a token gets a login of its own.
/// </summary>
internal sealed class RoomServer : IDisposable
{
    private readonly RoomTable table;

    private int logins;

    public RoomServer(int connectionsPerAddress = NetRoomHost.ConnectionsPerAddress)
    {
        Host = new NetRoomHost(new RoomService(), token => token.StartsWith("login", StringComparison.Ordinal) ? token : null,
            connectionsPerAddress);
        Host.Start(IPAddress.Loopback, 0);
        table = new RoomTable("127.0.0.1", Host.Port);
    }

    public NetRoomHost Host { get; }

    public RoomPlayer Connect(string? token = null, string version = "1") => table.Connect(token ?? NewLogin(), version);

    public (RoomPlayer First, RoomPlayer Second) Pair() => table.Pair(NewLogin(), NewLogin());

    private string NewLogin() => $"login-{++logins}";

    public void Until(Func<bool> condition, double seconds = 10) => table.Until(condition, seconds);

    public void Dispose()
    {
        table.Dispose();
        Host.Dispose();
    }
}
