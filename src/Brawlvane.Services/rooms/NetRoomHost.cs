using System.Net;
using LiteNetLib;

namespace Brawlvane.Services.Rooms;

/// <summary>
/// Puts a <see cref="RoomService"/> on a UDP port. A connection is accepted only with the token of a live login, so that a
/// peer is who its login says. A peer that sends more than its share is cut off; the service ends one that breaks the
/// protocol. Neither touches any other connection.
/// </summary>
public sealed class NetRoomHost : IDisposable
{
    /// <summary>Packets a peer may send within one second. A match sends a few dozen.</summary>
    public const int PacketsPerSecond = 1000;

    /// <summary>Bytes a peer may send within one second.</summary>
    public const int BytesPerSecond = 1024 * 1024;

    /// <summary>Longest token taken in a connection request, in bytes.</summary>
    public const int MaxTokenBytes = 256;

    private readonly RoomService service;
    private readonly Func<string, bool> isLoggedIn;
    private readonly NetManager manager;

    /// <param name="isLoggedIn">Whether a token belongs to a live login; asked on the network thread.</param>
    public NetRoomHost(RoomService service, Func<string, bool> isLoggedIn)
    {
        this.service = service;
        this.isLoggedIn = isLoggedIn;
        var listener = new EventBasedNetListener();
        manager = new NetManager(listener)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            // Relayed packets leave at the next tick, so ticks come as often as the clock allows. Waking the tick for each
            // packet instead would sweep every connection for each of them.
            UpdateTime = 1,
            DisconnectTimeout = NetRoomLink.TimeoutMs,
            PingInterval = 500,
            ChannelsCount = 1,
        };
        listener.ConnectionRequestEvent += Admit;
        listener.PeerConnectedEvent += peer => service.Connect(Guest(peer));
        listener.PeerDisconnectedEvent += (peer, _) => service.Disconnect(Guest(peer));
        listener.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            var guest = Guest(peer);
            if (guest.Spend(reader.AvailableBytes))
                service.Receive(guest, reader.GetRemainingBytesSpan());
            else
                guest.Reject();
        };
    }

    /// <summary>The port listened on; useful after <see cref="Start"/> with port 0.</summary>
    public int Port => manager.LocalPort;

    /// <summary>
    /// Listens on the address given (any, when null) and port; 0 picks a free port. Only "any" opens the other family's
    /// addresses too, so that rooms meant for this machine or one network are not reachable from others.
    /// </summary>
    public void Start(IPAddress? address, int port)
    {
        var bound = address ?? IPAddress.Any;
        bool started;
        if (bound.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6)
        {
            started = manager.Start(bound.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback, bound, port);
        }
        else
        {
            manager.IPv6Enabled = bound.Equals(IPAddress.Any);
            started = manager.Start(bound, IPAddress.IPv6Any, port);
        }
        if (!started)
            throw new IOException($"the rooms cannot listen on UDP port {port}");
    }

    public void Dispose() => manager.Stop();

    private void Admit(ConnectionRequest request)
    {
        var data = request.Data.GetRemainingBytes();
        var token = data.Length is > 0 and <= MaxTokenBytes ? System.Text.Encoding.UTF8.GetString(data) : null;
        if (token is not null && isLoggedIn(token))
        {
            Guest(request.Accept());
        }
        else
            request.Reject();
    }

    // The connected event may come before the acceptance has returned, so whichever comes first makes the guest.
    private Peer Guest(NetPeer peer)
    {
        lock (manager)
            return (Peer)(peer.Tag ??= new Peer(peer));
    }

    /// <summary>One connection, which counts what it is sent against its share.</summary>
    private sealed class Peer(NetPeer peer) : IRoomPeer
    {
        private readonly Lock gate = new();
        private long windowStart = Environment.TickCount64;
        private int packets;
        private int bytes;

        public bool Spend(int length)
        {
            lock (gate)
            {
                var now = Environment.TickCount64;
                if (now - windowStart >= 1000)
                {
                    windowStart = now;
                    packets = bytes = 0;
                }
                packets++;
                bytes += length;
                return packets <= PacketsPerSecond && bytes <= BytesPerSecond;
            }
        }

        public void Send(byte[] packet, bool reliable)
        {
            if (peer.ConnectionState == ConnectionState.Connected)
                peer.Send(packet, NetRoomLink.Delivery(peer, packet.Length, reliable));
        }

        public void Reject() => peer.Disconnect();
    }
}
