using System.Collections.Concurrent;

namespace Brawlvane.Services.Rooms;

/// <summary>A connection to a <see cref="RoomService"/> in the same process.</summary>
public sealed class LocalRoomLink(RoomService service) : IRoomLink, IRoomPeer
{
    private readonly ConcurrentQueue<byte[]> arrived = new();

    public int RoundTripMs => 0;

    public LinkEnd? End { get; private set; } = LinkEnd.ClosedByClient;

    public void Open()
    {
        Close();
        arrived.Clear();
        End = null;
        service.Connect(this);
    }

    public void Send(ReadOnlySpan<byte> packet, bool reliable) => service.Receive(this, packet);

    public byte[]? Receive() => arrived.TryDequeue(out var packet) ? packet : null;

    public void Close() => Cut(LinkEnd.ClosedByClient);

    /// <summary>Ends the connection as a real one would end for that reason.</summary>
    public void Cut(LinkEnd reason)
    {
        End ??= reason;
        service.Disconnect(this);
    }

    void IRoomPeer.Send(byte[] packet, bool reliable) => arrived.Enqueue(packet);

    void IRoomPeer.Reject() => End ??= LinkEnd.ClosedByServer;
}
