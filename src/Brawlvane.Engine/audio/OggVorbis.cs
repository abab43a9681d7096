using System.Buffers.Binary;

namespace Brawlvane.Engine.Audio;

/// <summary>Reads what can be known of an Ogg Vorbis file without decoding it.</summary>
internal static class OggVorbis
{
    private const int PageHeaderSize = 27;
    private const int FlagsOffset = 5;
    private const int SampleCountOffset = 6;
    private const byte LastPageFlag = 4;

    // The first page holds one segment, the identification header, which has the sample rate at its byte 12.
    private const int IdentificationOffset = PageHeaderSize + 1;
    private const int SampleRateOffset = IdentificationOffset + 12;

    /// <summary>Playing time in seconds: the last page's sample count over the sample rate. Null for a damaged file.</summary>
    public static float? ReadLength(string path)
    {
        ReadOnlySpan<byte> file = File.ReadAllBytes(path);
        if (file.Length < SampleRateOffset + sizeof(int) || !file[IdentificationOffset..].StartsWith("\u0001vorbis"u8))
        {
            return null;
        }

        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file[SampleRateOffset..]);
        while (sampleRate > 0 && PageSize(file) is { } size)
        {
            if ((file[FlagsOffset] & LastPageFlag) != 0)
            {
                return (float)BinaryPrimitives.ReadInt64LittleEndian(file[SampleCountOffset..]) / sampleRate;
            }

            file = file[size..];
        }

        return null;
    }

    /// <summary>Size in bytes of the page that the data starts with; null when no whole page is there.</summary>
    private static int? PageSize(ReadOnlySpan<byte> data)
    {
        if (data.Length < PageHeaderSize || !data.StartsWith("OggS"u8))
        {
            return null;
        }

        var tableEnd = PageHeaderSize + data[PageHeaderSize - 1];
        var size = tableEnd;
        for (var i = PageHeaderSize; i < tableEnd && i < data.Length; i++)
        {
            size += data[i];
        }

        return size <= data.Length ? size : null;
    }
}
