using Brawlvane.Engine.Network;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Core;

/// <summary>Puts the room service's client behind the engine's interface; neither project knows the other.</summary>
public sealed class RoomAdapter(IRoomLink link) : IRoomClient
{
    private readonly RoomClient client = new(link);

    public int RoundTripMs => client.RoundTripMs;
    public int PlayersInRooms => client.PlayersInRooms;

    /// <summary>A client of rooms inside this game, where no opponent ever comes.</summary>
    public static RoomAdapter Embedded() => new(new LocalRoomLink(new RoomService()));

    /// <summary>
    /// A client of the rooms beside the backend at <paramref name="server"/>, which it enters with the backend's login. It
    /// says goodbye when the game ends, so that an opponent hears at once rather than after the time-out.
    /// </summary>
    public static RoomAdapter Online(Uri server)
    {
        var adapter = new RoomAdapter(new NetRoomLink(answer => BackendClient.Current.FindRooms(server.DnsSafeHost, answer)));
        Runtime.Current.System<Goodbye>().adapter = adapter;
        return adapter;
    }

    public void Connect(string version) => client.Connect(version);

    public void Disconnect() => client.Disconnect();

    public void JoinRandomRoom() => client.JoinRandom();

    public void CreateRoom(byte maxPlayers) => client.Create(maxPlayers);

    public void CloseRoom() => client.CloseRoom();

    public void LeaveRoom() => client.Leave();

    public void CountPlayers() => client.CountPlayers();

    public void Send(ReadOnlySpan<byte> payload, Delivery delivery) => client.Relay(payload,
        ((delivery & Delivery.Echo) != 0 ? RelayOptions.Echo : 0)
        | ((delivery & Delivery.Keep) != 0 ? RelayOptions.Keep : 0)
        | ((delivery & Delivery.Unreliable) != 0 ? RelayOptions.Unreliable : 0));

    public RoomNotice? Poll() => client.Poll() is { } news
        ? new RoomNotice(KindOf(news.Kind), news.Actor, news.Payload, news.Members, CauseOf(news.End))
        : null;

    private sealed class Goodbye : RuntimeSystem
    {
        public RoomAdapter? adapter;

        protected override void OnShutdown() => adapter?.Disconnect();
    }

    private static RoomNoticeKind KindOf(RoomNewsKind kind) => kind switch
    {
        RoomNewsKind.Connected => RoomNoticeKind.Connected,
        RoomNewsKind.NoRoom => RoomNoticeKind.NoRoom,
        RoomNewsKind.Joined => RoomNoticeKind.Joined,
        RoomNewsKind.Left => RoomNoticeKind.Left,
        RoomNewsKind.PlayerEntered => RoomNoticeKind.PlayerEntered,
        RoomNewsKind.PlayerLeft => RoomNoticeKind.PlayerLeft,
        RoomNewsKind.Message => RoomNoticeKind.Message,
        RoomNewsKind.Disconnected => RoomNoticeKind.Disconnected,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static DisconnectCause CauseOf(LinkEnd end) => end switch
    {
        LinkEnd.ClosedByClient => DisconnectCause.ByClient,
        LinkEnd.ClosedByServer => DisconnectCause.ByServer,
        LinkEnd.TimedOut => DisconnectCause.ClientTimeout,
        LinkEnd.Unreachable => DisconnectCause.Unreachable,
        _ => throw new ArgumentOutOfRangeException(nameof(end)),
    };
}
