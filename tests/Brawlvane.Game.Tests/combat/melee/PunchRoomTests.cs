/*
 * Plays a punch between two networked clients joined by one NetTable and checks that its effect
 * shows on both only when the master calls it. The constructor gives each client the same Boxer
 * template, and the test then spawns one fighter from each side. Net works for the player last
 * selected with Use, so each step selects its player first, and Find does so for its callers.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Network;

namespace Brawlvane.Game.Tests;

public sealed class PunchRoomTests : IDisposable
{
    private readonly NetTable table = new();
    private readonly NetPlayer master, guest;

    public PunchRoomTests()
    {
        (master, guest) = table.Pair();
        foreach (var player in new[] { master, guest })
        {
            player.Use();
            Layers.Install(LayerTable.Current);
            player.Runtime.Options.Catalog.AddTemplate(new Template("Boxer", () =>
            {
                var boxer = Boxer.Build(default, wake: false).Owner;
                boxer.Add<NetworkView>();
                return boxer;
            }));
        }
    }

    public void Dispose() => table.Dispose();

    [Fact]
    public void A_landed_punch_knocks_the_victim_back_on_every_client_when_the_master_says_so_and_only_then()
    {
        master.Use();
        var puncher = Net.Instantiate("Boxer", new(-20, 10))!.Require<NetworkView>().Id;
        guest.Use();
        var victim = Net.Instantiate("Boxer", new(20, 10))!.Require<NetworkView>().Id;
        // Frames pass here so that both clients hold a copy of each fighter before Find looks them
        // up by id.
        table.Frames(5);
        foreach (var player in new[] { master, guest })
            Find(player, puncher).Require<GunPosition>().joystick = Vector2.UnitX;

        var guestsCopy = Find(guest, puncher).Require<NetworkView>();
        // The guest's attempt throws at the call itself; the frames that follow prove that nothing
        // reached either client.
        Assert.Throws<InvalidOperationException>(() => guestsCopy.Call(nameof(MeleeCon.PunchNetwork), victim, true));
        table.Frames(3);
        Assert.All(new[] { master, guest }, player => Assert.Equal(0, Knock(player, victim)));

        // A call that names no living fighter does nothing.
        Find(master, puncher).Require<NetworkView>().Call(nameof(MeleeCon.PunchNetwork), 9999, false);
        Find(master, puncher).Require<NetworkView>().Call(nameof(MeleeCon.PunchNetwork), victim, true);
        table.Frames(3);
        // The fighters spawned 40 apart, so the push comes from the call that names the victim,
        // and an aim along UnitX makes it positive.
        Assert.All(new[] { master, guest }, player => Assert.True(Knock(player, victim) > 0));
        Assert.True(Find(guest, puncher).Require<MeleeCon>().rightHand.punchCon!.cooldown);
    }

    private static SceneObject Find(NetPlayer player, int id)
    {
        player.Use();
        return NetworkView.Find(id)!.Owner;
    }

    private static float Knock(NetPlayer player, int id) => Find(player, id).Require<RigidBody>().Velocity.X;
}
