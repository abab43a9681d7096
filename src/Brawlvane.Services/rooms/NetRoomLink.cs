using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;

namespace Brawlvane.Services.Rooms;

/// <summary>
/// A connection to the rooms of a server over UDP. Reliable packets travel in order; unreliable ones are sequenced, so an
/// older state never overtakes a newer one, and go reliably when they are too large for one datagram.
/// </summary>
public sealed class NetRoomLink : IRoomLink
{
    /// <summary>How long a silent server is waited for before the connection counts as lost.</summary>
    public const int TimeoutMs = 5000;

    private readonly Action<Action<RoomTicket?>> findRooms;
    private readonly bool pumped;
    private readonly Lock gate = new();
    private readonly ConcurrentQueue<byte[]> arrived = new();
    private readonly List<(byte[] Packet, bool Reliable)> waiting = [];
    private NetManager? manager;
    private NetPeer? server;
    private int attempt;

    /// <param name="findRooms">
    /// Asks where the rooms are and answers, at once or later, with a ticket, or with null when they can't be found.
    /// </param>
    public NetRoomLink(Action<Action<RoomTicket?>> findRooms) => this.findRooms = findRooms;

    /// <summary>A link to rooms whose ticket is known.</summary>
    /// <param name="pumped">
    /// The link has no threads of its own: <see cref="Pump"/> moves its packets, on the thread that uses it. A host that
    /// runs many links drives them from a few threads this way.
    /// </param>
    public NetRoomLink(RoomTicket ticket, bool pumped = false)
        : this(answer => answer(ticket)) => this.pumped = pumped;

    public int RoundTripMs => server?.RoundTripTime ?? 0;

    public LinkEnd? End { get; private set; } = LinkEnd.ClosedByClient;

    public void Open()
    {
        Close();
        int opening;
        lock (gate)
        {
            arrived.Clear();
            waiting.Clear();
            End = null;
            opening = ++attempt;
        }
        // A host name is looked up on the thread pool, so that a slow name server never holds up a frame.
        findRooms(ticket => ThreadPool.QueueUserWorkItem(_ => Dial(opening, ticket)));
    }

    public void Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        lock (gate)
        {
            if (End is not null)
                return;
            if (server is { ConnectionState: ConnectionState.Connected } peer)
            {
                peer.Send(packet, Delivery(peer, packet.Length, reliable));
                if (!pumped)
                    manager?.TriggerUpdate();
            }
            else if (reliable)
                waiting.Add((packet.ToArray(), reliable));
        }
    }

    public byte[]? Receive() => arrived.TryDequeue(out var packet) ? packet : null;

    /// <summary>Receives what has come and sends what waits, for a link made to be pumped.</summary>
    public void Pump(float elapsedMs)
    {
        if (manager is not { } running)
            return;
        running.PollEvents();
        if (manager == running)
            running.ManualUpdate(elapsedMs);
        else
            running.Stop(sendDisconnectMessages: false);
    }

    public void Close()
    {
        NetManager? stopping;
        lock (gate)
        {
            attempt++;
            End ??= LinkEnd.ClosedByClient;
            stopping = manager;
            manager = null;
            server = null;
        }
        stopping?.Stop(sendDisconnectMessages: true);
    }

    /// <summary>The way a packet of this length goes to a peer.</summary>
    internal static DeliveryMethod Delivery(NetPeer peer, int length, bool reliable) =>
        reliable || length > peer.GetMaxSinglePacketSize(DeliveryMethod.Sequenced)
            ? DeliveryMethod.ReliableOrdered
            : DeliveryMethod.Sequenced;

    private void Dial(int opening, RoomTicket? ticket)
    {
        var address = ticket is null ? null : Address(ticket.Host);
        lock (gate)
        {
            if (opening != attempt)
                return;
            if (ticket is null || address is null)
            {
                End = LinkEnd.Unreachable;
                return;
            }

            var listener = new EventBasedNetListener();
            var dialled = new NetManager(listener)
            {
                UnsyncedEvents = !pumped,
                AutoRecycle = true,
                DisconnectTimeout = TimeoutMs,
                PingInterval = 500,
                ChannelsCount = 1,
            };
            listener.PeerConnectedEvent += peer => Connected(opening, peer);
            listener.PeerDisconnectedEvent += (_, info) => Ended(opening, info.Reason);
            listener.NetworkReceiveEvent += (_, reader, _, _) =>
            {
                if (opening == attempt)
                    arrived.Enqueue(reader.GetRemainingBytes());
            };
            if (!(pumped ? dialled.StartInManualMode(0) : dialled.Start()))
            {
                End = LinkEnd.Unreachable;
                return;
            }
            manager = dialled;
            dialled.Connect(new IPEndPoint(address, ticket.Port), System.Text.Encoding.UTF8.GetBytes(ticket.Token));
        }
    }

    private void Connected(int opening, NetPeer peer)
    {
        lock (gate)
        {
            if (opening != attempt)
                return;
            server = peer;
            foreach (var (packet, reliable) in waiting)
                peer.Send(packet, Delivery(peer, packet.Length, reliable));
            waiting.Clear();
        }
    }

    private void Ended(int opening, DisconnectReason reason)
    {
        NetManager? stopping;
        lock (gate)
        {
            if (opening != attempt)
                return;
            End ??= reason switch
            {
                DisconnectReason.Timeout => LinkEnd.TimedOut,
                DisconnectReason.ConnectionFailed => LinkEnd.Unreachable,
                DisconnectReason.DisconnectPeerCalled => LinkEnd.ClosedByClient,
                _ => LinkEnd.ClosedByServer,
            };
            stopping = manager;
            manager = null;
            server = null;
        }
        // Stopping waits for the network thread, which is the one that is telling us this; a pumped link stops in its pump.
        if (stopping is not null && !pumped)
            ThreadPool.QueueUserWorkItem(_ => stopping.Stop(sendDisconnectMessages: false));
    }

    private static IPAddress? Address(string host)
    {
        if (IPAddress.TryParse(host, out var address))
            return address;
        try
        {
            return Dns.GetHostAddresses(host).FirstOrDefault(found => found.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork)
                ?? Dns.GetHostAddresses(host).FirstOrDefault();
        }
        catch (System.Net.Sockets.SocketException)
        {
            return null;
        }
    }
}
