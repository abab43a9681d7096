/*
 * Plays a two-client fight in one process and checks that both clients agree on it. The
 * constructor pairs a master and a guest, and has each instantiate its own fighter. Use selects
 * the client that later calls act on, so it must come before any lookup or network call. Frames on
 * the table then carry the result across.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Progression;
using Flopnik.HealthSystem;

namespace Brawlvane.Game.Tests;

public sealed class FighterRoomTests : IDisposable
{
    private readonly NetTable table = new();
    private readonly NetPlayer master, guest;
    private readonly int mastersId, guestsId;

    public FighterRoomTests()
    {
        (master, guest) = table.Pair();
        foreach (var player in new[] { master, guest })
        {
            // Layers and the hero template are set up per client, before either fighter is
            // instantiated by name.
            player.Use();
            Layers.Install(LayerTable.Current);
            player.Runtime.Options.Catalog.AddTemplate(HeroRig.Template(HeroType.Man));
        }
        master.Use();
        mastersId = Net.Instantiate(nameof(HeroType.Man), new(-10, 4))!.Require<NetworkView>().Id;
        guest.Use();
        guestsId = Net.Instantiate(nameof(HeroType.Man), new(10, 4))!.Require<NetworkView>().Id;
        // Gives both spawns time to reach the other client.
        table.Frames(5);
    }

    public void Dispose() => table.Dispose();

    [Fact]
    public void Each_side_of_an_online_fight_has_its_layer_and_turns_only_when_its_owner_says_so()
    {
        Assert.All(Copies(mastersId), fighter => Assert.Equal(Layers.Body, fighter.Owner.Layer));
        Assert.All(Copies(guestsId), fighter => Assert.Equal(Layers.EnemyBody, fighter.Owner.Layer));

        guest.Use();
        // The guest does not own this fighter, so its call is refused.
        Assert.Throws<InvalidOperationException>(() => NetworkView.Find(mastersId)!.Call(nameof(Person.Player.MoveToTheLeft)));

        master.Use();
        var own = NetworkView.Find(mastersId)!.Owner.Require<Person.Player>();
        own.inputManager.Enabled = false;
        own.Steer(-1);
        table.Frames(3);
        Assert.All(Copies(mastersId), fighter => Assert.True(fighter.flip));
    }

    [Fact]
    public void Only_the_master_turns_a_hit_on_a_living_fighter_into_the_same_damage_on_both_clients()
    {
        guest.Use();
        Health.DeliverHit(NetworkView.Find(mastersId)!.Owner.FindChild("Head")!, null, null, 30, 0);
        table.Frames(3);
        // The guest's hit changes neither copy, its own included.
        Assert.All(Copies(mastersId), fighter => Assert.Equal(100, fighter.health));

        master.Use();
        Health.DeliverHit(NetworkView.Find(mastersId)!.Owner.FindChild("Head")!, null, null, 30, 0);
        table.Frames(3);
        // 100 less 30 once, so the ignored hit did not arrive late.
        Assert.All(Copies(mastersId), fighter => Assert.Equal(70, fighter.health));
    }

    /// <summary>
    /// ToList runs the lookups at once, each under its own client. The guest is left current
    /// afterwards.
    /// </summary>
    private IEnumerable<Person.Player> Copies(int id) => new[] { master, guest }.Select(player =>
    {
        player.Use();
        return NetworkView.Find(id)!.Owner.Require<Person.Player>();
    }).ToList();
}
