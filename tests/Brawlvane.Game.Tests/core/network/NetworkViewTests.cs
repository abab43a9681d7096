/*
 * Tests networked objects between a master, actor 1, and a guest, actor 2, who share a room in one
 * process. Calls, spawned objects, streamed state and scene loads start on one side, and the tests
 * read the lines both probes heard. View and Use make a player's game the one that Net and Scenes
 * speak of, so the order of these calls decides who acts. Stepping a single player makes the other
 * one lag; table.Frames steps both.
 */
using Brawlvane.Engine.Network;

namespace Brawlvane.Game.Tests;

public sealed class NetworkViewTests : IDisposable
{
    private readonly NetTable table = new();
    private readonly NetPlayer master, guest;

    public NetworkViewTests() => (master, guest) = table.Pair();

    public void Dispose() => table.Dispose();

    [Fact]
    public void Calls_run_at_once_on_the_sender_unless_routed_and_reach_switched_off_objects_in_order()
    {
        // A routed call waits for its trip through the service even on the sender, so the two
        // later calls run before it on the master. The guest gets all three in the order sent.
        master.View("Board").Call("Say", CallTarget.AllViaServer, "routed");
        master.View("Trap").Call("Say", "direct");
        // The NaN coordinate reaches the method as 0, on the sender as well as on the guest.
        master.View("Board").Call("Hit", 5f, new Vector2(float.NaN, 2), true);
        Assert.Equal(["1 to Trap: direct", "hit 5 0 2 True"], master.Heard());
        Assert.Empty(guest.Heard());

        table.Frames();
        Assert.Equal(["1 to Board: routed"], master.Heard());
        Assert.Equal(["1 to Board: routed", "1 to Trap: direct", "hit 5 0 2 True"], guest.Heard());
    }

    [Fact]
    public void Unmarked_mistyped_and_forbidden_calls_are_refused_by_the_sender()
    {
        var board = guest.View("Board");
        // Four separate reasons to refuse: a method without the RemoteCall mark, a number where
        // text is expected, a call reserved for the master, and one reserved for the owner of a
        // board that is not the guest's.
        Assert.Throws<InvalidOperationException>(() => board.Call("Unmarked"));
        Assert.Throws<InvalidOperationException>(() => board.Call("Say", 3));
        Assert.Throws<InvalidOperationException>(() => board.Call("Hit", 5f, Vector2.One, true));
        Assert.Throws<InvalidOperationException>(() => board.Call("Turn"));
    }

    [Fact]
    public void The_masters_messages_replayed_by_the_guest_do_nothing_and_garbled_ones_break_nothing()
    {
        master.View("Board").Call("Hit", 5f, Vector2.One, true);
        master.View("Board").Call("Turn");
        Net.InstantiateForRoom("Fighter", Vector2.Zero);
        // The argument is evaluated first, so View has made the master current by the time Destroy
        // runs.
        Net.Destroy(master.View("Fighter"));
        Net.LoadScene("Arena");
        guest.Use();
        var client = guest.Runtime.Services.Resolve<IRoomClient>();
        var overheard = new List<byte[]>();
        // Polling the client directly, before the guest runs a frame, takes the messages away from
        // its game, which therefore has not acted on them.
        while (client.Poll() is { } notice)
            overheard.Add(notice.Payload.ToArray());

        // The echo brings them back to the guest, who has heard none of them yet, under the guest's own actor number.
        overheard.ForEach(payload => client.Send(payload, Delivery.Echo));
        table.Frames(10);
        Assert.Empty(guest.Heard());
        Assert.Equal(("Lobby", null), (Scenes.ActiveName, Scenes.FindByName("Fighter")));

        var random = new Random(1);
        for (var i = 0; i < 5000; i++)
        {
            var payload = overheard[i % overheard.Count].ToArray();
            // Changes one byte and, about half the time, cuts off the last. The fixed seed keeps
            // the sequence repeatable.
            payload[random.Next(payload.Length)] = (byte)random.Next(256);
            client.Send(payload.AsSpan(0, payload.Length - random.Next(2)), Delivery.Echo);
        }
        table.Frames();
        // A garbled message may still read as a valid event, so those lines are allowed. Any other
        // line would mean that a forged call or callback got through.
        Assert.DoesNotContain(guest.Heard(), line => !line.StartsWith("event"));
    }

