using System.Net;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Services.Tests;

/// <summary>Rooms on a loopback UDP port, which let in the logins whose tokens start with "login".</summary>
internal sealed class RoomServer : IDisposable
{
    private readonly RoomTable table;

    public RoomServer()
    {
        Host = new NetRoomHost(new RoomService(), token => token.StartsWith("login", StringComparison.Ordinal));
        Host.Start(IPAddress.Loopback, 0);
        table = new RoomTable("127.0.0.1", Host.Port);
    }

    public NetRoomHost Host { get; }

    public RoomPlayer Connect(string token = "login", string version = "1") => table.Connect(token, version);

    public (RoomPlayer First, RoomPlayer Second) Pair() => table.Pair("login", "login");

    public void Until(Func<bool> condition, double seconds = 10) => table.Until(condition, seconds);

    public void Dispose()
    {
        table.Dispose();
        Host.Dispose();
    }
}
