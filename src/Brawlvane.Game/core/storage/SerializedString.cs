namespace Brawlvane.Core;

/// <summary>One string as a stream of the published binary format MS-NRBF, the wrapping of enciphered small records.</summary>
public static class SerializedString
{
    private const byte MessageEnd = 11;

    private static ReadOnlySpan<byte> Header =>
    [
        0, // stream header
        1, 0, 0, 0, // root object id
        255, 255, 255, 255, // header id
        1, 0, 0, 0, // major version
        0, 0, 0, 0, // minor version
        6, // a string follows
        1, 0, 0, 0, // its object id
    ];

    public static byte[] Pack(string text)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Header);
        writer.Write(text);
        writer.Write(MessageEnd);
        return bytes.ToArray();
    }

    public static string Unpack(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith(Header))
            throw new FormatException("The file does not hold a serialised string.");

        using var reader = new BinaryReader(new MemoryStream(bytes[Header.Length..]));
        var text = reader.ReadString();
        return reader.ReadByte() == MessageEnd ? text : throw new FormatException("The serialised string has no end mark.");
    }
}