    [Fact]
    public void A_fighter_appears_on_both_sides_and_streams_from_its_owner_until_switched_off()
    {
        guest.Use();
        // A guest gets null here, as objects of the room are the master's to create; its own
        // fighter below is allowed.
        Assert.Null(Net.InstantiateForRoom("Fighter", Vector2.Zero));
        var own = Net.Instantiate("Fighter", new(3, 4), 90)!.Require<NetProbe>();
        own.aim = Vector2.UnitX;
        guest.View("Fighter").Call("Turn");
        table.Frames(6);

        var copy = master.View("Fighter");
        Assert.Equal((own.Owner.Require<NetworkView>().Id, 2, false), (copy.Id, copy.OwnerActor, copy.IsMine));
        Assert.Equal((new Vector2(3, 4), Vector2.UnitX), (copy.Transform.Position, copy.Owner.Require<NetProbe>().aim));
        Assert.Equal(["turn"], master.Heard());

        // Switched off on the receiving side: the owner goes on changing its aim, but the copy
        // keeps the last one it took.
        copy.Synchronised = false;
        own.aim = Vector2.UnitY;
        table.Frames(6);
        Assert.Equal(Vector2.UnitX, copy.Owner.Require<NetProbe>().aim);

        Net.Destroy(guest.View("Fighter"));
        table.Frames();
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void A_slow_client_follows_the_load_and_gets_the_new_scenes_calls_while_its_stale_ones_are_dropped()
    {
        master.Use();
        Net.LoadScene("Arena");
        // Steps the master alone, so the guest is still in the old scene when the new fighter and
        // its call are sent.
        master.Frames(2);
        Assert.InRange(Net.LoadProgress, 0.01f, 0.99f);
        master.Until(() => Scenes.ActiveName == "Arena");
        Net.Instantiate("Fighter", Vector2.Zero);
        master.View("Fighter").Call("Say", "ready");
        guest.View("Board").Call("Say", "stale");
        // The stale call ran at once on the guest itself; that line is cleared so that the list
        // below shows just what arrives after the load.
        guest.Heard();
        table.Frames(10);

        Assert.Equal("Arena", Scenes.ActiveName);
        Assert.Equal(["1 to Fighter: ready"], guest.Heard());
        Assert.Equal(["1 to Fighter: ready"], master.Heard());
    }

    [Fact]
    public void A_load_of_its_own_while_the_room_loads_is_dropped_until_the_client_leaves_the_room()
    {
        master.Use();
        Net.LoadScene("Arena");
        guest.Until(() => Net.LoadProgress > 0);
        // The guest is already following the room's load, so this request has no effect and it
        // still ends in Arena.
        Scenes.Load("Lobby");
        guest.Until(() => Scenes.ActiveName == "Arena" && Net.LoadProgress == 0);
        master.Until(() => Scenes.ActiveName == "Arena");
        master.View("Board").Call("Say", "ready");
        guest.Heard();
        table.Frames(5);
        Assert.Equal(["1 to Board: ready"], guest.Heard());

        // Leaving lets go of the room's load, so that a game can go to its menu at once.
        master.Use();
        Net.LoadScene("Lobby");
        guest.Until(() => Net.LoadProgress > 0);
        Net.Disconnect();
        // The scene is built here with an object of its own, so finding it proves that this load
        // ran and not the room's.
        Scenes.Load("Arena", () => new SceneObject("Alone"));
        guest.Frames(10);
        Assert.NotNull(Scenes.FindByName("Alone"));
    }

    [Fact]
    public void A_client_told_to_load_a_scene_it_does_not_follow_stays_and_leaves_the_room()
    {
        guest.Use();
        // Set while the guest is current, before the master starts the load that the guest
        // refuses.
        Net.FollowsScene = name => name != "Arena";
        master.Use();
        Net.LoadScene("Arena");
        table.Frames(10);

        guest.Use();
        Assert.Equal(("Lobby", false), (Scenes.ActiveName, Net.InRoom));
        Assert.Contains("left", guest.Heard());
        Assert.Contains("2 left, master 1", master.Heard());
    }

    [Fact]
    public void A_remote_body_follows_a_swerve_and_a_teleport_and_falls_on_its_own_once_released()
    {
        var crate = new Template("Crate", () =>
        {
            var root = new SceneObject("Crate");
            root.Add<RigidBody>();
            root.Add<NetworkView>().Observed.Add(root.Add<BodySynchroniser>());
            return root;
        });
        // Both games need the template, as each builds its own crate from its own catalog.
        master.Runtime.Options.Catalog.AddTemplate(crate);
        guest.Runtime.Options.Catalog.AddTemplate(crate);
        master.Use();
        var own = Net.Instantiate("Crate", Vector2.Zero)!.Require<RigidBody>();
        (own.GravityScale, own.Velocity, own.AngularVelocity) = (0, new(20, 0), 300);
        table.Frames(20);
        var copy = guest.View("Crate").Owner.Require<RigidBody>();

        (own.Velocity, own.AngularVelocity) = (new(-10, 10), -200);
        table.Frames(20);
        Assert.InRange(Vector2.Distance(own.Position, copy.Position), 0, 0.7f);
        Assert.InRange(Maths.DeltaAngle(own.Rotation, copy.Rotation), -10, 10);

        (own.Position, own.Velocity) = (new(60, 0), Vector2.Zero);
        table.Frames(5);
        // The jump to x = 60 is caught up within five rounds to the same 0.7 as ordinary motion.
        Assert.InRange(Vector2.Distance(own.Position, copy.Position), 0, 0.7f);

        guest.View("Crate").Synchronised = false;
        table.Frames(60);
        // The owner's crate rests at y = 0 without gravity, so a copy below -2 can only have
        // fallen by its own physics.
        Assert.True(copy.Position.Y < -2);
    }
}
