using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Xml.Linq;

namespace Brawlvane.Core;

/// <summary>A downloaded PNG picture: checked whole before it is kept, and shown as a sprite with its pivot at the centre.</summary>
public static class PromoPicture
{
    private static readonly byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly XNamespace svg = "http://www.w3.org/2000/svg";

    /// <summary>Whether the bytes are a whole PNG: every chunk intact, the image data complete and the end chunk last.</summary>
    public static bool IsWhole(byte[] png) => Size(png) is not null;

    /// <summary>The picture's width and height in pixels, or null when it is no whole PNG.</summary>
    public static (int Width, int Height)? Size(byte[] png)
    {
        if (png.Length < signature.Length || !png.AsSpan(0, signature.Length).SequenceEqual(signature))
            return null;
        (int, int)? size = null;
        using var data = new MemoryStream();
        for (var at = signature.Length; at + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12L + length > png.Length)
                return null;
            var typeAndBody = png.AsSpan(at + 4, 4 + length);
            if (Crc(typeAndBody) != BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)))
                return null;
            var type = System.Text.Encoding.ASCII.GetString(typeAndBody[..4]);
            var body = typeAndBody[4..];
            if (size is null && type != "IHDR")
                return null;
            switch (type)
            {
                case "IHDR" when length >= 8:
                    size = (BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]));
                    break;
                case "IDAT":
                    data.Write(body);
                    break;
                case "IEND":
                    return at + 12 == png.Length && size is ( > 0, > 0) && Inflates(data.ToArray()) ? size : null;
            }
            at += 12 + length;
        }
        return null;
    }

    /// <summary>The picture as a sprite, one art unit to a pixel; null when it is no whole PNG.</summary>
    public static Sprite? Sprite(byte[] png)
    {
        if (Size(png) is not var (width, height))
            return null;
        var id = "crosspromo/" + Convert.ToHexStringLower(SHA256.HashData(png), 0, 8);
        string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
        return Art.Compose(id, () => new XElement(
            svg + "svg",
            new XAttribute("viewBox", $"{Number(-width / 2f)} {Number(-height / 2f)} {width} {height}"),
            new XElement(
                svg + "image",
                new XAttribute("x", Number(-width / 2f)),
                new XAttribute("y", Number(-height / 2f)),
                new XAttribute("width", width),
                new XAttribute("height", height),
                new XAttribute("href", "data:image/png;base64," + Convert.ToBase64String(png)))));
    }

    private static readonly uint[] crcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
            c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    })];

    /// <summary>The CRC-32 that PNG chunks carry.</summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFF;
        foreach (var b in bytes)
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static bool Inflates(byte[] zlib)
    {
        try
        {
            using var inflater = new ZLibStream(new MemoryStream(zlib), CompressionMode.Decompress);
            inflater.CopyTo(Stream.Null);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
