using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Brawlvane.Services.Time;

/// <summary>Asks a network-time server for the time: one request and one answer over UDP, in client mode.</summary>
public static class NtpClient
{
    public const int DefaultPort = 123;
    public const int PacketLength = 48;

    /// <summary>Leap indicator 0, version 3, mode 3: a client's request.</summary>
    private const byte ClientRequest = 0x1B;
    private const int ServerMode = 4;
    private const int BroadcastMode = 5;
    private const int TransmitOffset = 40;

    private static readonly DateTime era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    // Timestamps count seconds in 32 bits, which roll over in February 2036.
    private static readonly DateTime era1 = era0.AddSeconds(1L << 32);

    /// <summary>
    /// The server's transmit time, in universal time. <paramref name="address"/> is a host name or IPv4 address,
    /// with an optional ":port". The name lookup and the answer each wait at most <paramref name="timeout"/>.
    /// </summary>
    /// <exception cref="NtpException">The server can't be found, doesn't answer in time or answers nonsense.</exception>
    public static DateTime Query(string address, TimeSpan timeout)
    {
        var server = Resolve(address, timeout);
        try
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.ReceiveTimeout = (int)Math.Ceiling(timeout.TotalMilliseconds);
            socket.Connect(server);
            var packet = new byte[PacketLength];
            packet[0] = ClientRequest;
            socket.Send(packet);
            var received = socket.Receive(packet);
            if (received < PacketLength)
                throw new NtpException($"The answer from {address} is {received} bytes long, not {PacketLength}.");
            return Decode(packet);
        }
        catch (SocketException failure)
        {
            throw new NtpException($"No time from {address}: {failure.SocketErrorCode}.", failure);
        }
    }

    /// <summary>The transmit time of an answer, in universal time.</summary>
    /// <exception cref="NtpException">The packet is no server's answer, or carries no time.</exception>
    public static DateTime Decode(ReadOnlySpan<byte> answer)
    {
        if (answer.Length < PacketLength)
            throw new NtpException($"An answer is {PacketLength} bytes long; this one is {answer.Length}.");
        var mode = answer[0] & 0x7;
        if (mode is not (ServerMode or BroadcastMode))
            throw new NtpException($"The answer is in mode {mode}, not a server's.");
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(answer[TransmitOffset..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(answer[(TransmitOffset + 4)..]);
        if (seconds == 0 && fraction == 0)
            throw new NtpException("The answer carries no time.");
        var milliseconds = seconds * 1000 + fraction * 1000 / (1UL << 32);
        // With the top bit clear, the count has rolled over into the next era.
        var epoch = seconds < 0x8000_0000 ? era1 : era0;
        return epoch.AddMilliseconds(milliseconds);
    }

    private static IPEndPoint Resolve(string address, TimeSpan timeout)
    {
        var host = address.Trim();
        var port = DefaultPort;
        var colon = host.LastIndexOf(':');
        if (colon > 0 && host.IndexOf(':') == colon)
        {
            if (!int.TryParse(host.AsSpan(colon + 1), out port) || port is < 1 or > 65535)
                throw new NtpException($"\"{address}\" has no valid port.");
            host = host[..colon];
        }
        if (IPAddress.TryParse(host, out var literal) && literal.AddressFamily == AddressFamily.InterNetwork)
            return new IPEndPoint(literal, port);
        IPAddress[] found;
        try
        {
            using var limit = new CancellationTokenSource(timeout);
            var lookup = Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork, limit.Token);
            // Not every system's resolver can be cancelled, so the wait is bounded here as well.
            if (!lookup.Wait(timeout))
                throw new NtpException($"{host} could not be looked up within {timeout.TotalMilliseconds} ms.");
            found = lookup.Result;
        }
        catch (AggregateException failure) when (failure.InnerException is SocketException or OperationCanceledException or ArgumentException)
        {
            throw new NtpException($"{host} could not be looked up: {failure.InnerException.Message}", failure.InnerException);
        }
        catch (ArgumentException failure)
        {
            throw new NtpException($"\"{host}\" is no host name: {failure.Message}", failure);
        }
        return found.Length > 0 ? new IPEndPoint(found[0], port) : throw new NtpException($"{host} has no IPv4 address.");
    }
}

/// <summary>No network time could be had.</summary>
public sealed class NtpException(string message, Exception? cause = null) : Exception(message, cause);
