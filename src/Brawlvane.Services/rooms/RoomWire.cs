using System.Buffers.Binary;

namespace Brawlvane.Services.Rooms;

/// <summary>
/// The packets between a <see cref="RoomClient"/> and the <see cref="RoomService"/>. Each is a kind byte followed by the
/// fields named at the kind. Numbers are 32-bit little-endian; a payload runs to the end of the packet.
/// </summary>
internal static class RoomWire
{
    /// <summary>Largest packet that either side accepts, in bytes.</summary>
    public const int MaxPacket = 64 * 1024;

    /// <summary>Longest version string, in bytes.</summary>
    public const int MaxVersion = 64;

    public static byte[] Pack(Reply kind, ReadOnlySpan<int> numbers = default, ReadOnlySpan<byte> payload = default)
    {
        var packet = new byte[1 + numbers.Length * sizeof(int) + payload.Length];
        packet[0] = (byte)kind;
        for (var i = 0; i < numbers.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(packet.AsSpan(1 + i * sizeof(int)), numbers[i]);
        payload.CopyTo(packet.AsSpan(packet.Length - payload.Length));
        return packet;
    }

    public static int Number(ReadOnlySpan<byte> body, int index) =>
        BinaryPrimitives.ReadInt32LittleEndian(body[(index * sizeof(int))..]);
}

/// <summary>Packets from a client.</summary>
internal enum Request : byte
{
    /// <summary>The game's version in UTF-8. Must come first.</summary>
    Hello = 1,
    JoinRandom,

    /// <summary>One byte: the number of seats.</summary>
    Create,
    Close,
    Leave,

    /// <summary>One byte of <see cref="RelayOptions"/>, then the payload.</summary>
    Relay,
    CountPlayers,
}

/// <summary>Packets from the service.</summary>
internal enum Reply : byte
{
    Welcome = 1,
    NoRoom,

    /// <summary>The client's actor number, then every member's in order of arrival.</summary>
    Joined,
    Left,

    /// <summary>The newcomer's actor number.</summary>
    PlayerEntered,

    /// <summary>The leaver's actor number.</summary>
    PlayerLeft,

    /// <summary>The sender's actor number, then the payload.</summary>
    Message,

    /// <summary>The number of players in rooms.</summary>
    PlayerCount,
}
