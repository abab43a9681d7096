using Brawlvane.Services.Rooms;

namespace Brawlvane.Game.Tests;

/// <summary>
/// A connection to a room service in this process that behaves like a poor mobile one: each way takes half the round
/// trip and a random extra, and the unreliable channel loses some packets and lets others overtake. The reliable channel
/// keeps every packet and their order. Time is that of the game whose frame is running, as each game reads its own link.
/// </summary>
internal sealed class BadLink(RoomService service, int seed, float roundTripMs = 150, float jitterMs = 40, float loss = 0.05f)
    : IRoomLink, IRoomPeer
{
    private readonly Random random = new(seed);
    private readonly List<(double Due, byte[] Packet)> outgoing = [], incoming = [];
    private readonly Queue<(byte[] Packet, bool Reliable)> arrived = new();
    private double lastReliableOut, lastReliableIn;
    private LinkEnd? end = LinkEnd.ClosedByClient;

    public int RoundTripMs => (int)roundTripMs;

    /// <summary>Open until every packet that arrived before the end has been read.</summary>
    public LinkEnd? End => incoming.Count == 0 && arrived.Count == 0 ? end : null;

    /// <summary>Unreliable packets lost so far, both ways.</summary>
    public int Lost { get; private set; }

    private static double Now => Time.RealNow;

    public void Open()
    {
        Close();
        (end, lastReliableOut, lastReliableIn) = (null, 0, 0);
        outgoing.Clear();
        incoming.Clear();
        arrived.Clear();
        service.Connect(this);
    }

    public void Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        if (end is not null || Dropped(reliable))
            return;
        outgoing.Add((Due(reliable, ref lastReliableOut), packet.ToArray()));
    }

    public byte[]? Receive()
    {
        Deliver();
        while (arrived.TryDequeue(out var packet))
        {
            if (!Dropped(packet.Reliable))
                incoming.Add((Due(packet.Reliable, ref lastReliableIn), packet.Packet));
        }
        var next = incoming.FindIndex(each => each.Due <= Now);
        if (next < 0)
            return null;
        var ready = incoming[next].Packet;
        incoming.RemoveAt(next);
        return ready;
    }

    public void Close() => Cut(LinkEnd.ClosedByClient);

    /// <summary>Ends the connection as a real one would end for that reason; what is on its way is lost.</summary>
    public void Cut(LinkEnd reason)
    {
        end ??= reason;
        outgoing.Clear();
        incoming.Clear();
        arrived.Clear();
        service.Disconnect(this);
    }

    void IRoomPeer.Send(byte[] packet, bool reliable) => arrived.Enqueue((packet, reliable));

    void IRoomPeer.Reject() => end ??= LinkEnd.ClosedByServer;

    /// <summary>Hands the service what has travelled long enough, in the order it is due.</summary>
    private void Deliver()
    {
        outgoing.Sort((a, b) => a.Due.CompareTo(b.Due));
        while (outgoing.Count > 0 && outgoing[0].Due <= Now && end is null)
        {
            var packet = outgoing[0].Packet;
            outgoing.RemoveAt(0);
            service.Receive(this, packet);
        }
    }

    private bool Dropped(bool reliable)
    {
        var lost = !reliable && random.NextDouble() < loss;
        Lost += lost ? 1 : 0;
        return lost;
    }

    /// <summary>When a packet sent now arrives; a reliable one never before the one sent ahead of it.</summary>
    private double Due(bool reliable, ref double lastReliable)
    {
        var due = Now + (roundTripMs / 2 + random.NextDouble() * jitterMs) / 1000;
        if (reliable)
            lastReliable = due = Math.Max(due, lastReliable);
        return due;
    }
}
