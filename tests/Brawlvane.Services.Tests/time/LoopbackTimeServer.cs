using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Brawlvane.Services.Tests.Time;

/// <summary>
/// A network-time server on loopback that answers each request with the packet that <see cref="Answer"/> makes
/// from it, or stays silent when that gives null.
/// </summary>
public sealed class LoopbackTimeServer : IDisposable
{
    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Thread thread;

    public LoopbackTimeServer(Func<byte[], byte[]?> answer)
    {
        Answer = answer;
        thread = new Thread(Serve) { IsBackground = true };
        thread.Start();
    }

    /// <summary>A server that answers every request with <paramref name="seconds"/> and <paramref name="fraction"/>.</summary>
    public static LoopbackTimeServer Telling(uint seconds, uint fraction) => new(_ => Packet(4, seconds, fraction));

    public static LoopbackTimeServer Silent() => new(_ => null);

    public Func<byte[], byte[]?> Answer { get; }

    public int Requests { get; private set; }

    public string Address => $"127.0.0.1:{((IPEndPoint)socket.Client.LocalEndPoint!).Port}";

    /// <summary>A server's answer of the given mode whose transmit time is <paramref name="seconds"/> and <paramref name="fraction"/>.</summary>
    public static byte[] Packet(int mode, uint seconds, uint fraction)
    {
        var packet = new byte[48];
        packet[0] = (byte)(0x18 | mode);
        packet[1] = 2;
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(44), fraction);
        return packet;
    }

    public void Dispose() => socket.Dispose();

    private void Serve()
    {
        // The socket itself, since the client forgets it when disposed and would then fail with a null reference.
        var client = socket.Client;
        var buffer = new byte[512];
        try
        {
            while (true)
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                var length = client.ReceiveFrom(buffer, ref from);
                Requests++;
                if (Answer(buffer[..length]) is { } answer)
                    client.SendTo(answer, from);
            }
        }
        catch (Exception stop) when (stop is ObjectDisposedException or SocketException)
        {
            // Disposing the socket ends the loop.
        }
    }
}
