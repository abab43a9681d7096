/*
 * Makes clients for the rooms at one host and port and drives them from the test's own thread.
 * Connect puts each new player on a shared list, Until polls that whole list until its condition
 * holds, and Pair uses both to fill a room.
 */
using System.Diagnostics;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Services.Tests;

/// <summary>Clients of the rooms at one address, polled together.</summary>
internal sealed class RoomTable(string host, int port) : IDisposable
{
    private readonly List<RoomPlayer> players = [];

    public RoomPlayer Connect(string token, string version = "1")
    {
        var player = new RoomPlayer(new NetRoomLink(new RoomTicket(host, port, token)));
        players.Add(player);
        player.Client.Connect(version);
        return player;
    }

    /// <summary>Two players in a room for two, which is full.</summary>
    public (RoomPlayer Master, RoomPlayer Guest) Pair(string masterToken, string guestToken)
    {
        var master = Connect(masterToken);
        master.Client.Create(2);
        // The room has to exist before the guest asks for a random one.
        Until(() => master.Has(RoomNewsKind.Joined));
        var guest = Connect(guestToken);
        guest.Client.JoinRandom();
        Until(() => guest.Has(RoomNewsKind.Joined) && master.Has(RoomNewsKind.PlayerEntered));
        return (master, guest);
    }

    public void Until(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            // Polling comes before the condition, so even a condition that is true from the start
            // sees fresh news, and the time limit is looked at only after it has failed.
            players.ForEach(player => player.Poll());
            if (condition())
                return;
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"Waited {seconds} s.");
            Thread.Sleep(2);
        }
    }

    public static string Text(RoomNews news) => System.Text.Encoding.UTF8.GetString(news.Payload.Span);

    public void Dispose() => players.ForEach(player => player.Client.Disconnect());
}
