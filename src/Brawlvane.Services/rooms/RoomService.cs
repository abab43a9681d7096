using System.Text;

namespace Brawlvane.Services.Rooms;

/// <summary>
/// Seats players of the same game version in rooms and relays their payloads, which it never reads. A transport reports
/// connections and packets to it, from any thread. A packet that breaks the protocol ends that one connection.
/// </summary>
public sealed class RoomService
{
    private readonly Lock gate = new();
    private readonly Dictionary<IRoomPeer, RoomGuest> guests = [];
    private readonly Dictionary<string, int> playersInRooms = [];

    // Oldest first, so that whoever has waited longest gets the next opponent.
    private readonly List<Room> openRooms = [];

    public void Connect(IRoomPeer peer)
    {
        lock (gate)
            guests.TryAdd(peer, new RoomGuest(peer));
    }

    public void Disconnect(IRoomPeer peer)
    {
        lock (gate)
        {
            if (guests.Remove(peer, out var guest))
                Unseat(guest);
        }
    }

    public void Receive(IRoomPeer peer, ReadOnlySpan<byte> packet)
    {
        lock (gate)
        {
            if (!guests.TryGetValue(peer, out var guest))
                return;
            if (packet.Length is > 0 and <= RoomWire.MaxPacket && Handle(guest, (Request)packet[0], packet[1..]))
                return;
            Disconnect(peer);
            peer.Reject();
        }
    }

    private bool Handle(RoomGuest guest, Request request, ReadOnlySpan<byte> body)
    {
        if (guest.Version is not { } version)
            return request == Request.Hello && Greet(guest, body);

        switch (request)
        {
            case Request.JoinRandom when guest.Room is null:
                if (FindRoom(version) is { } found)
                    Seat(guest, found);
                else
                    guest.Send(RoomWire.Pack(Reply.NoRoom));
                return true;
            case Request.Create when guest.Room is null && body is [> 0 and var seats]:
                // Two players who both found no room at the same moment would otherwise wait in one each.
                Seat(guest, FindRoom(version, seats) ?? OpenRoom(version, seats));
                return true;
            case Request.Close when guest.Room is { } room:
                room.IsClosed = true;
                openRooms.Remove(room);
                return true;
            case Request.Leave when guest.Room is not null:
                Unseat(guest);
                guest.Send(RoomWire.Pack(Reply.Left));
                return true;
            case Request.Relay when body.Length > 0:
                // An unreliable payload can arrive after its sender has left; that is no offence.
                return guest.Room?.Relay(guest, (RelayOptions)body[0], body[1..]) ?? true;
            case Request.CountPlayers:
                guest.Send(RoomWire.Pack(Reply.PlayerCount, [playersInRooms.GetValueOrDefault(version)]));
                return true;
            default:
                return false;
        }
    }

    private static bool Greet(RoomGuest guest, ReadOnlySpan<byte> version)
    {
        if (version.Length > RoomWire.MaxVersion)
            return false;
        guest.Version = Encoding.UTF8.GetString(version);
        guest.Send(RoomWire.Pack(Reply.Welcome));
        return true;
    }

    private Room? FindRoom(string version, int? seats = null) =>
        openRooms.Find(room => room.Version == version && room.Count < room.Seats && room.Seats == (seats ?? room.Seats));

    private Room OpenRoom(string version, int seats)
    {
        var room = new Room(version, seats);
        openRooms.Add(room);
        return room;
    }

    private void Seat(RoomGuest guest, Room room)
    {
        playersInRooms[room.Version] = playersInRooms.GetValueOrDefault(room.Version) + 1;
        room.Add(guest);
    }

    private void Unseat(RoomGuest guest)
    {
        if (guest.Room is not { } room)
            return;
        room.Remove(guest);
        if (--playersInRooms[room.Version] == 0)
            playersInRooms.Remove(room.Version);
        if (room.Count == 0)
            openRooms.Remove(room);
    }
}
