using Brawlvane.Engine.Network;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Game.Tests;

/// <summary>Several games in one process around one room service, stepped in turn.</summary>
internal sealed class NetTable : IDisposable
{
    private readonly List<NetPlayer> players = [];

    public RoomService Service { get; } = new();

    /// <summary>A game that has connected and waits in the lobby.</summary>
    public NetPlayer Connect(string version = "1")
    {
        var player = new NetPlayer(Service, version);
        players.Add(player);
        Frames(1);
        return player.Use();
    }

    /// <summary>A game that has joined a room, or made one.</summary>
    public NetPlayer Seat(string version = "1")
    {
        var player = Connect(version);
        Net.JoinRandomRoom();
        Frames();
        return player.Use();
    }

    /// <summary>Two games in one room, which have heard nothing yet.</summary>
    public (NetPlayer Master, NetPlayer Guest) Pair()
    {
        var (master, guest) = (Seat(), Seat());
        master.Heard();
        guest.Heard();
        return (master, guest);
    }

    public void Frames(int count = 3)
    {
        for (var i = 0; i < count; i++)
            players.ForEach(player => player.Frames());
    }

    public void Dispose() => players.ForEach(player => player.Dispose());
}
