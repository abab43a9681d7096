using System.Buffers.Binary;
using System.Text;

namespace Brawlvane.Engine.Network;

/// <summary>
/// Reads a message from another machine. It never throws: past the end, or after nonsense, it is <see cref="Failed"/> and
/// gives zeros.
/// </summary>
internal struct NetReader(ReadOnlyMemory<byte> message)
{
    private ReadOnlyMemory<byte> rest = message;

    public bool Failed { get; private set; }

    public byte Byte() => Take(1) is [var value] ? value : default;

    public int Int() => BinaryPrimitives.TryReadInt32LittleEndian(Take(sizeof(int)), out var value) ? value : 0;

    /// <summary>A number that is not finite reads as 0, since one such value would poison the physics.</summary>
    public float Float() => BitConverter.Int32BitsToSingle(Int()) is var value && float.IsFinite(value) ? value : 0;

    public Vector2 Vector() => new(Float(), Float());

    public string Text() => Encoding.UTF8.GetString(Take(Int()));

    public object[] Values()
    {
        var values = new object[Byte()];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = (ValueTag)Byte() switch
            {
                ValueTag.False => false,
                ValueTag.True => true,
                ValueTag.Int => Int(),
                ValueTag.Float => Float(),
                ValueTag.Text => Text(),
                ValueTag.Vector => Vector(),
                _ => Failed = true,
            };
        }

        return values;
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        Failed |= count < 0 || count > rest.Length;
        if (Failed)
            return default;
        var taken = rest.Span[..count];
        rest = rest[count..];
        return taken;
    }
}
