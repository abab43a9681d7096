namespace Brawlvane.Engine.Network;

/// <summary>
/// The engine's way to a room service; the host binds one in <see cref="Runtime.Services"/>. Requests return at once, and
/// their answers come out of <see cref="Poll"/> in the order in which the service gave them.
/// </summary>
public interface IRoomClient
{
    int RoundTripMs { get; }

    /// <summary>Players who sit in rooms, as of the last answered <see cref="CountPlayers"/>.</summary>
    int PlayersInRooms { get; }

    void Connect(string version);

    void Disconnect();

    void JoinRandomRoom();

    void CreateRoom(byte maxPlayers);

    void CloseRoom();

    void LeaveRoom();

    void CountPlayers();

    /// <summary>Sends bytes to the other members of the room.</summary>
    void Send(ReadOnlySpan<byte> payload, Delivery delivery);

    RoomNotice? Poll();
}

/// <summary>How a payload travels. With no flag it reaches the others reliably and in order.</summary>
[Flags]
public enum Delivery
{
    None = 0,

    /// <summary>It comes back to the sender too.</summary>
    Echo = 1,

    /// <summary>The room keeps it for players who join later.</summary>
    Keep = 2,

    /// <summary>It may be lost.</summary>
    Unreliable = 4,
}
