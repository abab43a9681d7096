namespace Brawlvane.Engine.Network;

/// <summary>Something that the room service has reported.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Actor">Who joined, entered, left or sent, as the service knows it.</param>
/// <param name="Payload">What was sent.</param>
/// <param name="Members">On joining: everyone in the room, in order of arrival.</param>
/// <param name="Cause">On disconnection: why.</param>
public readonly record struct RoomNotice(
    RoomNoticeKind Kind, int Actor, ReadOnlyMemory<byte> Payload, int[]? Members, DisconnectCause Cause);

public enum RoomNoticeKind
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
