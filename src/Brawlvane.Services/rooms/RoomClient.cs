using System.Text;

namespace Brawlvane.Services.Rooms;

/// <summary>Talks to the room service over a link. Requests return at once; their answers come from <see cref="Poll"/>.</summary>
public sealed class RoomClient(IRoomLink link)
{
    private readonly byte[] outgoing = new byte[RoomWire.MaxPacket];
    private bool open;

    public int RoundTripMs => link.RoundTripMs;

    /// <summary>Players of this version who sit in rooms, as of the last answered <see cref="CountPlayers"/>.</summary>
    public int PlayersInRooms { get; private set; }

    /// <summary>Connects. Only clients of the same version meet.</summary>
    public void Connect(string version)
    {
        PlayersInRooms = 0;
        link.Open();
        open = true;
        Ask(Request.Hello, Encoding.UTF8.GetBytes(version));
    }

    public void Disconnect() => link.Close();

    public void JoinRandom() => Ask(Request.JoinRandom);

    public void Create(byte seats) => Ask(Request.Create, [seats]);

    /// <summary>Takes the room out of matchmaking for good.</summary>
    public void CloseRoom() => Ask(Request.Close);

    public void Leave() => Ask(Request.Leave);

    public void CountPlayers() => Ask(Request.CountPlayers);

    public void Relay(ReadOnlySpan<byte> payload, RelayOptions options)
    {
        outgoing[0] = (byte)Request.Relay;
        outgoing[1] = (byte)options;
        payload.CopyTo(outgoing.AsSpan(2));
        link.Send(outgoing.AsSpan(0, 2 + payload.Length), !options.HasFlag(RelayOptions.Unreliable));
    }

    /// <summary>The next piece of news, or null. The end of a connection is told once, after all that came before it.</summary>
    public RoomNews? Poll()
    {
        if (!open)
            return null;
        while (link.Receive() is { } packet)
        {
            if (Read(packet) is { } news)
                return news;
        }

        if (link.End is not { } end)
            return null;
        open = false;
        return new RoomNews(RoomNewsKind.Disconnected, End: end);
    }

    private void Ask(Request request, ReadOnlySpan<byte> body = default) => link.Send([(byte)request, .. body], reliable: true);

    /// <summary>Null for a packet that is no news, and for one that makes no sense.</summary>
    private RoomNews? Read(byte[] packet)
    {
        if (packet.Length == 0)
            return null;
        var body = packet.AsMemory(1);
        var numbers = body.Length / sizeof(int);
        var first = numbers > 0 ? RoomWire.Number(body.Span, 0) : 0;
        var reply = (Reply)packet[0];
        if (reply == Reply.PlayerCount)
            PlayersInRooms = first;

        return reply switch
        {
            Reply.Welcome => new RoomNews(RoomNewsKind.Connected),
            Reply.NoRoom => new RoomNews(RoomNewsKind.NoRoom),
            Reply.Joined when numbers > 1 => new RoomNews(RoomNewsKind.Joined, first, Members: Numbers(body.Span)[1..]),
            Reply.Left => new RoomNews(RoomNewsKind.Left),
            Reply.PlayerEntered when first > 0 => new RoomNews(RoomNewsKind.PlayerEntered, first),
            Reply.PlayerLeft when first > 0 => new RoomNews(RoomNewsKind.PlayerLeft, first),
            Reply.Message when first > 0 => new RoomNews(RoomNewsKind.Message, first, body[sizeof(int)..]),
            _ => null,
        };
    }

    private static int[] Numbers(ReadOnlySpan<byte> body)
    {
        var numbers = new int[body.Length / sizeof(int)];
        for (var i = 0; i < numbers.Length; i++)
            numbers[i] = RoomWire.Number(body, i);
        return numbers;
    }
}
