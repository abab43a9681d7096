/*
 * Plays rooms over real UDP on loopback, with a host and clients in one process, and checks the
 * order of messages, what latecomers get, changes of master, refusals and limits. Each test gets
 * its own instance of the class from xUnit, and with it its own RoomServer, so no rooms carry
 * over. News reaches a player's Heard list only while it is polled, which Until does for the
 * server's players before each look at the condition. A step that depends on an earlier one
 * therefore waits for its news first.
 */
using System.Buffers.Binary;
using Brawlvane.Services.Rooms;
using static Brawlvane.Services.Tests.RoomTable;

namespace Brawlvane.Services.Tests;

public sealed class NetRoomTests : IDisposable
{
    private readonly RoomServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Over_udp_calls_arrive_all_and_in_order_stamped_with_their_true_sender_and_kept_ones_reach_a_latecomer()
    {
        var first = server.Connect();
        // A room for three, so that a place is left for the latecomer at the end.
        first.Client.Create(3);
        first.Client.Relay("kept"u8, RelayOptions.Keep);
        server.Until(() => first.Has(RoomNewsKind.Joined));
        var second = server.Connect();
        second.Client.JoinRandom();
        // The second has to be in the room before the numbered calls go out, because those are not
        // kept for players who come later.
        server.Until(() => first.Has(RoomNewsKind.PlayerEntered));

        for (var i = 0; i < 500; i++)
            first.Client.Relay(Numbered(i), RelayOptions.None);
        // A state too big for one datagram still gets there.
        first.Client.Relay(new byte[20_000], RelayOptions.Unreliable);
        second.Client.Relay("keep me too"u8, RelayOptions.Keep | RelayOptions.Echo);
        // 503 is the kept message, the 500 numbered ones, the big one and the second's own echo.
        server.Until(() => second.Messages.Count() == 503 && first.Messages.Any());

        // The first's own come in the order sent; the echo of the second's may fall anywhere among them.
        var fromFirst = second.Messages.Where(message => message.Actor == 1).ToList();
        Assert.Equal("kept", Text(fromFirst[0]));
        // Index 0 is the kept message, 1 to 500 are the numbered ones, and the big one sent after
        // them is at 501.
        Assert.Equal(Enumerable.Range(0, 500), fromFirst[1..501].Select(call => BinaryPrimitives.ReadInt32LittleEndian(call.Payload.Span)));
        Assert.Equal(20_000, fromFirst[501].Payload.Length);
        // The first hears this one message only: its own relays did not ask for an echo. The
        // sender's number is 2, the second to enter.
        Assert.Equal((2, "keep me too"), (first.Messages.Single().Actor, Text(first.Messages.Single())));

        var third = server.Connect();
        third.Client.JoinRandom();
        third.Client.CountPlayers();
        server.Until(() => third.Messages.Count() == 2 && third.Client.PlayersInRooms == 3);
        // The third gets the two kept messages in the order they were sent, and none of the 501
        // others.
        Assert.Equal(["kept", "keep me too"], third.Messages.Select(Text));
        Assert.Equal([1, 2, 3], third.Heard.Single(news => news.Kind == RoomNewsKind.Joined).Members!);
        Assert.True(third.Client.RoundTripMs >= 0);
    }

    [Fact]
    public void When_the_master_goes_the_other_is_told_and_a_newcomer_finds_the_room_under_the_new_master()
    {
        var (first, second) = server.Pair();
        first.Client.Disconnect();
        server.Until(() => second.Has(RoomNewsKind.PlayerLeft));
        Assert.Equal(1, second.Heard.Single(news => news.Kind == RoomNewsKind.PlayerLeft).Actor);

        // The room was full with two, so the newcomer can only get in because the master's place
        // came free.
        var again = server.Connect();
        again.Client.JoinRandom();
        server.Until(() => again.Has(RoomNewsKind.Joined));
        // The newcomer is number 3. The number 1 of the player who left is not given out again.
        Assert.Equal([2, 3], again.Heard.Single(news => news.Kind == RoomNewsKind.Joined).Members!);
    }

