using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Brawlvane.Workbench;

/// <summary>
/// Passes UDP between clients and a server as a poor connection would: each datagram is held for half the round trip,
/// give or take the jitter, and some are lost. Each client gets a socket of its own towards the server, so that the
/// server still tells them apart.
/// </summary>
internal sealed class LaggyLink : IDisposable
{
    private readonly UdpClient front;
    private readonly IPEndPoint server;
    private readonly double roundTripMs, jitterMs, loss;
    private readonly Dictionary<IPEndPoint, UdpClient> backs = [];
    private readonly PriorityQueue<(UdpClient Socket, byte[] Packet, IPEndPoint To), long> held = new();
    private readonly Random random = new(5);
    private readonly CancellationTokenSource stop = new();
    private readonly Thread sender;

    public LaggyLink(IPEndPoint listen, IPEndPoint server, double roundTripMs, double jitterMs, double loss)
    {
        front = new UdpClient(listen);
        (this.server, this.roundTripMs, this.jitterMs, this.loss) = (server, roundTripMs, jitterMs, loss);
        _ = Task.Run(() => Pass(front, from => Back(from), () => server, fromClient: true));
        sender = new Thread(Send) { IsBackground = true };
        sender.Start();
    }

    /// <summary>The port that the clients send to.</summary>
    public int Port => ((IPEndPoint)front.Client.LocalEndPoint!).Port;

    /// <summary>Told of each datagram from a client, on the thread that received it.</summary>
    public event Action<byte[]>? FromClient;

    /// <summary>Sends a datagram to the server at once from every client's socket, as though each client had sent it.</summary>
    public void SendAsClients(byte[] packet)
    {
        lock (backs)
        {
            foreach (var back in backs.Values)
            {
                try
                {
                    back.Send(packet, server);
                }
                catch (SocketException)
                {
                }
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        sender.Join();
        front.Dispose();
        lock (backs)
        {
            foreach (var back in backs.Values)
                back.Dispose();
        }
    }

    /// <summary>The socket that carries a client's datagrams to the server, and the server's answers back to it.</summary>
    private UdpClient Back(IPEndPoint client)
    {
        lock (backs)
        {
            if (backs.TryGetValue(client, out var back))
                return back;
            back = new UdpClient(new IPEndPoint(server.Address, 0));
            backs[client] = back;
            _ = Task.Run(() => Pass(back, _ => front, () => client));
            return back;
        }
    }

    private async Task Pass(UdpClient socket, Func<IPEndPoint, UdpClient> through, Func<IPEndPoint> to, bool fromClient = false)
    {
        while (!stop.IsCancellationRequested)
        {
            UdpReceiveResult got;
            try
            {
                got = await socket.ReceiveAsync(stop.Token);
            }
            catch (Exception failure) when (failure is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (stop.IsCancellationRequested)
                    return;
                continue;
            }
            if (fromClient)
                FromClient?.Invoke(got.Buffer);
            Hold(through(got.RemoteEndPoint), got.Buffer, to());
        }
    }

    private void Hold(UdpClient socket, byte[] packet, IPEndPoint to)
    {
        lock (held)
        {
            if (random.NextDouble() < loss)
                return;
            var delayMs = Math.Max(0, roundTripMs / 2 + (random.NextDouble() * 2 - 1) * jitterMs);
            held.Enqueue((socket, packet, to), Stopwatch.GetTimestamp() + (long)(delayMs * Stopwatch.Frequency / 1000));
        }
    }

    private void Send()
    {
        while (!stop.IsCancellationRequested)
        {
            while (true)
            {
                (UdpClient Socket, byte[] Packet, IPEndPoint To) due;
                lock (held)
                {
                    if (!held.TryPeek(out due, out var at) || at > Stopwatch.GetTimestamp())
                        break;
                    held.Dequeue();
                }
                try
                {
                    due.Socket.Send(due.Packet, due.To);
                }
                catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
                {
                }
            }
            Thread.Sleep(1);
        }
    }
}
