namespace Brawlvane.Services.Rooms;

/// <summary>The service's end of one connection.</summary>
public interface IRoomPeer
{
    /// <summary>Sends a packet. The array may be shared with other peers and must not be changed.</summary>
    void Send(byte[] packet, bool reliable);

    /// <summary>Ends the connection of a client that broke the protocol.</summary>
    void Reject();
}
