using System.Net;
using LiteNetLib;

namespace Brawlvane.Services.Rooms;

/// <summary>
/// Puts a <see cref="RoomService"/> on a UDP port. A connection is accepted only with the token of a live login, so that a
/// peer is who its login says. An account has one connection: a new one replaces the old. An address has at most
/// <see cref="ConnectionsPerAddress"/>, so that nobody holds the host's memory with logins made for the purpose. A peer
/// that sends more than its share is cut off; the service ends one that breaks the protocol. Neither touches any other
/// connection.
/// </summary>
public sealed class NetRoomHost : IDisposable
{
    /// <summary>Packets a peer may send within one second. A match sends a few dozen.</summary>
    public const int PacketsPerSecond = 1000;

    /// <summary>Bytes a peer may send within one second.</summary>
    public const int BytesPerSecond = 1024 * 1024;

    /// <summary>Longest token taken in a connection request, in bytes.</summary>
    public const int MaxTokenBytes = 256;

    /// <summary>Connections that one address may hold at once: a few players behind one router.</summary>
    public const int ConnectionsPerAddress = 16;

    private readonly RoomService service;
    private readonly Func<string, string?> accountOf;
    private readonly int connectionsPerAddress;
    private readonly NetManager manager;
    private readonly Lock admission = new();
    private readonly Dictionary<string, Peer> byAccount = [];
    private readonly Dictionary<IPAddress, int> byAddress = [];

    /// <param name="accountOf">The account of a token of a live login, or null; asked on the network thread.</param>
    /// <param name="connectionsPerAddress">How many connections one address may hold at once.</param>
    public NetRoomHost(RoomService service, Func<string, string?> accountOf, int connectionsPerAddress = ConnectionsPerAddress)
    {
        this.service = service;
        this.accountOf = accountOf;
        this.connectionsPerAddress = connectionsPerAddress;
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
        listener.PeerDisconnectedEvent += (peer, _) =>
        {
            var guest = Guest(peer);
            Release(guest);
            service.Disconnect(guest);
        };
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
        if (token is null || accountOf(token) is not { } account)
        {
            request.Reject();
            return;
        }

        var address = request.RemoteEndPoint.Address;
        Peer? replaced;
        lock (admission)
        {
            replaced = byAccount.GetValueOrDefault(account);
            // The connection that this one replaces makes room at its own address.
            var held = byAddress.GetValueOrDefault(address) - (replaced?.Address?.Equals(address) == true ? 1 : 0);
            if (held >= connectionsPerAddress)
            {
                request.Reject();
                return;
            }
            var guest = Guest(request.Accept());
            guest.Account = account;
            guest.Address = address;
            byAccount[account] = guest;
            byAddress[address] = byAddress.GetValueOrDefault(address) + 1;
            if (replaced is not null)
                Forget(replaced);
        }
        replaced?.Reject();
    }

    /// <summary>A connection that has ended no longer counts against its account and address.</summary>
    private void Release(Peer guest)
    {
        lock (admission)
        {
            if (guest.Account is { } account && byAccount.GetValueOrDefault(account) == guest)
            {
                byAccount.Remove(account);
                Forget(guest);
            }
        }
    }

    private void Forget(Peer guest)
    {
        if (guest.Address is not { } address || guest.Account is null)
            return;
        guest.Account = null;
        if (--byAddress[address] == 0)
            byAddress.Remove(address);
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

        /// <summary>The account that this connection counts against, until it ends or is replaced.</summary>
        public string? Account { get; set; }

        public IPAddress? Address { get; set; }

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