    [Fact]
    public void A_stranger_without_a_login_is_refused_and_rooms_that_are_gone_or_were_never_there_say_so()
    {
        // RoomServer lets in only tokens that start with "login", so this one is turned away.
        var stranger = server.Connect(token: "forged");
        var (player, _) = server.Pair();
        server.Until(() => stranger.Has(RoomNewsKind.Disconnected));
        // Single also shows that the stranger heard nothing before the end, not even that it was
        // connected.
        Assert.Equal(LinkEnd.ClosedByServer, stranger.Heard.Single().End);

        // Ends the host while the pair is still connected. The test's own Dispose will dispose it
        // again, so the host has to bear a second call.
        server.Host.Dispose();
        server.Until(() => player.Has(RoomNewsKind.Disconnected));
        Assert.Equal(LinkEnd.ClosedByServer, player.Heard.Last().End);

        // Three ways to have no rooms: a lookup that has not answered, one that answers with null,
        // and a ticket whose host name does not resolve.
        var nobody = new RoomPlayer(new NetRoomLink(_ => { }));
        var unfound = new RoomPlayer(new NetRoomLink(answer => answer(null)));
        var unknown = new RoomPlayer(new NetRoomLink(new RoomTicket("no-such-host.invalid", 1, "login")));
        RoomPlayer[] lost = [nobody, unfound, unknown];
        foreach (var each in lost)
            each.Client.Connect("1");
        server.Until(() =>
        {
            // These players were not made by the server, so Until does not poll them and the
            // condition has to.
            Array.ForEach(lost, each => each.Poll());
            return unfound.Heard.Count > 0 && unknown.Heard.Count > 0;
        });
        Assert.All([unfound, unknown], each => Assert.Equal(LinkEnd.Unreachable, each.Heard.Single().End));
        // Rooms still being looked for are nothing yet.
        Assert.Empty(nobody.Heard);
    }

    [Fact]
    public void A_peer_that_floods_is_cut_off_and_the_room_it_was_in_plays_on()
    {
        // Two rooms on one host. The first is full, so the second pair's guest lands with its own
        // master.
        var (first, second) = server.Pair();
        var (flooder, victim) = server.Pair();
        // Twice what a peer may send in a second, sent in one go.
        for (var i = 0; i < NetRoomHost.PacketsPerSecond * 2; i++)
            flooder.Client.Relay([1], RelayOptions.None);
        server.Until(() => flooder.Has(RoomNewsKind.Disconnected) && victim.Has(RoomNewsKind.PlayerLeft));

        first.Client.Relay("still here"u8, RelayOptions.None);
        server.Until(() => second.Messages.Any());
        Assert.Equal("still here", Text(second.Messages.Single()));
        // The first room must have lost nobody, so only the flooder pays for the flood.
        Assert.DoesNotContain(first.Heard, news => news.Kind is RoomNewsKind.PlayerLeft or RoomNewsKind.Disconnected);
    }

    [Fact]
    public void A_login_holds_one_connection_which_a_new_one_replaces_and_an_address_holds_only_so_many()
    {
        // A server of its own with a limit of three, low enough to reach with a few players.
        using var limited = new RoomServer(connectionsPerAddress: 3);
        var first = limited.Connect("login-a");
        first.Client.Create(2);
        limited.Until(() => first.Has(RoomNewsKind.Joined));
        // The same token is the same account, so the new connection takes the place of the old
        // one, which the server then closes.
        var again = limited.Connect("login-a");
        again.Client.Create(2);
        limited.Until(() => again.Has(RoomNewsKind.Joined) && first.Has(RoomNewsKind.Disconnected));
        Assert.Equal(LinkEnd.ClosedByServer, first.Heard.Last().End);

        // With the one that replaced the first, these make three connections from the address. The
        // replaced one must not count any more, or the third would be refused.
        var second = limited.Connect("login-b");
        var third = limited.Connect("login-c");
        limited.Until(() => second.Has(RoomNewsKind.Connected) && third.Has(RoomNewsKind.Connected));
        var fourth = limited.Connect("login-d");
        limited.Until(() => fourth.Has(RoomNewsKind.Disconnected));
        Assert.Equal(LinkEnd.ClosedByServer, fourth.Heard.Last().End);

        // One that leaves makes room, and those who stayed never noticed.
        third.Client.Disconnect();
        var fifth = limited.Connect("login-d");
        limited.Until(() => fifth.Has(RoomNewsKind.Connected));
        // Neither the refused fourth nor the fifth may have cost an earlier player its connection.
        Assert.All([again, second], player => Assert.DoesNotContain(player.Heard, news => news.Kind == RoomNewsKind.Disconnected));
    }

    /// <summary>
    /// Twenty payloads of 200 bytes, 4,000 in all, are within a member's share, while 300 of them,
    /// 60,000 in all, are not.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(300, true)]
    public void A_member_who_keeps_more_than_its_share_in_a_room_is_cut_off(int payloads, bool cut)
    {
        var (keeper, other) = server.Pair();
        for (var i = 0; i < payloads; i++)
            keeper.Client.Relay(new byte[200], RelayOptions.Keep);
        // Four bytes long, where the kept ones have 200, so its length marks it. It is sent last,
        // and its arrival shows that the keeper got through.
        keeper.Client.Relay("last"u8, RelayOptions.None);
        // Waits for either outcome, so that neither case has to run into the time limit.
        server.Until(() => other.Messages.Any(message => message.Payload.Length == 4) || keeper.Has(RoomNewsKind.Disconnected));
        Assert.Equal(cut, keeper.Has(RoomNewsKind.Disconnected));
    }

    private static byte[] Numbered(int i)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, i);
        return bytes;
    }
}
