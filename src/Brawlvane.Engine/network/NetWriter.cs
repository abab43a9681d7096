/*
 * Encodes outgoing messages as little-endian numbers and length-prefixed UTF-8. Begin must open
 * each message, since it empties the buffer and writes the kind byte; the other methods append and
 * return the writer for chaining. NetReader has to read the fields back in the same order, as
 * nothing but Values marks their types.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Brawlvane.Engine.Network;

/// <summary>Builds one message at a time in a buffer that it reuses. <see cref="NetReader"/> is its counterpart.</summary>
internal sealed class NetWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new(1024);

    /// <summary>
    /// A view of the reused buffer, so it holds the message only until the next Begin.
    /// </summary>
    public ReadOnlyMemory<byte> Written => buffer.WrittenMemory;

    public NetWriter Begin(MessageKind kind)
    {
        buffer.ResetWrittenCount();
        return Byte((byte)kind);
    }

    public NetWriter Byte(byte value)
    {
        buffer.Write([value]);
        return this;
    }

    public NetWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.GetSpan(sizeof(int)), value);
        buffer.Advance(sizeof(int));
        return this;
    }

    public NetWriter Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    public NetWriter Vector(Vector2 value) => Float(value.X).Float(value.Y);

    public NetWriter Text(string value)
    {
        Int(Encoding.UTF8.GetByteCount(value));
        Encoding.UTF8.GetBytes(value, buffer);
        return this;
    }

    /// <summary>
    /// The count takes one byte, so more than 255 values throw an OverflowException. A bool is its
    /// tag alone: true and 5 become 2, 1, 2, then the four bytes of 5.
    /// </summary>
    public NetWriter Values(ReadOnlySpan<object> values)
    {
        Byte(checked((byte)values.Length));
        foreach (var value in values)
        {
            _ = value switch
            {
                bool flag => Byte((byte)(flag ? ValueTag.True : ValueTag.False)),
                int number => Byte((byte)ValueTag.Int).Int(number),
                float number => Byte((byte)ValueTag.Float).Float(number),
                string text => Byte((byte)ValueTag.Text).Text(text),
                Vector2 vector => Byte((byte)ValueTag.Vector).Vector(vector),
                _ => throw new ArgumentException($"A {value?.GetType().Name ?? "null"} cannot be sent over the network."),
            };
        }

        return this;
    }
}

/// <summary>What precedes each argument of a call or an event.</summary>
internal enum ValueTag : byte
{
    False,
    True,
    Int,
    Float,
    Text,
    Vector,
}
