using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brawlvane.Services.Backend.Http;
using Brawlvane.Services.Rooms;
using Brawlvane.Workbench;
using Xunit.Abstractions;
using static Brawlvane.Server.Tests.ServerProcessTests;

namespace Brawlvane.Server.Tests;

/// <summary>Garbage thrown at a running server's rooms while two players call each other in one of them.</summary>
public sealed class RoomFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>How many packets are thrown; the environment variable of the same name can ask for more or fewer.</summary>
    private static readonly int packets = int.TryParse(Environment.GetEnvironmentVariable("BRAWLVANE_FUZZ_PACKETS"), out var asked)
        ? asked
        : 100_000;

    private readonly TemporaryFolder data = new();
    private readonly int port = FreePort();
    private readonly int roomsPort = FreeUdpPort();

    public void Dispose() => data.Dispose();

    [Fact]
    public async Task Random_and_mutated_packets_leave_the_server_and_a_room_in_play_unharmed_and_the_log_short()
    {
        using var server = new ServerProcess(Path.Combine(AppContext.BaseDirectory, "Brawlvane.Server.dll"),
            "--urls", $"http://127.0.0.1:{port}", "--rooms-port", roomsPort.ToString(), "--data", data.Path);
        using var backend = new HttpBackendLink(new Uri($"http://127.0.0.1:{port}"));
        var tokens = new List<string>();
        for (var i = 0; i < 7; i++)
            tokens.Add((await LogIn(backend, new string((char)('a' + i), 32))).Token);

        var serverAddress = new IPEndPoint(IPAddress.Loopback, roomsPort);
        using var tap = new LaggyLink(new IPEndPoint(IPAddress.Loopback, 0), serverAddress, roundTripMs: 0, jitterMs: 0, loss: 0);
        var seenOnTap = new List<byte[]>();
        tap.FromClient += packet =>
        {
            lock (seenOnTap)
            {
                if (seenOnTap.Count < 200)
                    seenOnTap.Add(packet);
            }
        };
        using var table = new RoomTable("127.0.0.1", roomsPort);
        var (master, guest) = table.Pair(tokens[0], tokens[1]);
        // A third player, seen through a tap, gives real packets to mutate and an address of a real connection to send them from.
        var tapped = new RoomPlayer(new NetRoomLink(new RoomTicket("127.0.0.1", tap.Port, tokens[2])));
        tapped.Client.Connect("1");
        tapped.Client.Create(2);
        tapped.Client.Relay("seen"u8, RelayOptions.Keep);
        tapped.Client.Relay(new byte[3000], RelayOptions.Unreliable);
        byte[][] Seen()
        {
            lock (seenOnTap)
                return [.. seenOnTap];
        }

        var tapClock = Stopwatch.StartNew();
        while (Seen().Length < 8 && tapClock.Elapsed < TimeSpan.FromSeconds(10))
        {
            tapped.Poll();
            Thread.Sleep(10);
        }
        var seen = Seen();
        Assert.True(seen.Length >= 8, $"the tap saw {seen.Length} packets");

        var heardBefore = (master.Heard.Count, guest.Heard.Count);
        var random = new Random(11);
        var strangers = Enumerable.Range(0, 8).Select(_ => new UdpClient(new IPEndPoint(IPAddress.Loopback, 0))).ToList();
        RoomPlayer? insider = null;
        int sent = 0, calls = 0, insiderLives = 0;
        var clock = Stopwatch.StartNew();
        while (sent < packets)
        {
            // The players in the room keep calling each other throughout.
            master.Client.Relay(Numbered(calls), RelayOptions.None);
            guest.Client.Relay(Numbered(calls), RelayOptions.Unreliable);
            calls++;
            for (var burst = 0; burst < 200 && sent < packets; burst++, sent++)
            {
                var stranger = strangers[random.Next(strangers.Count)];
                switch (random.Next(10))
                {
                    case < 4:
                        Throw(() => stranger.Send(Random(random), serverAddress));
                        break;
                    case < 7:
                        Throw(() => stranger.Send(Mutated(random, seen), serverAddress));
                        break;
                    case < 9:
                        tap.SendAsClients(Mutated(random, seen));
                        break;
                    default:
                        // A logged-in client that speaks the rooms' protocol badly, until it is shown the door.
                        if (insider is null || insider.Has(RoomNewsKind.Disconnected))
                        {
                            insider = table.Connect(tokens[3 + insiderLives++ % 2]);
                            insider.Client.JoinRandom();
                        }
                        if (insider.Has(RoomNewsKind.Connected))
                            insider.Link.Send(Mutated(random, RoomRequests), reliable: random.Next(2) == 0);
                        else
                            Throw(() => stranger.Send(Mutated(random, seen), serverAddress));
                        break;
                }
            }
            table.Until(() => true);
            Thread.Sleep(1);
        }
        output.WriteLine($"{sent} packets in {clock.Elapsed.TotalSeconds:0.0} s; {insiderLives} logged-in clients of bad manners; {calls} calls each way.");

        table.Until(() => guest.Messages.Count() == calls && master.Messages.Any(), seconds: 20);
        Assert.Equal(Enumerable.Range(0, calls), guest.Messages.Select(Number));
        Assert.All(guest.Messages, message => Assert.Equal(1, message.Actor));
        Assert.All(master.Messages, message => Assert.True(message.Actor == 2 && message.Payload.Length == 4));
        // Nobody came, went or was cut off: all they heard were each other's calls.
        Assert.All(master.Heard.Skip(heardBefore.Item1).Concat(guest.Heard.Skip(heardBefore.Item2)),
            news => Assert.Equal(RoomNewsKind.Message, news.Kind));

        // And the server still seats newcomers. The tapped player and the last rude client may still sit in rooms for
        // two that they asked for, where a newcomer asking for one would be seated: they go first.
        tapped.Client.Disconnect();
        insider?.Client.Disconnect();
        var gone = Stopwatch.StartNew();
        table.Until(() => gone.Elapsed > TimeSpan.FromSeconds(0.5));
        var (first, second) = table.Pair(tokens[5], tokens[6]);
        first.Client.Relay("after"u8, RelayOptions.None);
        table.Until(() => second.Messages.Any());
        strangers.ForEach(stranger => stranger.Dispose());

        // What was refused is summed up every few seconds, not told line by line.
        var summaries = (int)(clock.Elapsed / NetLogSummary.Every) + 2;
        output.WriteLine($"The server wrote {server.LinesWritten} lines:\n{string.Join('\n', server.FirstLines)}");
        Assert.InRange(server.LinesWritten, 0, summaries);
    }

    /// <summary>Requests as a client sends them: hello, join, create, close, leave, relay, count.</summary>
    private static readonly List<byte[]> RoomRequests =
    [
        [1, (byte)'1'], [2], [3, 2], [4], [5], [6, 0, 1, 2, 3], [6, 2, 9, 9], [6, 4, 1], [7],
    ];

    /// <summary>Sends, leaving out what the socket won't take, such as a datagram over the largest size.</summary>
    private static void Throw(Action send)
    {
        try
        {
            send();
        }
        catch (SocketException)
        {
        }
    }

    private static byte[] Numbered(int number)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, number);
        return bytes;
    }

    private static int Number(RoomNews news) => BinaryPrimitives.ReadInt32LittleEndian(news.Payload.Span);

    /// <summary>Random bytes, mostly short, now and then as long as a datagram can be.</summary>
    private static byte[] Random(Random random)
    {
        var bytes = new byte[random.Next(20) == 0 ? random.Next(1500, 65_000) : random.Next(0, 1400)];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>One of the packets given with a few bytes changed, cut short, lengthened or run together with another.</summary>
    private static byte[] Mutated(Random random, IReadOnlyList<byte[]> packets)
    {
        var bytes = packets[random.Next(packets.Count)].ToList();
        for (var changes = random.Next(1, 4); changes > 0; changes--)
        {
            switch (random.Next(5))
            {
                case 0 when bytes.Count > 0:
                    bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when bytes.Count > 0:
                    bytes[random.Next(bytes.Count)] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes = bytes[..random.Next(bytes.Count + 1)];
                    break;
                case 3:
                    bytes.AddRange(Random(random).Take(random.Next(1, 70_000)));
                    break;
                default:
                    bytes.AddRange(packets[random.Next(packets.Count)]);
                    break;
            }
        }
        return [.. bytes];
    }
}
