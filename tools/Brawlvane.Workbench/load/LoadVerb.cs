/*
 * Measures the room relay under load, with host and players in one process. Run starts the host,
 * creates two callers per room and drives them through three phases: seating, sending and
 * draining. Drive splits the callers among threads, which send what is due and poll, and joins
 * those threads before it returns. Each call carries its number and send time, from which the
 * receiving Caller works out order and latency. Run then adds up the callers' counts and succeeds
 * only with no loss, disorder or cut connection and a p99 under 10 ms.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Workbench;

/// <summary>
/// Fills rooms for two on a loopback port with players who call each other at the game's send rate, and counts what the
/// relay lost, doubled or reordered and how long a call took from its sender to the other player. The rooms let in any
/// token here, each its own account, and every player from loopback, since what is measured is the relay.
/// </summary>
internal static class LoadVerb
{
    /// <summary>
    /// Bytes 0 to 3 hold the sender's index, 4 to 7 the sequence number and 8 to 15 the send time;
    /// the rest stay zero.
    /// </summary>
    private const int CallBytes = 64;
    /// <summary>
    /// Calls stamped in this time are left out of the sent, received and latency figures, but still
    /// count for order.
    /// </summary>
    private const float WarmUpSeconds = 2;
    private const float DrainSeconds = 3;

    public static Outcome Run(Arguments arguments)
    {
        var rooms = arguments.Number("--rooms", 500);
        var seconds = arguments.Number("--seconds", 20);
        var rate = arguments.Number("--rate", 30);
        arguments.End();
        if (rooms < 1 || seconds < 1 || rate is < 1 or > 200)
            throw new UsageException("--rooms and --seconds need at least 1, and --rate 1 to 200 calls a second.");

        // The token itself serves as the account, and the limit per address is raised to all
        // players because they share loopback.
        using var host = new NetRoomHost(new RoomService(), token => token, connectionsPerAddress: rooms * 2);
        // Port 0 lets the system pick a free port, which the callers then read from host.Port.
        host.Start(IPAddress.Loopback, 0);
        var players = Enumerable.Range(0, rooms * 2).Select(index => new Caller(index, host.Port)).ToList();
        var seated = Drive(players, until: () => players.All(player => player.Seated), seconds: 60, sending: false);
        if (!seated)
            return new(new { error = "not every player was seated within a minute", seated = players.Count(player => player.Seated) }, false);

        // Stopwatch ticks between two calls of one player; at 30 calls a second, about 33 ms.
        var interval = Stopwatch.Frequency / rate;
        var start = Stopwatch.GetTimestamp();
        players.ForEach(player => player.Begin(start, interval));
        var measureFrom = start + (long)(WarmUpSeconds * Stopwatch.Frequency);
        var sendUntil = measureFrom + seconds * Stopwatch.Frequency;
        // The condition ends this phase, and the time limit is only a backstop: 20 seconds of
        // measuring end after 22, with the limit at 27.
        Drive(players, until: () => Stopwatch.GetTimestamp() >= sendUntil, seconds: seconds + WarmUpSeconds + 5, sending: true,
            measureFrom: measureFrom, sendUntil: sendUntil);
        // Lets calls still under way arrive, ending early once as many have been received as were
        // sent.
        Drive(players, until: () => players.Sum(player => player.Received) >= players.Sum(player => player.Sent),
            seconds: DrainSeconds, sending: false, measureFrom: measureFrom);

        var latencies = players.SelectMany(player => player.Latencies).Order().ToArray();
        long sent = players.Sum(player => player.Sent), received = players.Sum(player => player.Received);
        long misordered = players.Sum(player => player.Misordered);
        // A net figure: a doubled call lowers it by one, but also counts as misordered, so the run
        // fails all the same.
        var lost = sent - received;
        var cut = players.Count(player => player.Ended is not null);
        // Picks from the sorted latencies by index and turns ticks into milliseconds. Of 1000
        // values, 0.99 takes index 990, and 1 would give 1000, so it is held to 999.
        double Percentile(double p) => latencies.Length == 0 ? 0
            : Math.Round(latencies[Math.Min(latencies.Length - 1, (int)(p * latencies.Length))] * 1000.0 / Stopwatch.Frequency, 2);
        var p99 = Percentile(0.99);
        return new(new
        {
            rooms,
            players = players.Count,
            seconds,
            callsPerSecondEach = rate,
            callsSent = sent,
            callsReceived = received,
            lost,
            misordered,
            connectionsLost = cut,
            relayMs = new { p50 = Percentile(0.5), p99, p999 = Percentile(0.999), max = Percentile(1) },
        }, lost == 0 && misordered == 0 && cut == 0 && p99 < 10);
    }

    /// <summary>Polls and feeds every player from a few threads until the condition holds; false when time ran out.</summary>
    private static bool Drive(
        List<Caller> players, Func<bool> until, double seconds, bool sending,
        long measureFrom = long.MaxValue, long sendUntil = 0)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        var done = false;
        // Half the processors, from 1 to 8. With six lanes, lane 0 takes players 0, 6, 12 and so
        // on, so a player is only ever stepped by one thread at a time.
        var lanes = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        var threads = Enumerable.Range(0, lanes).Select(lane => new Thread(() =>
        {
            while (!Volatile.Read(ref done))
            {
                for (var i = lane; i < players.Count; i += lanes)
                {
                    var now = Stopwatch.GetTimestamp();
                    if (sending && now < sendUntil)
                        players[i].SendDue(now, measureFrom);
                    players[i].Poll(measureFrom);
                }
                // A call that arrives during this pause waits for its receiver's next poll, and
                // that wait is part of the measured latency.
                Thread.Sleep(1);
            }
        })
        { IsBackground = true }).ToList();
        threads.ForEach(thread => thread.Start());
        var met = false;
        while (Stopwatch.GetTimestamp() < deadline && !(met = until()))
            Thread.Sleep(20);
        Volatile.Write(ref done, true);
        // Waiting for the threads keeps two phases from stepping the same player, and makes the
        // counts final before Run adds them up.
        threads.ForEach(thread => thread.Join());
        return met;
    }

    /// <summary>One player, who joins a room for two and calls the other one there.</summary>
    private sealed class Caller
    {
        private readonly NetRoomLink link;
        private readonly RoomClient client;
        private long pumped = Stopwatch.GetTimestamp();
        private readonly byte[] call = new byte[CallBytes];
        private long next, interval;
        private int sequence;
        /// <summary>
        /// The number due next from the other player. One counter is enough because a room for two
        /// has a single other sender.
        /// </summary>
        private int expected;

        public Caller(int index, int port)
        {
            link = new NetRoomLink(new RoomTicket("127.0.0.1", port, $"load-{index}"), pumped: true);
            client = new RoomClient(link);
            client.Connect("load");
            client.Create(2);
            BinaryPrimitives.WriteInt32LittleEndian(call, index);
        }

        public bool Seated { get; private set; }
        public LinkEnd? Ended { get; private set; }
        public long Sent { get; private set; }
        public long Received { get; private set; }
        public long Misordered { get; private set; }

        public List<long> Latencies { get; } = [];

        /// <summary>
        /// Must run before the first SendDue, whose loop would never end with an interval of 0.
        /// </summary>
        public void Begin(long start, long every)
        {
            interval = every;
            // Spread the players over one interval so that the calls do not all leave in the same millisecond.
            next = start + Random.Shared.NextInt64(every);
        }

        public void SendDue(long now, long measureFrom)
        {
            // Catches up when the lane is late, which keeps the rate: at 33 ms between calls, a
            // delay of 70 ms sends three at once.
            while (now >= next)
            {
                next += interval;
                // Stamped anew for each call, so a late lane does not add to the latency. Sender
                // and receiver both compare this stamp with measureFrom, so they agree on which
                // calls count.
                var stamp = Stopwatch.GetTimestamp();
                BinaryPrimitives.WriteInt32LittleEndian(call.AsSpan(4), sequence++);
                BinaryPrimitives.WriteInt64LittleEndian(call.AsSpan(8), stamp);
                client.Relay(call, RelayOptions.None);
                if (stamp >= measureFrom)
                    Sent++;
            }
        }

        public void Poll(long measureFrom)
        {
            var now = Stopwatch.GetTimestamp();
            // The link is told the milliseconds since its last pump.
            link.Pump((now - pumped) * 1000f / Stopwatch.Frequency);
            pumped = now;
            while (client.Poll() is { } news)
            {
                switch (news.Kind)
                {
                    case RoomNewsKind.PlayerEntered:
                        Seated = true;
                        break;
                    // The second to join finds two members already there, while the first learns
                    // of the other through PlayerEntered.
                    case RoomNewsKind.Joined when news.Members is { Length: 2 }:
                        Seated = true;
                        break;
                    case RoomNewsKind.Message when news.Payload.Length == CallBytes:
                        var span = news.Payload.Span;
                        var number = BinaryPrimitives.ReadInt32LittleEndian(span[4..]);
                        if (number != expected)
                            Misordered++;
                        // Follows the number that came, so one gap counts once: 0, 1, 3, 4 gives
                        // one misordered call, and so does 0, 1, 1, 2. A swap such as 0, 2, 1, 3
                        // gives three.
                        expected = number + 1;
                        var stamped = BinaryPrimitives.ReadInt64LittleEndian(span[8..]);
                        if (stamped >= measureFrom)
                        {
                            Received++;
                            Latencies.Add(Stopwatch.GetTimestamp() - stamped);
                        }
                        break;
                    case RoomNewsKind.Disconnected:
                        // Kept for Run, which counts each player with an end set as a lost
                        // connection.
                        Ended = news.End;
                        break;
                }
            }
        }
    }
}
