namespace Brawlvane.Services.Rooms;

/// <summary>What the service knows of one connected client.</summary>
internal sealed class RoomGuest(IRoomPeer peer)
{
    /// <summary>Null until the client has said hello.</summary>
    public string? Version { get; set; }

    public Room? Room { get; set; }

    public int Actor { get; set; }

    public int KeptBytes { get; set; }

    public void Send(byte[] packet, bool reliable = true) => peer.Send(packet, reliable);
}
