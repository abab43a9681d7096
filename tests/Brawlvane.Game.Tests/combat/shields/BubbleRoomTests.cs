/*
 * Links a master and a guest client in one process and checks that hits and first-aid kits change
 * a fighter's health once, on both clients, and only at the word of the client entitled to send
 * it. The constructor gives both clients the same layers and templates, then has the guest create
 * the fighter that the networked tests find by `victimId`. `Use` picks the client that the
 * following static calls act on, so a test switches before it reads or calls. `table.Frames` then
 * gives the messages time to arrive.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Progression;

namespace Brawlvane.Game.Tests;

public sealed class BubbleRoomTests : IDisposable
{
    private readonly NetTable table = new();
    private readonly NetPlayer master, guest;
    private readonly int victimId;

    public BubbleRoomTests()
    {
        (master, guest) = table.Pair();
        foreach (var player in new[] { master, guest })
        {
            player.Use();
            Layers.Install(LayerTable.Current);
            player.Runtime.Options.Catalog.AddTemplate(HeroRig.Template(HeroType.Man)).AddTemplate(Pickups.FirstAidKit);
        }
        // The guest creates the fighter and so owns it. The kit tests rely on this: the same call
        // is refused from the master and accepted from the guest.
        guest.Use();
        victimId = Net.Instantiate(nameof(HeroType.Man), new(10, 4))!.Require<NetworkView>().Id;
        table.Frames(5);
    }

    public void Dispose() => table.Dispose();

    [Fact]
    public void A_thing_without_a_view_takes_its_hits_on_the_client_that_sees_them()
    {
        guest.Use();
        var thing = new SceneObject("Amoeba");
        var health = thing.Add(new Flopnik.HealthSystem.Health());
        thing.Wake();
        Flopnik.HealthSystem.Health.DeliverHit(thing, null, null, 30, 0, hurtsOwner: true);
        // No frames run between the hit and this check, so the 30 must come off the starting 100
        // at once, without a message.
        Assert.Equal(70, health.health);
    }

    [Fact]
    public void Only_the_fighters_own_device_can_say_that_it_took_a_kit()
    {
        master.Use();
        var kitId = Net.InstantiateForRoom(Pickups.FirstAidKit.Name, new(-10, 1))!.Require<NetworkView>().Id;
        table.Frames(3);
        foreach (var player in new[] { master, guest })
        {
            player.Use();
            // Both copies are lowered by hand, so a heal has room to show and a refused one leaves
            // exactly 50.
            NetworkView.Find(victimId)!.Owner.Require<Person.Player>().health = 50;
        }

        master.Use();
        NetworkView.Find(kitId)!.Call(nameof(FirstAid.SetHealthNetwork), victimId);
        table.Frames(3);
        Assert.Equal([50f, 50f], Victims().Select(victim => victim.health));

        guest.Use();
        NetworkView.Find(kitId)!.Call(nameof(FirstAid.SetHealthNetwork), victimId);
        table.Frames(3);
        Assert.All(Victims(), victim => Assert.True(victim.health > 50, "The kit healed nobody."));
    }

    [Fact]
    public void A_kit_asked_for_by_a_fighter_who_falls_before_the_master_hears_stays_for_the_living()
    {
        master.Use();
        var kitId = Net.InstantiateForRoom(Pickups.FirstAidKit.Name, new(-10, 1))!.Require<NetworkView>().Id;
        table.Frames(3);
        guest.Use();
        NetworkView.Find(kitId)!.Call(nameof(FirstAid.SetHealthNetwork), victimId);
        // The master's killing blow lands on the guest's fighter before the guest's word arrives.
        master.Use();
        var fallen = NetworkView.Find(victimId)!.Owner.Require<Person.Player>();
        fallen.health = 0;
        // No frames run between the guest's call and this death, so the master already holds a
        // dead fighter when the request reaches it.
        fallen.Death(default, default, 0);
        table.Frames(3);

        master.Use();
        Assert.True(NetworkView.Find(kitId)!.Owner.Active);
        Assert.Equal(0, fallen.health);
        guest.Use();
        Assert.True(NetworkView.Find(kitId)!.Owner.Active);
    }

    /// <summary>
    /// `ToList` makes the client switches happen here, once. A lazy sequence would switch clients
    /// again each time an assertion walked it. The guest is left as the current client.
    /// </summary>
    private IEnumerable<Person.Player> Victims() => new[] { master, guest }.Select(player =>
    {
        player.Use();
        return NetworkView.Find(victimId)!.Owner.Require<Person.Player>();
    }).ToList();

    [Fact]
    public void A_bubbles_strike_seen_on_both_clients_lands_once_on_each()
    {
        foreach (var player in new[] { master, guest })
        {
            player.Use();
            var victim = NetworkView.Find(victimId)!.Owner.Require<Person.Player>();
            // Both clients report the same strike of 8. One landing gives 100 - 8 = 92 on each;
            // counting both reports would give 84.
            BubbleStrike.Hit(victim, victim.Owner.FindChild("Head")!.Require<Shape>(), 8, 0);
        }
        table.Frames(3);
        foreach (var player in new[] { master, guest })
        {
            player.Use();
            Assert.Equal(92, NetworkView.Find(victimId)!.Owner.Require<Person.Player>().health);
        }

        // Hits are the master's to send: a guest cannot hurt anybody by a call of its own.
        guest.Use();
        Assert.Throws<InvalidOperationException>(() => NetworkView.Find(victimId)!.Call(
            nameof(Flopnik.HealthSystem.Health.TakeDamageNetwork), 50f, Vector2.Zero, Vector2.Zero, 0f, -1));
    }
}
