namespace Brawlvane.Services.Rooms;

/// <summary>Something a <see cref="RoomClient"/> has heard.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Actor">Who joined, entered, left or sent.</param>
/// <param name="Payload">What was sent.</param>
/// <param name="Members">On joining: everyone in the room, in order of arrival.</param>
/// <param name="End">On disconnection: why.</param>
public readonly record struct RoomNews(
    RoomNewsKind Kind, int Actor = 0, ReadOnlyMemory<byte> Payload = default, int[]? Members = null, LinkEnd End = default);

public enum RoomNewsKind
{
    Connected,
    NoRoom,
    Joined,
    Left,
    PlayerEntered,
    PlayerLeft,
    Message,
    Disconnected,
}
