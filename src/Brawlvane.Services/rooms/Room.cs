namespace Brawlvane.Services.Rooms;

/// <summary>A few players who hear each other. The member who has been in it longest is its master.</summary>
internal sealed class Room(string version, int seats)
{
    /// <summary>
    /// Most bytes a member may keep in the room for later arrivals. The game keeps its hero and upgrades before the room
    /// fills, a few kilobytes.
    /// </summary>
    public const int KeptBytesPerMember = 64 * 1024;

    /// <summary>What a kept payload costs beyond its bytes, so that many tiny ones are counted as what they hold.</summary>
    public const int KeptEntryCost = 64;

    private readonly List<RoomGuest> members = [];
    private readonly List<(RoomGuest Sender, byte[] Packet)> kept = [];
    private int lastActor;

    public string Version => version;

    public int Seats => seats;

    public int Count => members.Count;

    /// <summary>Nobody can join any more, so nothing needs to be kept.</summary>
    public bool IsClosed { get; set; }

    public void Add(RoomGuest guest)
    {
        guest.Room = this;
        guest.Actor = ++lastActor;
        guest.KeptBytes = 0;
        Tell(RoomWire.Pack(Reply.PlayerEntered, [guest.Actor]));
        members.Add(guest);
        guest.Send(RoomWire.Pack(Reply.Joined, [guest.Actor, .. members.Select(member => member.Actor)]));
        foreach (var (_, packet) in kept)
            guest.Send(packet);
    }

    public void Remove(RoomGuest guest)
    {
        guest.Room = null;
        members.Remove(guest);
        kept.RemoveAll(entry => entry.Sender == guest);
        Tell(RoomWire.Pack(Reply.PlayerLeft, [guest.Actor]));
    }

    /// <summary>Passes a payload on under its sender's true actor number. False when the sender keeps too much.</summary>
    public bool Relay(RoomGuest sender, RelayOptions options, ReadOnlySpan<byte> payload)
    {
        var packet = RoomWire.Pack(Reply.Message, [sender.Actor], payload);
        if (options.HasFlag(RelayOptions.Keep) && !IsClosed)
        {
            sender.KeptBytes += packet.Length + KeptEntryCost;
            if (sender.KeptBytes > KeptBytesPerMember)
                return false;
            kept.Add((sender, packet));
        }

        Tell(packet, !options.HasFlag(RelayOptions.Unreliable), options.HasFlag(RelayOptions.Echo) ? null : sender);
        return true;
    }

    private void Tell(byte[] packet, bool reliable = true, RoomGuest? except = null)
    {
        foreach (var member in members)
        {
            if (member != except)
                member.Send(packet, reliable);
        }
    }
}
