/*
 * Tests how the room service seats players, replays kept messages, hands over a room and survives
 * lost or hostile connections. A NetTable steps the games in turn, and the lines from their probes
 * show what each was told and in which order. Seat connects and joins or makes a room for two;
 * Connect stops in the lobby.
 */
using Brawlvane.Engine.Network;
using Brawlvane.Services.Rooms;

namespace Brawlvane.Game.Tests;

public sealed class RoomTests : IDisposable
{
    private readonly NetTable table = new();

    public void Dispose() => table.Dispose();

    [Fact]
    public void Players_of_one_version_meet_and_the_newcomer_gets_only_what_was_kept()
    {
        var first = table.Seat();
        first.View("Board").Call("Say", "lost");
        first.View("Board").Call("Say", CallTarget.AllBuffered, "kept");
        Net.RaiseEvent(7, 1, -1);
        var stranger = table.Seat("2");
        var second = table.Seat();
        var third = table.Seat();

        Assert.Equal(["lobby", "joined as 1", "1 to Board: lost", "1 to Board: kept", "event 7 from 1: 1 -1", "2 entered"],
            first.Heard());
        Assert.Equal(["lobby", "joined as 2", "1 to Board: kept", "event 7 from 1: 1 -1"], second.Heard());
        // The stranger has another version and the third finds the room full, so both start rooms
        // of their own as actor 1.
        Assert.All([stranger, third], alone => Assert.Equal(["lobby", "joined as 1"], alone.Heard()));
        first.Seconds(1.1f);
        // The two who met and the third make 3; the player of version 2 is not counted.
        Assert.Equal(3, Net.PlayersInRooms);
    }

    [Fact]
    public void Two_players_who_search_at_the_same_moment_share_a_room_but_a_closed_one_takes_nobody()
    {
        NetPlayer[] both = [table.Connect(), table.Connect()];
        foreach (var player in both)
        {
            player.Use();
            Net.JoinRandomRoom();
            Assert.False(Net.InRoom);
        }
        table.Frames();
        Assert.Equal([1, 2], Net.Actors);

        // Leaving frees a place, so it is the closing that sends the newcomer to a room of its
        // own.
        Net.CloseRoom();
        Net.LeaveRoom();
        Assert.Equal(["lobby", "joined as 1"], table.Seat().Heard());
    }

    [Fact]
    public void When_the_master_leaves_the_other_takes_over_the_room_and_the_leavers_fighter_goes()
    {
        var (master, guest) = table.Pair();
        master.Use();
        Net.Instantiate("Fighter", Vector2.Zero);
        table.Frames();
        var fighter = guest.View("Fighter");
        Assert.False(guest.View("Board").IsMine);

        master.Use();
        Net.LeaveRoom();
        Assert.False(Net.IsMaster);
        // The master's role ends at once, but the callbacks wait for the next frames.
        Assert.Empty(master.Heard());
        table.Frames();

        // Distinct is needed because the board's and the fighter's probes share one list and can
        // both record the same callback.
        Assert.Equal(["left", "lobby"], master.Heard().Distinct());
        Assert.Equal(["1 left, master 2"], guest.Heard().Distinct());
        Assert.True(guest.View("Board").IsMine);
        Assert.True(fighter.IsDestroyed);
    }

    [Theory]
    [InlineData(LinkEnd.ClosedByClient, "disconnected ByClient")]
    [InlineData(LinkEnd.TimedOut, "disconnected ClientTimeout")]
    public void A_disconnection_is_told_once_with_its_cause_and_the_game_can_connect_again(LinkEnd end, string told)
    {
        var (master, guest) = table.Pair();
        master.Use();
        if (end == LinkEnd.ClosedByClient)
            Net.Disconnect();
        else
            master.Link.Cut(end);
        table.Frames();

        Assert.Equal([told], master.Heard());
        Assert.Equal(["1 left, master 2"], guest.Heard());
        // View comes first and makes the master current, so the Net properties after it are the
        // master's.
        Assert.False(master.View("Board").IsMine || Net.IsConnected || Net.IsMaster);
        Net.Connect("1");
        table.Frames();
        Assert.Equal(["lobby"], master.Heard());
    }

    [Fact]
    public void Random_packets_end_at_most_their_own_connection()
    {
        var (master, guest) = table.Pair();
        var random = new Random(1);
        var vandal = new LocalRoomLink(table.Service);
        for (var i = 0; i < 5000; i++)
        {
            // A link that has ended is opened again, so that the random packets keep reaching the
            // service.
            if (vandal.End is not null)
                new RoomClient(vandal).Connect("1");
            // Packets of 0 to 4 bytes, drawn from nine values.
            vandal.Send(random.GetItems<byte>([0, 1, 2, 3, 4, 5, 6, 7, 255], random.Next(5)), reliable: true);
        }
        master.View("Board").Call("Say", "still here");
        table.Frames();

        // A single line shows that the pair's room still works and that nothing from the stray
        // connection reached it.
        Assert.Equal(["1 to Board: still here"], guest.Heard());
    }
}
